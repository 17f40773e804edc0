using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>
/// A hole cut in a wall: a door (from the floor up) or a window. Measured in metres along the wall from its
/// left corner (seen from inside the room) and up from the floor.
/// </summary>
public sealed class Opening
{
    internal Opening(string name, RoomWall wall, float from, float width, float bottom, float top)
    {
        Name = name;
        Wall = wall;
        From = from;
        Width = width;
        Bottom = bottom;
        Top = top;
    }

    public string Name { get; }

    public RoomWall Wall { get; }

    /// <summary>Distance of the opening's left edge from the wall's left corner.</summary>
    public float From { get; }

    public float Width { get; }

    public float Bottom { get; }

    public float Top { get; }

    public float Height => Top - Bottom;

    public bool IsDoor => Bottom <= 0f;

    /// <summary>The middle of the opening's bottom edge on the wall's face, facing into the room: where a door leaf stands.</summary>
    public Anchor Threshold => Wall.At(From + (Width / 2f), Bottom) with { Flush = false };

    /// <summary>The middle of the opening on the wall's face, facing into the room.</summary>
    public Anchor Centre => Wall.At(From + (Width / 2f), (Bottom + Top) / 2f) with { Flush = false };

    /// <summary>The opening's centre in the room's space.</summary>
    public Vector3 Position => Centre.Position;

    internal bool Overlaps(Opening other) =>
        From < other.From + other.Width && other.From < From + Width && Bottom < other.Top && other.Bottom < Top;
}
