using System.Numerics;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// A picture on a flat quad in the object's XY plane, seen from both sides, or always turned to the camera
/// when <see cref="Billboard"/> is set. The game swaps <see cref="Sprite"/> to change what it shows.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Width and height of the quad in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; }

    /// <summary>Sprites ignore the lights unless this is set.</summary>
    public bool Lit { get; set; }

    public override (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            // A billboard may turn any way, so its box must hold the quad in every direction.
            var half = Billboard ? new Vector3(MathF.Max(Size.X, Size.Y) / 2f) : new Vector3(Size.X / 2f, Size.Y / 2f, 0.001f);
            return (-half, half);
        }
    }
}
