using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Smoke;
using Xunit.Abstractions;

namespace TenRooms.Tests.PlayerSees;

/// <summary>Every clue written in a room reads at 540x960: tall enough where it stands, or through the close-up a tap on it opens.</summary>
[Collection(WindowCollection.Name)]
public sealed class LegibilityWindowTests(ITestOutputHelper output)
{
    /// <summary>The least height, in window pixels, of a line of writing a player is meant to read.</summary>
    private const int LeastPixels = 14;

    /// <summary>
    /// Each stage's writing that is a clue: the label (its object, or an object under which the first shown
    /// label is), and the thing a tap on which opens its close-up, or null where it must read as it stands.
    /// </summary>
    private static readonly (string Stage, string Label, string? CloseUp)[] Clues =
    [
        ("02", "Colour Cycle Card/Letter Red", "Colour Cycle Card"),
        ("03", "Chalkboard/Shopping List/Line 3", "Chalkboard"),
        ("04", "Switches/Switch1/Number", "Switches"),
        ("09", "Colour Cycle Card/Letter Red", "Colour Cycle Card"),
        ("09", "Button Numbers/Number 1", "Colour Cycle Card"),
        ("09", "Hazard Sign/Text", "Hazard Sign"),
        ("09", "Paint Tin 1/Label/Name", "Paint Tin 1"),
    ];

    [WindowedFact]
    public void PlayerSees_EveryClueWrittenInARoom_AtLeast14PixelsTall_WhereItIsRead()
    {
        using var camera = new RoomCamera();
        var host = camera.Host;
        var small = new List<string>();
        foreach (var stage in Clues.GroupBy(c => c.Stage))
        {
            host.Start(stage.Key);
            host.Step(3);
            foreach (var (_, path, closeUp) in stage)
            {
                var label = Label(host.World, path);
                Face(host, label.Transform.Position);
                string where;
                if (closeUp is null)
                {
                    where = "in the room";
                }
                else
                {
                    // The tap lands on the writing itself where that opens the close-up, else on the thing that does.
                    var target = Find(host.World, closeUp);
                    var collider = target.Require<Collider>();
                    Camera.ViewCamera(host.World)!.WorldToScreenPoint(label.Transform.Position, host.Layout, out var onLabel);
                    host.Tap(host.Runtime.Touch.ColliderAt(host.World, onLabel, host.Layout) == collider ? onLabel : host.ScreenPointOf(collider));
                    host.Step();
                    Assert.True(target.Require<LookCloser>().IsLooking, $"{stage.Key}: a tap on '{closeUp}' opens no close-up");
                    where = "in its close-up";
                }
                var height = InkHeight(camera, label, $"{stage.Key}-{closeUp ?? "room"}");
                output.WriteLine($"{stage.Key} {path}: {height} px {where}");
                if (height < LeastPixels)
                {
                    small.Add($"{stage.Key} {path}: {height} px {where}");
                }
                if (closeUp is not null)
                {
                    Find(host.World, closeUp).Require<LookCloser>().Leave();
                    host.Step();
                }
            }
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>The height of the rows the label's writing changes: the view drawn with it and without it, compared.</summary>
    private static int InkHeight(RoomCamera camera, TextLabel3D label, string name)
    {
        // Only round the label: elsewhere the room may move between the two frames (a television's noise).
        var host = camera.Host;
        Assert.True(Camera.ViewCamera(host.World)!.WorldToScreenPoint(label.Transform.Position, host.Layout, out var centre), $"'{label.Object.PathName}' is behind the view");
        var (left, right) = (Math.Max(0, (int)centre.X - 150), Math.Min(host.Width, (int)centre.X + 150));
        var (high, low) = (Math.Max(0, (int)centre.Y - 60), Math.Min(host.Height, (int)centre.Y + 60));
        using var with = camera.Shoot(name + "-with");
        label.Object.SetActive(false);
        using var without = camera.Shoot(name + "-without");
        label.Object.SetActive(true);
        int top = int.MaxValue, bottom = -1;
        for (var y = high; y < low; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r1, g1, b1) = with[x, y];
                var (r2, g2, b2) = without[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                    break;
                }
            }
        }
        return bottom < 0 ? 0 : bottom - top + 1;
    }

    /// <summary>Turns the player's view about its own up axis, as a drag would, until it looks straight at the point.</summary>
    private static void Face(TenRooms.Engine.Testing.HeadlessHost host, Vector3 point)
    {
        var eye = host.Find("Main Camera").Transform;
        var to = point - eye.Position;
        eye.LocalEulerAngles = new Vector3(0f, MathF.Atan2(-to.X, -to.Z) * 180f / MathF.PI, 0f);
        host.Step();
    }

    private static SceneObject Find(World world, string path)
    {
        var slash = path.IndexOf('/');
        var first = world.FindAny(slash < 0 ? path : path[..slash]) ?? throw new InvalidOperationException($"No '{path}' in {world.SceneName}");
        return slash < 0 ? first : first.FindRequired(path[(slash + 1)..]);
    }

    /// <summary>The label at the path, or the first shown label under it (a button shows only its current colour's cap).</summary>
    private static TextLabel3D Label(World world, string path)
    {
        var obj = Find(world, path);
        return obj.GetComponent<TextLabel3D>() ?? First(obj) ?? throw new InvalidOperationException($"No shown label under '{path}'");

        static TextLabel3D? First(SceneObject obj)
        {
            foreach (var child in obj.Children)
            {
                if (child.ActiveInHierarchy && (child.GetComponent<TextLabel3D>() ?? First(child)) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
    }
}
