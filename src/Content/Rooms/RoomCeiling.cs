using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>The ceiling of a room, in the floor's coordinates; things hung from it reach downwards (-y) from the anchor.</summary>
public sealed class RoomCeiling
{
    private readonly Room room;

    internal RoomCeiling(Room room) => this.room = room;

    public Anchor At(float x, float z)
    {
        if (MathF.Abs(x) > room.Width / 2f || MathF.Abs(z) > room.Depth / 2f)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x:0.##}, {z:0.##}) is off the ceiling of \"{room.Root.Name}\" ({room.Width:0.##} x {room.Depth:0.##} m)");
        }
        return new Anchor(room.Root, new Vector3(x, room.Height, z), Quaternion.Identity);
    }

    public Anchor Centre => At(0f, 0f);
}
