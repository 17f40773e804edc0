using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>
/// The floor of a room, with the room's centre at x = 0, z = 0 (+x towards the East wall, +z towards the
/// South wall). Things stood on it face the South wall unless told otherwise, so they face a player who starts
/// in the middle looking North.
/// </summary>
public sealed class RoomFloor
{
    private readonly Room room;

    internal RoomFloor(Room room) => this.room = room;

    /// <summary>A free-standing spot, facing the given wall.</summary>
    public Anchor At(float x, float z, Wall facing = Wall.South)
    {
        if (MathF.Abs(x) > room.Width / 2f || MathF.Abs(z) > room.Depth / 2f)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x:0.##}, {z:0.##}) is off the floor of \"{room.Root.Name}\" ({room.Width:0.##} x {room.Depth:0.##} m)");
        }
        var yaw = facing switch
        {
            Wall.South => 0f,
            Wall.West => -90f,
            Wall.North => 180f,
            _ => 90f,
        };
        return new Anchor(room.Root, new Vector3(x, 0f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
    }

    /// <summary>The middle of the room.</summary>
    public Anchor Centre => At(0f, 0f);

    /// <summary>
    /// Against a wall, <paramref name="from"/> metres from its left corner (the middle of the thing goes
    /// there), its back to the wall with a small gap, facing into the room.
    /// </summary>
    public Anchor Against(Wall wall, float from, float gap = 0.01f) => room.Wall(wall).At(from, 0f).Offset(outward: gap);

    /// <summary>
    /// In the corner where <paramref name="back"/> meets <paramref name="side"/>, back to <paramref name="back"/>,
    /// its middle <paramref name="fromSide"/> metres from the side wall.
    /// </summary>
    public Anchor Corner(Wall back, Wall side, float fromSide)
    {
        var wall = room.Wall(back);
        if (side == LeftOf(back))
        {
            return Against(back, fromSide);
        }
        if (LeftOf(side) == back)
        {
            return Against(back, wall.Length - fromSide);
        }
        throw new ArgumentException($"The {back} and {side} walls do not meet in a corner", nameof(side));
    }

    private static Wall LeftOf(Wall wall) => wall switch
    {
        Wall.North => Wall.West,
        Wall.East => Wall.North,
        Wall.South => Wall.East,
        _ => Wall.South,
    };
}
