using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Game.Stage;
using TenRooms.Tests.Smoke;
using Xunit.Abstractions;

namespace TenRooms.Tests.PlayerSees;

/// <summary>No view of any room is blown out to white, at the start, in its close looks or once the way out is open.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExposureWindowTests(ITestOutputHelper output)
{
    /// <summary>The share of the room's view that may be pure white: a lamp's bulb or a glint, not a wall.</summary>
    private const double MostClipped = 0.02;

    private const int Views = 8;

    /// <summary>A channel this bright is white: the tone curve keeps lit surfaces under it.</summary>
    private const byte Clipped = 250;

    /// <summary>The rows of a 540x960 window that show the room alone: under the top controls, over the inventory.</summary>
    private const int ViewTop = 105;
    private const int ViewBottom = 795;

    internal static readonly string[] Stages = ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10"];

    [WindowedFact]
    public void PlayerSees_NoRoomBlownOutToWhite_AtTheStartOrSolved_InEightViewsAroundAndItsCloseLooks()
    {
        using var camera = new RoomCamera();
        var worst = new List<string>();
        foreach (var stage in Stages)
        {
            camera.Host.Start(stage);
            camera.Host.Step(3);
            var start = LookAround(camera, stage + "-start").Concat(CloseLooks(camera, stage)).ToArray();
            Unlock(camera);
            var solved = LookAround(camera, stage + "-solved");
            output.WriteLine($"{stage}: start {Percent(start)}, solved {Percent(solved)}");
            foreach (var (view, share) in start.Select((s, i) => (i < Views ? $"start {i}" : $"close look {i - Views}", s)).Concat(solved.Select((s, i) => ($"solved {i}", s))))
            {
                if (share > MostClipped)
                {
                    worst.Add($"{stage} {view}: {share:P1} clipped");
                }
            }
        }
        Assert.True(worst.Count == 0, string.Join("\n", worst));
    }

    /// <summary>The clipped share of each of eight views a turn apart, from the start's heading.</summary>
    private static double[] LookAround(RoomCamera camera, string name)
    {
        var eye = camera.Host.Find("Main Camera").Transform;
        var shares = new double[Views];
        for (var i = 0; i < Views; i++)
        {
            using var picture = camera.Shoot($"{name}-{i}");
            shares[i] = ClippedShare(picture);
            eye.Rotate(Vector3.UnitY, 360f / Views, TenRooms.Engine.Space.Self);
        }
        return shares;
    }

    /// <summary>The clipped share of each close look on offer at the start (a tin's label, a sign), in scene order.</summary>
    private static IEnumerable<double> CloseLooks(RoomCamera camera, string stage)
    {
        foreach (var look in camera.Host.World.Index.All<LookCloser>().ToArray())
        {
            if (look.When is { ActiveInHierarchy: false })
            {
                continue;
            }
            look.Focus();
            camera.Host.Step();
            using (var picture = camera.Shoot($"{stage}-close-{look.Object.Name}"))
            {
                yield return ClippedShare(picture);
            }
            look.Leave();
            camera.Host.Step();
        }
    }

    /// <summary>Opens the room's way out as its last puzzle would, and lets the door's opening play.</summary>
    private static void Unlock(RoomCamera camera)
    {
        var index = camera.Host.World.Index;
        foreach (var door in index.All<Door>())
        {
            door.Unlock();
        }
        foreach (var door in index.All<LastDoor>())
        {
            door.Unlock();
        }
        camera.Host.StepSeconds(3f);
    }

    private static double ClippedShare(Screenshot picture)
    {
        var clipped = 0;
        var all = 0;
        for (var y = ViewTop; y < ViewBottom; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var (r, g, b) = picture[x, y];
                all++;
                if (r >= Clipped && g >= Clipped && b >= Clipped)
                {
                    clipped++;
                }
            }
        }
        return (double)clipped / all;
    }

    private static string Percent(double[] shares) => string.Join(" ", shares.Select(s => s.ToString("P1", System.Globalization.CultureInfo.InvariantCulture)));
}
