using System.Numerics;
using TenRooms.Content.Stages.Stage05;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage05Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage05_PlayThrough_ByPointerAlone_FromHomeToStage06Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_05, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage05Scene.Name);

        // Walk the deer to the window, a leg a touch, and read its flank there.
        var deer = player.Get("Deer").Require<Deer>();
        while (deer.pos != 2)
        {
            player.LookAtAndTap("Deer");
            player.Host.StepUntil(() => !deer.onMove, maxFrames: 400);
        }
        Assert.True(FlankFacing() > 0.9f, "At the window the flank faces the player.");
        var deerCode = Flank.Require<TextLabel3D>().Text;

        // Paint the dolphin in the traffic light's order, top to bottom, reading the digit each colour shows.
        var lowerCode = "";
        foreach (var paint in new[] { "Red Paint", "Yellow Paint", "Green Paint" })
        {
            player.LookAtAndTap(paint);
            player.Host.Step(2);
            Assert.True(player.Shown("Dolphin/Digit/Text"));
            lowerCode += player.Get("Dolphin/Digit/Text").Require<TextLabel3D>().Text;
        }

        // The deer's code on the upper lock; back out; the dolphin's on the lower opens the door.
        var door = player.Get("ExitDoor").Require<Door>();
        Dial("DialLock_Upper", deerCode);
        player.Host.StepSeconds(0.6f);
        Assert.False(door.unlock, "One lock alone does not open the door.");
        player.Tap("Canvas_Focus_DialLock_Upper/BackButton");
        Dial("DialLock_Lower", lowerCode);
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        Assert.False(player.Shown("Canvas_Focus_DialLock_Lower"));
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_06, "06");
    }

    [Fact]
    public void TheDeersFlank_FacesThePlayer_OnlyWhereItStandsAtTheWindow()
    {
        player.Host.Start(Stage05Scene.Name);
        player.Host.Step(2);
        var deer = player.Get("Deer").Require<Deer>();
        // The first reading is taken before any touch, so four legs give five readings.
        var facing = new List<(int Pos, float Facing)> { (deer.pos, FlankFacing()) };
        for (var leg = 0; leg < Stage05Scene.DeerRoute.Length; leg++)
        {
            player.LookAtAndTap("Deer");
            player.Host.StepUntil(() => !deer.onMove, maxFrames: 400);
            facing.Add((deer.pos, FlankFacing()));
        }

        // The last leg must bring the deer back to its starting point, 0.
        Assert.Equal([0, 1, 2, 3, 0], facing.Select(f => f.Pos));
        // As cosines, above 0.9 means within about 26 degrees of head-on and below 0.45 more than
        // about 63 degrees away. A reading between the two fails at any point.
        Assert.All(facing, f => Assert.True(f.Pos == 2 ? f.Facing > 0.9f : f.Facing < 0.45f, $"At point {f.Pos} the flank's facing is {f.Facing:0.00}."));
    }

    /// <summary>
    /// Looked up under the deer on each use, and its transform is read where the deer then stands.
    /// </summary>
    private SceneObject Flank => player.Get("Deer").FindRequired("Model/Flank");

    /// <summary>How squarely the flank's digits face the player's eye: 1 head-on, 0 edge-on, below 0 turned away.</summary>
    private float FlankFacing()
    {
        // Only the camera's position enters the measure; which way the player is looking makes no
        // difference.
        var eye = player.Get("Main Camera").Transform.Position;
        // A label reads from its +Z side, the opposite of its forward.
        return Vector3.Dot(-Flank.Transform.Forward, Vector3.Normalize(eye - Flank.Transform.Position));
    }

    /// <summary>
    /// Expects the room view, dials at 0 and a code of at least three digits: "314" gives 3, 1 and
    /// 4 taps. It leaves the close-up as it is; the caller deals with that.
    /// </summary>
    private void Dial(string lockName, string code)
    {
        player.LookAtAndTap(lockName);
        Assert.True(player.Shown("Canvas_Focus_" + lockName));
        for (var dial = 0; dial < 3; dial++)
        {
            for (var i = 0; i < code[dial] - '0'; i++)
            {
                // Both locks name their dials Dial_0 to Dial_2, so the path includes the canvas to
                // reach the right one.
                player.Tap($"Canvas_Focus_{lockName}/Dial_{dial}");
            }
        }
    }
}
