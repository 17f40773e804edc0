using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The parts of a three-dial lock that its behaviour is wired to: the lock's object (touched to focus it),
/// the digit labels, the close-up camera, and the focus screen with its dial and back controls.
/// </summary>
public sealed record DialLockFace(SceneObject Lock, IReadOnlyList<TextLabel3D> Digits, SceneObject FocusCamera, SceneObject FocusScreen, SceneObject FocusText)
{
    /// <summary>The dials' centres across the plate, in metres from its middle.</summary>
    public static readonly float[] DialX = [-0.062f, 0f, 0.062f];

    public static readonly Vector2 PlateSize = new(0.25f, 0.17f);

    /// <summary>How wide a strip of the door the close-up shows, in metres.</summary>
    public const float CloseUpWidth = 0.34f;

    public const float CloseUpFieldOfView = 50f;
}
