/*
 * Measures each inspection model against the inspection camera of its stage. Stages supplies the
 * scene names, and the theory starts each one and walks its numbered item holders. Radius finds
 * the farthest bounding-box corner from the holder's centre; as turning about that centre cannot
 * change this distance, one comparison covers every rotation.
 */
using System.Numerics;
using TenRooms.Content;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Stages;

/// <summary>Every item of every stage shows whole in the inspection, whichever way the player turns it.</summary>
public sealed class InspectionFitTests
{
    public static TheoryData<string> Stages()
    {
        var data = new TheoryData<string>();
        // Keeps two-character names that start with a digit, such as "01"; the second character is
        // not checked.
        foreach (var name in GameScenes.Create().Names.Where(n => n.Length == 2 && char.IsAsciiDigit(n[0])))
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryInspectedModel_StaysInsideTheNarrowSideOfTheView(string stage)
    {
        using var player = new StagePlayer();
        player.Host.Start(stage);
        var camera = player.Host.World.FindAny("ItemSearch");
        if (camera is null)
        {
            return; // a stand-in
        }
        // Taken as the full vertical angle in degrees, so fov * PI / 360 below is half of it in
        // radians. At 60 degrees and distance 1 the half width is tan 30° × 9/16, about 0.325.
        var fov = camera.Require<Camera>().FieldOfView;
        // Holders are numbered from 0 without gaps; the first missing number ends the walk.
        for (var i = 0; player.Host.World.FindAny("ItemObj_" + i) is { } holder; i++)
        {
            var centre = holder.Transform.Position;
            var distance = Vector3.Distance(centre, camera.Transform.Position);
            // Half the visible width of a portrait screen at the model's distance.
            var halfWidth = distance * MathF.Tan(fov * MathF.PI / 360f) * (9f / 16f);
            Assert.True(Radius(holder, centre) <= halfWidth, $"Item {i} of stage {stage} is wider than the inspection view.");
        }
    }

    private static float Radius(SceneObject obj, Vector3 centre)
    {
        var radius = 0f;
        var renderers = new List<Renderer>();
        obj.GetComponents(renderers);
        foreach (var renderer in renderers)
        {
            var (min, max) = renderer.LocalBounds;
            // Bits 0, 1 and 2 of the counter pick min or max for X, Y and Z: corner 5 (binary 101)
            // is max X, min Y, max Z.
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                radius = MathF.Max(radius, Vector3.Distance(obj.Transform.TransformPoint(local), centre));
            }
        }
        foreach (var child in obj.Children)
        {
            // The holder's centre is passed down unchanged, so a child's offset from it counts
            // towards the radius.
            radius = MathF.Max(radius, Radius(child, centre));
        }
        return radius;
    }
}
