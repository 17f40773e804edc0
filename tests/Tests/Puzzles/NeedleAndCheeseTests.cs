/*
 * Checks the kitchen trap in which a cheese is put on a plate, a button is pressed and a needle
 * pierces the cheese. Kitchen builds plate, needle and button in one scene on a headless host, and
 * the Rig record hands them to each test. No frames are stepped: the tests call NeedlePopsOut,
 * Play_PutCheese_Perforated and AnimationEnd by hand, in the order a press would need them.
 * Results are read from active flags, animator triggers, slot state and the number of times a clip
 * was played.
 */
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Puzzles;

public sealed class NeedleAndCheeseTests
{
    private sealed record Rig(HeadlessHost Host, PutPlace_Cheese Place, NeedleButton Button, Needle Needle, StageParts Stage)
    {
        /// <summary>
        /// Counts one-shots on the owner's own AudioSource, so Kitchen has to give an AudioSource
        /// to the object of each component asked about.
        /// </summary>
        public int Played(Behaviour owner, AudioClip? clip) => owner.Object.Require<AudioSource>().OneShotsOf(clip!);

        /// <summary>
        /// Sets the item's two fields and the manager's number directly, since all three describe a
        /// selection. An earlier selection is not cleared, and Kitchen builds two slots, so slot
        /// must be 0 or 1.
        /// </summary>
        public void Select(int slot)
        {
            var manager = Stage.Manager;
            manager.items[slot].stateItem = Item.StateItem.Have;
            manager.items[slot].isSelect = true;
            manager.selectItemNum = slot;
        }
    }

    private static Rig Kitchen()
    {
        // The build callback assigns these while the host starts the scene, so they are filled by
        // the time the Rig is made.
        PutPlace_Cheese place = null!;
        NeedleButton button = null!;
        Needle needle = null!;
        StageParts stage = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            stage = StageParts.Build(world, slots: 2);
            var plate = world.CreateObject("Plate");
            plate.AddComponent<AudioSource>();
            place = plate.AddComponent(new PutPlace_Cheese
            {
                gameManager = stage.Manager,
                cheese = world.CreateObject("Cheese", plate, active: false),
                se = PuzzleFixtures.Clip("put"),
            });
            var spike = world.CreateObject("Needle");
            spike.AddComponent<Animator>();
            spike.AddComponent<AudioSource>();
            // Needs place to exist already. Both components hold the same cheese object, so a
            // cheese hidden by the needle also reads as inactive through Place.
            needle = spike.AddComponent(new Needle
            {
                putPlace_Cheese = place,
                putCheese = place.cheese,
                putCheese_Perforated = world.CreateObject("Pierced", plate, active: false),
                se_PopOut = PuzzleFixtures.Clip("pop"),
                se_Perforated = PuzzleFixtures.Clip("pierce"),
            });
            var red = world.CreateObject("Button");
            red.AddComponent<Animator>();
            red.AddComponent<AudioSource>();
            button = red.AddComponent(new NeedleButton { needle = needle, se = PuzzleFixtures.Clip("press") });
        });
        return new Rig(host, place, button, needle, stage);
    }

    [Fact]
    public void TheSelectedCheeseOfTheFirstSlotIsPutDownAndItsSlotUsed()
    {
        var rig = Kitchen();
        using var _ = rig.Host;
        rig.Select(0);

        rig.Place.SetCheese();

        var slot = rig.Stage.Manager.items[0];
        Assert.True(rig.Place.putCheese);
        Assert.True(rig.Place.cheese.ActiveSelf);
        Assert.Equal(Item.StateItem.Used, slot.stateItem);
        Assert.False(slot.isSelect);
        Assert.Equal(GameManager.NoSelection, rig.Stage.Manager.selectItemNum);
        Assert.Equal(1, rig.Played(rig.Place, rig.Place.se));
    }

    /// <summary>
    /// With -1 nothing is selected at all; with 1 the second slot holds a selected item, which
    /// shows that the slot's position counts and not just having a selection.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ATapWithAnotherSlotOrNoneSelectedDoesNothing(int selected)
    {
        var rig = Kitchen();
        using var _ = rig.Host;
        if (selected >= 0)
        {
            rig.Select(selected);
        }
        rig.Place.SetCheese();
        Assert.False(rig.Place.putCheese);
        Assert.False(rig.Place.cheese.ActiveSelf);
        Assert.Equal(0, rig.Played(rig.Place, rig.Place.se));
    }

    [Fact]
    public void TheButtonReleasesTheNeedleWhichPiercesTheCheeseLyingThere()
    {
        var rig = Kitchen();
        using var _ = rig.Host;
        rig.Select(0);
        rig.Place.SetCheese();

        rig.Button.Push();
        // No AnimationEnd came after the first push, so this one is refused and the press sound
        // stays at one.
        rig.Button.Push();
        Assert.Equal(1, rig.Played(rig.Button, rig.Button.se));
        Assert.True(rig.Button.Object.Require<Animator>().IsTriggerSet("push"));

        rig.Button.NeedlePopsOut();
        Assert.Equal(1, rig.Played(rig.Needle, rig.Needle.se_PopOut));
        Assert.True(rig.Needle.Object.Require<Animator>().IsTriggerSet("popOut"));
        // The pop-out itself swaps the whole cheese for the pierced one; the piercing sound waits
        // for its own call further down.
        Assert.False(rig.Place.cheese.ActiveSelf);
        Assert.True(rig.Needle.putCheese_Perforated.ActiveSelf);
        // A repeated call must not release the needle again, so the count stays at 1.
        rig.Button.NeedlePopsOut();
        Assert.Equal(1, rig.Played(rig.Needle, rig.Needle.se_PopOut));

        rig.Needle.Play_PutCheese_Perforated();
        Assert.Equal(1, rig.Played(rig.Needle, rig.Needle.se_Perforated));
    }

    [Fact]
    public void WithNoCheeseOrAfterItLeftTheNeedlePopsOutWithoutPiercing()
    {
        var rig = Kitchen();
        using var _ = rig.Host;
        rig.Select(0);
        rig.Place.SetCheese();
        // CheeseLeaves keeps the cheese object active, as asserted below, so the needle cannot be
        // judging by visibility when it decides not to pierce.
        rig.Place.CheeseLeaves();

        rig.Button.Push();
        rig.Button.NeedlePopsOut();
        rig.Needle.Play_PutCheese_Perforated();

        Assert.Equal(1, rig.Played(rig.Needle, rig.Needle.se_PopOut));
        Assert.Equal(0, rig.Played(rig.Needle, rig.Needle.se_Perforated));
        Assert.True(rig.Place.cheese.ActiveSelf);
        Assert.False(rig.Needle.putCheese_Perforated.ActiveSelf);

        rig.Needle.AnimationEnd();
        rig.Button.AnimationEnd();
        // Both animations are ended first, which leaves activePush as the condition under test:
        // the count of 1 is still the earlier press.
        rig.Button.activePush = false;
        rig.Button.Push();
        Assert.Equal(1, rig.Played(rig.Button, rig.Button.se));
    }
}
