namespace TenRooms.Engine.Rendering;

/// <summary>A light of the scene. Switching it is switching <see cref="Component.Enabled"/>.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening of a spot light's cone in degrees; the edge softens over its outer part.</summary>
    public float SpotAngle { get; set; } = 30f;
}
