namespace TenRooms.Engine.Rendering;

/// <summary>How <see cref="ImageCanvas"/> combines a shape with what is already drawn.</summary>
public enum CanvasBlend
{
    /// <summary>Paint over, weighted by the colour's alpha and the shape's coverage.</summary>
    SourceOver,

    /// <summary>Cut the shape out of what is there (the colour only lends its alpha), for holes such as a keyhole.</summary>
    Erase,
}
