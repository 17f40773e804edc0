/*
 * Maps each room colour to a fixed colour built from byte channels and holds no state; a value
 * outside the five throws instead of falling back, so a new RoomColor member needs its own arm
 * here.
 */
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.DeathGame;

/// <summary>The five room colours as the room icon shows them.</summary>
public static class RoomPalette
{
    public static ColorRgba Of(RoomColor color) => color switch
    {
        RoomColor.Blue => ColorRgba.FromBytes(0, 151, 167),
        RoomColor.Green => ColorRgba.FromBytes(104, 159, 56),
        RoomColor.Red => ColorRgba.FromBytes(211, 47, 47),
        RoomColor.Yellow => ColorRgba.FromBytes(255, 160, 0),
        RoomColor.Purple => ColorRgba.FromBytes(123, 31, 162),
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Not a room colour."),
    };
}
