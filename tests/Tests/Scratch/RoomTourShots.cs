/*
 * Takes screenshots of each stage from its main camera, turning 45 degrees between shots, and
 * saves them as stage-view.png in the folder named by TOUR_DIR. Without TOUR_DIR it returns at
 * once and passes. TOUR_STAGES is split at commas without trimming, so it must hold no spaces.
 */
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;

namespace TenRooms.Tests.Scratch;

[Collection(WindowCollection.Name)]
public sealed class RoomTourShots
{
    [WindowedFact]
    public void Tour()
    {
        var dir = Environment.GetEnvironmentVariable("TOUR_DIR");
        if (string.IsNullOrEmpty(dir))
        {
            return;
        }
        var only = Environment.GetEnvironmentVariable("TOUR_STAGES");
        var stages = string.IsNullOrEmpty(only) ? ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10"] : only.Split(',');
        // The default of eight views makes one full turn, 8 × 45 = 360 degrees; more would repeat
        // angles.
        var views = int.TryParse(Environment.GetEnvironmentVariable("TOUR_VIEWS"), out var v) ? v : 8;
        Directory.CreateDirectory(dir);
        foreach (var stage in stages)
        {
            using var player = new StagePlayer();
            player.Host.Start(stage);
            player.Host.Step(3);
            var eye = player.Get("Main Camera");
            var start = eye.Transform.LocalEulerAngles;
            for (var i = 0; i < views; i++)
            {
                eye.Transform.LocalEulerAngles = start with { Y = start.Y - (i * 45f) };
                player.Host.Step(1);
                WindowShot.Take(player.Host, Path.Combine(dir, $"{stage}-{i}.png")).Dispose();
            }
        }
    }
}
