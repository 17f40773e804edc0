using System.Numerics;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// A picture laid on a surface: a quad in the object's XY plane, lifted off the surface along the object's
/// +Z by <see cref="SurfaceDistance"/> so that it does not flicker against it. Place the object on the
/// surface with +Z pointing out of it. Decals take the room's light.
/// </summary>
public sealed class DecalProjector : Renderer
{
    /// <summary>Gap between the surface and the decal in metres.</summary>
    public float SurfaceDistance { get; set; } = 0.001f;

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Sprite? Sprite { get; set; }

    /// <summary>Used when no sprite is set.</summary>
    public ImageData? Image { get; set; }

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>The picture drawn: the sprite's, else the image.</summary>
    public ImageData? Picture => Sprite?.Image ?? Image;

    public override (Vector3 Min, Vector3 Max) LocalBounds =>
        (new Vector3(-Size.X / 2f, -Size.Y / 2f, 0f), new Vector3(Size.X / 2f, Size.Y / 2f, SurfaceDistance + 0.001f));
}
