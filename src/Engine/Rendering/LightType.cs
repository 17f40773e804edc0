namespace TenRooms.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the object's forward, like sunlight through a window.</summary>
    Directional,

    /// <summary>A bulb: light in every direction, fading to nothing at its range.</summary>
    Point,

    /// <summary>A cone along the object's forward with a soft edge, fading with distance.</summary>
    Spot,
}
