using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>
/// One wall of a room, measured as a player facing it from inside would: metres from its left corner and
/// metres up from the floor. Its anchors face into the room and are flush with the wall.
/// </summary>
public sealed class RoomWall
{
    private readonly Room room;

    internal RoomWall(Room room, Wall side)
    {
        this.room = room;
        Side = side;
        var (w, d) = (room.Width / 2f, room.Depth / 2f);
        (Corner, Along, Yaw, Length) = side switch
        {
            Wall.North => (new Vector3(-w, 0f, -d), Vector3.UnitX, 0f, room.Width),
            Wall.East => (new Vector3(w, 0f, -d), Vector3.UnitZ, -90f, room.Depth),
            Wall.South => (new Vector3(w, 0f, d), -Vector3.UnitX, 180f, room.Width),
            _ => (new Vector3(-w, 0f, d), -Vector3.UnitZ, 90f, room.Depth),
        };
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
    }

    public Wall Side { get; }

    /// <summary>The wall's length from corner to corner.</summary>
    public float Length { get; }

    public float Height => room.Height;

    /// <summary>The left corner at floor level, seen from inside.</summary>
    internal Vector3 Corner { get; }

    /// <summary>The direction from the left corner to the right one.</summary>
    internal Vector3 Along { get; }

    internal float Yaw { get; }

    internal Quaternion Rotation { get; }

    /// <summary>Into the room, away from the wall.</summary>
    internal Vector3 Inward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>A point on the wall's face: <paramref name="from"/> metres from the left corner, <paramref name="up"/> above the floor.</summary>
    public Anchor At(float from, float up)
    {
        if (from < 0f || from > Length || up < 0f || up > room.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(from),
                $"{from:0.##} m along and {up:0.##} m up is off the {Side} wall of \"{room.Root.Name}\" ({Length:0.##} m long, {room.Height:0.##} m high)");
        }
        return new Anchor(room.Root, Point(from, up), Rotation, Flush: true);
    }

    /// <summary>The middle of the wall at the given height.</summary>
    public Anchor Middle(float up) => At(Length / 2f, up);

    internal Vector3 Point(float from, float up, float outward = 0f) => Corner + (Along * from) + (Vector3.UnitY * up) + (Inward * outward);
}
