namespace TenRooms.Engine.Backends.Raylib;

/// <summary>How a generated picture is sampled once it is on the GPU.</summary>
internal enum TextureUse
{
    /// <summary>Interface pictures: drawn near their own size, smoothed, clamped at the edges.</summary>
    Interface,

    /// <summary>Surfaces in the room: mipmapped and repeating, so tiled floors and scrolled windows stay smooth.</summary>
    Surface,
}
