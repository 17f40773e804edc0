namespace TenRooms.Engine.Rendering;

/// <summary>The scene-wide look: the light that reaches everything, and a haze that deepens with distance.</summary>
public sealed class RenderSettings : Component
{
    public ColorRgba AmbientColor { get; set; } = new(0.25f, 0.25f, 0.28f, 1f);

    public ColorRgba FogColor { get; set; } = ColorRgba.Black;

    /// <summary>Fog per metre; 0 leaves distant things clear.</summary>
    public float FogDensity { get; set; }

    /// <summary>How much the corners of the view darken, 0 to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>
    /// How much of the resolution a slow machine gives the view this scene needs, 0.25 to 1: a room that is
    /// only a dim backdrop behind menus needs less, and every pixel saved keeps the machine quieter.
    /// </summary>
    public float Detail { get; set; } = 1f;

    /// <summary>The first active settings of the scene, or null for the defaults.</summary>
    public static RenderSettings? Of(World world)
    {
        var all = world.Index.All<RenderSettings>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActive)
            {
                return all[i];
            }
        }
        return null;
    }
}
