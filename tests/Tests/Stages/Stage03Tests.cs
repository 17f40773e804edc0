using TenRooms.Content.Rooms;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage03Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage03_PlayThrough_ByPointerAlone_FromHomeToStage04Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_03, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage03Scene.Name);

        // The fridge door swings open on a touch; the cheese inside goes into the first slot.
        player.LookAtAndTap("Fridge/Door");
        player.Host.StepSeconds(0.6f);
        Assert.True(player.Get("Fridge/Door").Require<SwingLeaf>().IsOpen);
        player.LookAtAndTap("Cheese");
        var manager = player.Get("GameManager").Require<GameManager>();
        Assert.Equal(Item.StateItem.Have, manager.items[0].stateItem);

        // Selected, onto the trap's plate; the red button's needle pierces it and the code shows.
        player.Tap("Item_0");
        player.LookAtAndTap("Trap Plate");
        Assert.True(player.Shown("Cheese On Plate"));
        Assert.False(player.Shown("Canvas_Focus Cheese"), "The whole cheese offers no close look yet.");
        player.LookAtAndTap("Needle Button");
        player.Host.StepSeconds(1.6f);
        Assert.True(player.Shown("Pierced Cheese"));
        Assert.Equal(Stage03Scene.Answer, player.Get("Pierced Cheese/Code").Require<TextLabel3D>().Text);

        // A touch on the plate now brings the pierced cheese close; back returns to the room.
        player.LookAtAndTap("Trap Plate");
        Assert.True(player.Shown("Canvas_Focus Cheese"));
        Assert.False(player.Shown("Canvas_Main"));
        player.Tap("Canvas_Focus Cheese/BackButton");
        Assert.True(player.Shown("Canvas_Main"));

        // The code on the door's keypad.
        player.LookAtAndTap("Keypad");
        foreach (var key in Stage03Scene.Answer + "E")
        {
            player.Tap("Key " + key);
        }
        player.Host.StepSeconds(0.6f);
        var door = player.Get("ExitDoor").Require<Door>();
        Assert.True(door.unlock);
        player.Host.StepUntil(() => !door.IsAnimating && !player.Shown("Canvas_Focus Keypad"), maxFrames: 300);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_04, "04");
    }

    [Fact]
    public void Stage03_TheShutFridgeKeepsTheCheeseOutOfReach_AndOpensAgainAfterClosing()
    {
        // Started directly, without the home scene, so no unlock has to be saved first.
        player.Host.Start(Stage03Scene.Name);
        player.Host.Step(2);
        var leaf = player.Get("Fridge/Door").Require<SwingLeaf>();
        // Open, then shut again: the shut door stands between the view and the cheese.
        player.LookAtAndTap("Fridge/Door");
        player.Host.StepSeconds(0.6f);
        player.LookAtAndTap("Fridge/Door");
        player.Host.StepSeconds(0.6f);
        Assert.False(leaf.IsOpen);
        // Exact equality is meant: a shut leaf must come to rest at 0, not merely near it.
        Assert.Equal(0f, leaf.Swing);
        // LookAt throws when it cannot bring its target into clear view, which here shows that the
        // shut door hides the cheese.
        Assert.Throws<InvalidOperationException>(() => player.LookAt("Cheese"));
        player.LookAtAndTap("Fridge/Door");
        player.Host.StepSeconds(0.6f);
        player.LookAtAndTap("Cheese");
        // The cheese leaves the room only when picked up, so this shows the reopened fridge lets
        // the touch through.
        Assert.False(player.Shown("Cheese"));
    }
}
