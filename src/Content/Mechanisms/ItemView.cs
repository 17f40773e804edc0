using System.Numerics;

namespace TenRooms.Content.Mechanisms;

/// <summary>How an item is held up in the inspection: its size there and the way it first faces the player.</summary>
/// <param name="Scale">Times its size in the room; a small thing is shown larger. A thing too large for the view is shown smaller.</param>
/// <param name="Turn">Euler angles in degrees that turn the model from how it lies to how it is first seen.</param>
public sealed record ItemView(float Scale, Vector3 Turn)
{
    public static ItemView Default { get; } = new(1f, Vector3.Zero);
}
