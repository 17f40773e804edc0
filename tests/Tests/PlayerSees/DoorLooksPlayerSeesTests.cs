using System.Numerics;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Smoke;
using Xunit.Abstractions;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// In the window, each stage opens on a door of its own: the leaf's colours, as drawn in the first view, are
/// no other room's, and the leaf stands out from the wall round it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DoorLooksPlayerSeesTests(ITestOutputHelper output)
{
    /// <summary>How far apart two rooms' doors are in mean colour and in light and shade, in 0-255 RGB: a look apart, not a tint.</summary>
    private const double Apart = 14.0;

    /// <summary>How far a leaf's mean colour is from the wall just outside its frame.</summary>
    private const double StandsOut = 12.0;

    /// <summary>The rows of a 540x960 window that show the room alone: under the top controls, over the inventory.</summary>
    private const int ViewTop = 105;
    private const int ViewBottom = 795;

    [WindowedFact]
    public void PlayerSees_EveryRoomsDoor_InALookOfItsOwn_AgainstItsWall()
    {
        using var camera = new RoomCamera();
        var doors = new Dictionary<string, (Vector3 Mean, Vector3 Spread)>();
        var faults = new List<string>();
        foreach (var stage in ExposureWindowTests.Stages)
        {
            camera.Host.Start(stage);
            camera.Host.Step(3);
            // The rooftop's way out is the shed's door, touched whole; every other room's is its exit door's leaf.
            var leaf = stage == "10" ? camera.Host.Find("Closed Door") : camera.Host.Find("ExitDoor").FindRequired("Leaf");
            var (min, max) = ScreenRect(camera, leaf.Require<Collider>());
            using var picture = camera.Shoot($"door-{stage}");
            var door = Sample(picture, min, max);
            // The wall beside the leaf on both sides, past the frame's casing.
            var beside = (Sample(picture, new Vector2(min.X - 60f, min.Y), new Vector2(min.X - 30f, max.Y)).Mean + Sample(picture, new Vector2(max.X + 30f, min.Y), new Vector2(max.X + 60f, max.Y)).Mean) / 2f;
            output.WriteLine($"{stage}: door {door.Mean:0} spread {door.Spread:0}, wall {beside:0}");
            if (Vector3.Distance(door.Mean, beside) < StandsOut)
            {
                faults.Add($"{stage}: the door {door.Mean:0} is lost against its wall {beside:0}");
            }
            foreach (var (other, look) in doors)
            {
                if (Vector3.Distance(door.Mean, look.Mean) < Apart && Vector3.Distance(door.Spread, look.Spread) < Apart)
                {
                    faults.Add($"{stage}: its door {door.Mean:0} looks like {other}'s {look.Mean:0}");
                }
            }
            doors[stage] = door;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The leaf's collider as a window rectangle, kept to the rows that show the room.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(RoomCamera camera, Collider collider)
    {
        var view = Camera.ViewCamera(camera.Host.World)!;
        var (lo, hi) = collider.WorldBounds();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            Assert.True(view.WorldToScreenPoint(corner, camera.Host.Layout, out var pixel));
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        // A little inside the edges, so the frame and the gap round the leaf are left out.
        return (new Vector2(min.X + 12f, Math.Max(min.Y + 12f, ViewTop)), new Vector2(max.X - 12f, Math.Min(max.Y - 12f, ViewBottom)));
    }

    /// <summary>The mean colour over a rectangle, and how far its pixels stray from it on average in each channel.</summary>
    private static (Vector3 Mean, Vector3 Spread) Sample(Screenshot picture, Vector2 min, Vector2 max)
    {
        var x0 = Math.Clamp((int)min.X, 0, picture.Width - 1);
        var x1 = Math.Clamp((int)max.X, x0 + 1, picture.Width);
        var y0 = Math.Clamp((int)min.Y, 0, picture.Height - 1);
        var y1 = Math.Clamp((int)max.Y, y0 + 1, picture.Height);
        var pixels = new List<Vector3>();
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var (r, g, b) = picture[x, y];
                pixels.Add(new Vector3(r, g, b));
            }
        }
        var mean = pixels.Aggregate(Vector3.Zero, (s, p) => s + p) / pixels.Count;
        var spread = pixels.Aggregate(Vector3.Zero, (s, p) => s + Vector3.Abs(p - mean)) / pixels.Count;
        return (mean, spread);
    }
}
