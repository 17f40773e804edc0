using TenRooms.Content.Rooms;

namespace TenRooms.Content.Mechanisms;

/// <summary>How a door leaf looks: its paint, its raised panels and its knob.</summary>
public sealed record DoorLooks(Look Paint, Look Panels, Look Knob)
{
    public static DoorLooks Default { get; } = new(Looks.Walnut, Looks.DarkWood, Looks.Brass);
}
