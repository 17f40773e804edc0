using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Plain colours laid over the whole view, such as the scrim behind a menu, folded into one step the view is
/// shown through: what was behind them is scaled by <see cref="Keep"/> and <see cref="Add"/> is added, as
/// blending each in turn would do, without a pass over every pixel of the window for each.
/// </summary>
public readonly record struct ViewTint(Vector3 Keep, Vector3 Add)
{
    public static ViewTint None { get; } = new(Vector3.One, Vector3.Zero);

    public bool IsNone => Keep == Vector3.One && Add == Vector3.Zero;

    /// <summary>True when nothing behind the tint shows through: an opaque panel over the whole window.</summary>
    public bool HidesView => Keep == Vector3.Zero;

    /// <summary>This tint with a colour blended over it by its alpha.</summary>
    public ViewTint Then(ColorRgba over)
    {
        var a = Math.Clamp(over.A, 0f, 1f);
        var rgb = new Vector3(over.R, over.G, over.B);
        return new ViewTint(Keep * (1f - a), (Add * (1f - a)) + (rgb * a));
    }
}
