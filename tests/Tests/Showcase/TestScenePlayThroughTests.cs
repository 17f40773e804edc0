using System.Numerics;
using TenRooms.Content;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;
using TenRooms.Tests.Stages;

namespace TenRooms.Tests.Showcase;

public sealed class TestScenePlayThroughTests : IDisposable
{
    private readonly StagePlayer player = new(GameScenes.Create(developerMenu: true));

    private HeadlessHost Host => player.Host;

    public void Dispose() => player.Dispose();

    [Fact]
    public void TestScene_PlayThrough_ByPointerAlone_EveryMechanismAnswersAndTheDoorLeadsHome()
    {
        Host.Start(SceneNames.Home);
        player.StepUntilScene(SceneNames.Home);
        player.Tap("TestSceneButton");
        player.StepUntilScene(TestScene.Name);
        Host.Step(2);

        // North: the keypad's close-up takes the code from its keys, and the door unlocks.
        player.LookAtAndTap("Keypad");
        foreach (var key in TestScene.KeypadCode + "E")
        {
            player.Tap("Key " + key);
        }
        Host.StepSeconds(0.6f);
        var door = player.Get("ExitDoor").Require<Door>();
        Assert.True(door.unlock);
        Assert.True(player.Shown("Keypad/Correct"));

        // The colour buttons: each press shows the next colour once its push has played.
        var puzzle = player.Get("Colour Buttons").Require<ColorButton_Puzzle>();
        for (var b = 0; b < TestScene.ColourAnswer.Length; b++)
        {
            for (var press = 0; press < TestScene.ColourAnswer[b] - '0'; press++)
            {
                player.LookAtAndTap($"ColorButton{b}");
                Host.StepSeconds(0.45f);
            }
        }
        Assert.All(puzzle.buttons, button => Assert.False(button.activePush));
        Assert.True(player.Shown("ColorButton2/Cap/Purple"));

        // East: the first card's pattern on the switches puts a 4 on the television.
        player.LookAtAndTap("Switch1");
        Host.StepSeconds(0.4f);
        var tv = player.Get("TV").Require<TV>();
        Assert.True(tv.display_1.ActiveSelf);
        Assert.Equal("4", tv.text_TMP.Text);

        player.LookAtAndTap("Red Paint");
        var dolphin = player.Get("Dolphin").Require<Dolphin>();
        Assert.Same(dolphin.red, dolphin.body.SharedMaterial);

        // South: the deer walks one leg.
        player.LookAtAndTap("Deer");
        var deer = player.Get("Deer").Require<Deer>();
        Assert.True(deer.onMove);
        Host.StepSeconds(5.1f);
        Assert.False(deer.onMove);
        Assert.Equal(1, deer.pos);

        // The cushion's sliders squash it.
        player.LookAtAndTap("Floor Cushion");
        Assert.True(player.Shown("Cushion Sliders"));
        var squash = player.Get("Squash").Require<Slider>();
        Host.Drag(Host.ScreenPointOf(player.Get("Squash").Require<Widget>()) - new Vector2(100f, 0f), Host.ScreenPointOf(squash.Object.Require<Widget>()) + new Vector2(150f, 0f));
        Host.Step();
        Assert.True(player.Get("Floor Cushion/Cushion").Require<MeshRenderer>().GetBlendShapeWeight(0) > 50f);
        player.LookAtAndTap("Floor Cushion");
        Assert.False(player.Shown("Cushion Sliders"));

        // West: the shown jelly slides into the sink and the next one comes out.
        var jellies = player.Get("Jellies").Require<SpilledJelly>();
        var first = jellies.jellys[0];
        player.LookAtAndTap(first.Name);
        Host.StepSeconds(1f);
        Assert.True(first.IsDestroyed);
        Assert.True(jellies.jellys[1].ActiveSelf);

        // The flashlight's blue beam shuts the eyes that react to blue once the view turns onto them.
        player.Tap("switch_Blue");
        Assert.True(player.Shown("light_Blue"));
        var eyes = Enumerable.Range(0, 15).Select(i => player.Get($"Eye{i}").Require<Eye>()).ToArray();
        bool AllBlueShut() => eyes.All(e => e.IsClosed == e.react_Blue);
        for (var drag = 0; drag < 80 && !AllBlueShut(); drag++)
        {
            Host.Drag(new(240f, 420f), new(300f, 420f));
            Host.Step(3);
        }
        Assert.Equal(eyes.Select(e => e.react_Blue), eyes.Select(e => e.IsClosed));

        // The cheese from the table onto the trap's plate; the red button's needle pierces it.
        player.LookAtAndTap("Cheese Item");
        player.Tap("Item_0");
        player.LookAtAndTap("Trap Plate");
        Assert.True(player.Shown("Cheese On Plate"));
        player.LookAtAndTap("Needle Button");
        Host.StepSeconds(1.6f);
        Assert.True(player.Shown("Pierced Cheese"));
        Assert.False(player.Shown("Cheese On Plate"));

        // The room's effects have been running all along.
        Assert.Equal(0.2f, player.Get("Pendulum Clock").Require<LegacyAnimation>()["Swing"].Speed);
        Assert.NotEqual(Quaternion.Identity, player.Get("Ceiling Fan/Blades").Transform.LocalRotation);

        // Out through the unlocked door, past the interstitial, home.
        player.LookAtAndTap("ExitDoor/Leaf");
        Host.StepUntil(() => Host.Ads.OnScreen is not null, maxFrames: 400);
        Host.StepSeconds(Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        Host.TapAdClose();
        player.StepUntilScene(SceneNames.Home);
    }
}
