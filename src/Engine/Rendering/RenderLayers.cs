namespace TenRooms.Engine.Rendering;

/// <summary>
/// Render layers and the masks of cameras: an object is on one of 32 layers (0 by default), and a camera
/// draws the objects whose layer is in its mask. The game gives the layers their meanings.
/// </summary>
public static class RenderLayers
{
    public const int Count = 32;

    public const int Default = 0;

    public const uint Everything = uint.MaxValue;

    /// <summary>A mask holding exactly these layers.</summary>
    public static uint Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, Count - 1);
            mask |= 1u << layer;
        }
        return mask;
    }

    /// <summary>Every layer but these: what a main camera that must not see the player model uses.</summary>
    public static uint AllBut(params ReadOnlySpan<int> layers) => ~Mask(layers);

    public static bool Contains(uint mask, int layer) => (mask & (1u << layer)) != 0;
}
