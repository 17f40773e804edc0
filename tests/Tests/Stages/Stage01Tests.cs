using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Stages.Stage01;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage01Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage01_PlayThrough_ByPointerAlone_FromHomeToStage02Unlocked()
    {
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage01Scene.Name);

        // The memo on the desk goes into the first slot and out of the room.
        player.LookAtAndTap("Memo");
        var manager = player.Get("GameManager").Require<GameManager>();
        Assert.Equal(Item.StateItem.Have, manager.items[0].stateItem);
        Assert.False(player.Shown("Memo"));

        // Select, then inspect; turn it over until its back (the code) faces the player.
        player.Tap("Item_0");
        Assert.True(manager.items[0].isSelect);
        player.Tap("Item_0");
        Assert.True(player.Shown("ItemSearch"));
        var back = player.Get("ItemObj_0").FindRequired("Turn/Memo/Back");
        Assert.Equal("3-1-4", back.Require<TextLabel3D>().Text);
        // A label reads from its +Z side, the opposite of its forward.
        float BackFacing() => Vector3.Dot(-back.Transform.Forward, Vector3.Normalize(player.Get("ItemSearch").Transform.Position - back.Transform.Position));
        Assert.True(BackFacing() < 0f, "The back starts turned away.");
        for (var i = 0; i < 12 && BackFacing() < 0.8f; i++)
        {
            player.DragUp();
        }
        Assert.True(BackFacing() >= 0.8f, "Dragging turned the memo's back to the player.");
        player.Tap("Canvas_ItemSearch/Button_Close");
        Assert.False(player.Shown("ItemSearch"));
        Assert.True(player.Shown("ItemGroup"));

        // The lock's close-up; 3, 1 and 4 on the dials; half a second later the door unlocks.
        player.LookAtAndTap("DialLock");
        Assert.True(player.Shown("Canvas_Focus_DialLock"));
        foreach (var (dial, turns) in new[] { (0, 3), (1, 1), (2, 4) })
        {
            for (var i = 0; i < turns; i++)
            {
                player.Tap("Dial_" + dial);
            }
        }
        var door = player.Get("ExitDoor").Require<Door>();
        Assert.False(door.Object.FindRequired(DoorAnimations.BeyondGlow).ActiveSelf, "No glow shows round the door while it is locked.");
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        Assert.False(player.Shown("Canvas_Focus_DialLock"));
        player.Host.StepUntil(() => !door.IsAnimating);
        // Back in the room the player sees the way out is open: the leaf stands off its frame, lit from beyond.
        var ajar = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(door.Object.FindRequired(DoorAnimations.Leaf).Transform.LocalRotation.W))) * 180f / MathF.PI;
        Assert.True(ajar >= 3f, $"The unlocked leaf stands visibly ajar, not {ajar:0.0} degrees.");
        Assert.True(door.Object.FindRequired(DoorAnimations.BeyondLight).ActiveSelf, "Light shows round the unlocked door.");
        Assert.True(door.Object.FindRequired(DoorAnimations.BeyondGlow).ActiveSelf, "The bright field beyond shows through the gap.");

        // Through the door: the key is saved at once, then the escape, the ad, its countdown and its close.
        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_02, "02");
    }
}
