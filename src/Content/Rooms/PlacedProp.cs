using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Content.Rooms;

/// <summary>
/// A prop built into a room, with the named anchors where things go on it: "Top" (desks, tables, counters,
/// cabinets), "Row 1" … (shelf rows from the bottom), "Seat", "Hook 1" …, "Inside" and the like. Anchors on a
/// surface are measured in metres from the surface's centre: x to the prop's right, z towards its front.
/// </summary>
public sealed class PlacedProp
{
    private readonly Dictionary<string, PropSpot> spots;

    internal PlacedProp(SceneObject obj, Dictionary<string, PropSpot> spots, Vector3 min, Vector3 max)
    {
        Object = obj;
        this.spots = spots;
        Min = min;
        Max = max;
    }

    public SceneObject Object { get; }

    /// <summary>The near lower left corner of the box the prop fills, in its own space.</summary>
    public Vector3 Min { get; }

    /// <summary>The far upper right corner of the box the prop fills, in its own space.</summary>
    public Vector3 Max { get; }

    /// <summary>Width, height and depth of the box the prop fills.</summary>
    public Vector3 Size => Max - Min;

    public IEnumerable<string> AnchorNames => spots.Keys;

    /// <summary>A point on a named surface, facing the prop's front.</summary>
    public Anchor On(string surface, float x = 0f, float z = 0f)
    {
        var spot = Find(surface);
        if (spot.Upright)
        {
            throw new InvalidOperationException($"\"{surface}\" of \"{Object.Name}\" is an upright face: use {nameof(OnFace)}");
        }
        if (MathF.Abs(x) > (spot.Size.X / 2f) + 0.0001f || MathF.Abs(z) > (spot.Size.Y / 2f) + 0.0001f)
        {
            throw new ArgumentOutOfRangeException(nameof(x),
                $"({x:0.##}, {z:0.##}) is off \"{surface}\" of \"{Object.Name}\" ({spot.Size.X:0.##} x {spot.Size.Y:0.##} m)");
        }
        return new Anchor(spot.Owner, spot.Centre + Vector3.Transform(new Vector3(x, 0f, z), spot.Rotation), spot.Rotation);
    }

    /// <summary>A point on an upright face, measured from its centre: x to the right, up; it is flush with the face.</summary>
    public Anchor OnFace(string face, float x = 0f, float up = 0f)
    {
        var spot = Find(face);
        if (!spot.Upright)
        {
            throw new InvalidOperationException($"\"{face}\" of \"{Object.Name}\" is a surface to stand things on: use {nameof(On)}");
        }
        if (MathF.Abs(x) > (spot.Size.X / 2f) + 0.0001f || MathF.Abs(up) > (spot.Size.Y / 2f) + 0.0001f)
        {
            throw new ArgumentOutOfRangeException(nameof(x),
                $"({x:0.##}, {up:0.##}) is off \"{face}\" of \"{Object.Name}\" ({spot.Size.X:0.##} x {spot.Size.Y:0.##} m)");
        }
        return new Anchor(spot.Owner, spot.Centre + Vector3.Transform(new Vector3(x, up, 0f), spot.Rotation), spot.Rotation, Flush: true);
    }

    /// <summary>A named point: a hook, a nail, a socket.</summary>
    public Anchor Spot(string name)
    {
        var spot = Find(name);
        return new Anchor(spot.Owner, spot.Centre, spot.Rotation);
    }

    public Anchor Top(float x = 0f, float z = 0f) => On("Top", x, z);

    /// <summary>A shelf row, counted from the bottom (1 is the lowest).</summary>
    public Anchor Row(int row, float x = 0f, float z = 0f) => On("Row " + row, x, z);

    public Anchor Seat(float x = 0f, float z = 0f) => On("Seat", x, z);

    public Anchor Hook(int hook) => Spot("Hook " + hook);

    /// <summary>A named child object of the prop (a door leaf, a drawer), for behaviours to take hold of.</summary>
    public SceneObject Part(string path) => Object.FindRequired(path);

    private PropSpot Find(string name) => spots.TryGetValue(name, out var spot)
        ? spot
        : throw new KeyNotFoundException($"\"{Object.Name}\" has no anchor \"{name}\"; it has: {(spots.Count == 0 ? "none" : string.Join(", ", spots.Keys))}");
}
