/*
 * Plays stages 01 and 03 from Home to the next stage's unlock, with RingPlayer turning each wish
 * to touch an object into key or pad presses. Every test enters through EnterStage, solves the
 * room, then leaves through LeaveThroughTheDoor, which ends back at Home. RingPlayer drives the
 * same host that StagePlayer exposes, so objects looked up through player and input sent through
 * ring meet in one running game. Touches that start an animation are followed by stepped time,
 * because the next target may be out of reach until it ends.
 */
using System.Numerics;
using TenRooms.Content.Stages.Stage01;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

/// <summary>Whole stages played with only the keyboard, or only a pad: the pointer never moves or presses.</summary>
public sealed class RingPlayThroughTests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage01_KeyboardPlayThrough_FromHomeToStage02Unlocked() => PlayStage01(pad: false);

    [Fact]
    public void Stage01_GamepadPlayThrough_FromHomeToStage02Unlocked() => PlayStage01(pad: true);

    [Fact]
    public void Stage03_KeyboardPlayThrough_FromHomeToStage04Unlocked()
    {
        var ring = new RingPlayer(player.Host, pad: false);
        player.Host.Store.Save(SaveKeys.UnlockStage_03, true);
        player.Host.Start(SceneNames.Home);
        EnterStage(ring, Stage03Scene.Name);

        ring.Touch(player.Get("Fridge/Door"));
        // The shut fridge door blocks the cheese, so RingOn would give up and throw if the swing
        // had not opened the way.
        player.Host.StepSeconds(0.6f);
        ring.Touch(player.Get("Cheese"));
        var manager = player.Get("GameManager").Require<GameManager>();
        Assert.Equal(Item.StateItem.Have, manager.items[0].stateItem);

        // The cheese selected with the row key, onto the plate; the needle; the plate again for the close look.
        ring.Along(1);
        Assert.True(player.Host.Runtime.Focus.IsOn(player.Get("Item_0")), "The row key steps onto the one slot that holds an item.");
        ring.PressTouch();
        Assert.True(manager.items[0].isSelect);
        ring.Touch(player.Get("Trap Plate"));
        Assert.True(player.Shown("Cheese On Plate"));
        ring.Touch(player.Get("Needle Button"));
        // The needle needs this time to pierce the cheese; a plate still holding whole cheese
        // offers no close look.
        player.Host.StepSeconds(1.6f);
        ring.Touch(player.Get("Trap Plate"));
        Assert.True(player.Shown("Canvas_Focus Cheese"));
        Assert.Equal(Stage03Scene.Answer, player.Get("Pierced Cheese/Code").Require<TextLabel3D>().Text);
        ring.Back();
        Assert.True(player.Shown("Canvas_Main"));

        ring.Touch(player.Get("Keypad"));
        foreach (var key in Stage03Scene.Answer + "E")
        {
            ring.Touch(player.Get("Key " + key));
        }
        player.Host.StepSeconds(0.6f);
        var door = player.Get("ExitDoor").Require<Door>();
        Assert.True(door.unlock);
        // Both conditions matter: the leaf is touched from the room, once the door has come to
        // rest and the keypad's close-up has gone.
        player.Host.StepUntil(() => !door.IsAnimating && !player.Shown("Canvas_Focus Keypad"), maxFrames: 300);

        LeaveThroughTheDoor(ring);
        Assert.True(player.Host.Store.LoadBool(SaveKeys.UnlockStage_04));
        ring.Touch(player.Get("StartButton"));
        Assert.True(player.Shown("Stage_04/Num"));
    }

    private void PlayStage01(bool pad)
    {
        var ring = new RingPlayer(player.Host, pad);
        player.Host.Start(SceneNames.Home);
        EnterStage(ring, Stage01Scene.Name);

        ring.Touch(player.Get("Memo"));
        var manager = player.Get("GameManager").Require<GameManager>();
        Assert.Equal(Item.StateItem.Have, manager.items[0].stateItem);

        // Select, then inspect; turn the memo over sideways with the keys (or the right stick) until its back
        // faces the player, the right way up.
        ring.Touch(player.Get("Item_0"));
        Assert.True(manager.items[0].isSelect);
        ring.PressTouch();
        Assert.True(player.Shown("ItemSearch"));
        var back = player.Get("ItemObj_0").FindRequired("Turn/Memo/Back");
        // The label reads from the side opposite its forward, hence the minus. The result is the
        // cosine of the angle between that side and the direction to ItemSearch: -1 is turned
        // fully away, 1 is square on, and 0.8 is about 37 degrees off.
        float BackFacing() => Vector3.Dot(-back.Transform.Forward, Vector3.Normalize(player.Get("ItemSearch").Transform.Position - back.Transform.Position));
        Assert.True(BackFacing() < 0f, "The back starts turned away.");
        // At most 40 turns of 5 frames, 200 frames in all; the assertion after the loop tells
        // success from running out.
        for (var i = 0; i < 40 && BackFacing() < 0.8f; i++)
        {
            ring.Turn(Vector2.UnitX, 5);
        }
        Assert.True(BackFacing() >= 0.8f, "The keys turned the memo's back to the player.");
        Assert.True(Vector3.Dot(back.Transform.Up, Vector3.UnitY) > 0.8f, "The back reads the right way up.");
        ring.Back();
        Assert.False(player.Shown("ItemSearch"));

        ring.Touch(player.Get("DialLock"));
        Assert.True(player.Shown("Canvas_Focus_DialLock"));
        // Each press moves a dial on by one, so 3, 1 and 4 presses set the memo's code. The ring
        // is placed once per dial, as pressing leaves it there.
        foreach (var (dial, turns) in new[] { (0, 3), (1, 1), (2, 4) })
        {
            ring.RingOn(player.Get("Dial_" + dial));
            for (var i = 0; i < turns; i++)
            {
                ring.PressTouch();
            }
        }
        player.Host.StepSeconds(0.6f);
        var door = player.Get("ExitDoor").Require<Door>();
        Assert.True(door.unlock);
        Assert.False(player.Shown("Canvas_Focus_DialLock"));
        player.Host.StepUntil(() => !door.IsAnimating);

        LeaveThroughTheDoor(ring);
        Assert.True(player.Host.Store.LoadBool(SaveKeys.UnlockStage_02));
        ring.Touch(player.Get("StartButton"));
        Assert.True(player.Shown("Stage_02/Num"));
        Assert.False(player.Host.Runtime.Input.Pointer.WasPressed);
        Assert.Equal(pad ? InputDevice.Pad : InputDevice.Keyboard, player.Host.Runtime.Input.LastDevice);
    }

    /// <summary>
    /// The stage name serves twice: it completes the button's name after Stage_, and it is the
    /// scene waited for.
    /// </summary>
    private void EnterStage(RingPlayer ring, string stage)
    {
        player.StepUntilScene(SceneNames.Home);
        ring.Touch(player.Get("StartButton"));
        ring.Touch(player.Get("Stage_" + stage));
        player.StepUntilScene(stage);
        player.Host.Step(2);
    }

    /// <summary>Through the unlocked door, then the ad closed by stepping back once it may close, and home.</summary>
    private void LeaveThroughTheDoor(RingPlayer ring)
    {
        ring.Touch(player.Get("ExitDoor/Leaf"));
        player.Host.StepUntil(() => player.Host.Ads.OnScreen is not null, maxFrames: 400);
        // The delay is read from the ad settings, so the test follows a changed value; the extra
        // 0.2 seconds puts the step back clearly past it.
        player.Host.StepSeconds(player.Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        ring.Back();
        player.StepUntilScene(SceneNames.Home);
    }
}
