using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// How a mesh's surface looks: a colour times an optional texture (a picture or what a camera renders),
/// lit or unlit, opaque or blended, plus a glow that ignores the lights. Renderers share a material, so a
/// change shows on every object that uses it.
/// </summary>
public sealed class Material
{
    /// <summary>The name under which the main texture's offset and scale are kept.</summary>
    public const string MainTexture = "_MainTex";

    // Keyed by texture property name, so behaviours configured with a name can scroll any of them.
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal) { [MainTexture] = Vector2.Zero };
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal) { [MainTexture] = Vector2.One };

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public ImageData? Texture { get; set; }

    /// <summary>What a camera renders, shown in place of <see cref="Texture"/> (a mirror, a monitor).</summary>
    public RenderTexture? CameraTexture { get; set; }

    /// <summary>Repeats of the main texture across the mesh's UVs.</summary>
    public Vector2 TextureScale
    {
        get => GetTextureScale(MainTexture);
        set => SetTextureScale(MainTexture, value);
    }

    /// <summary>Shift of the main texture in UV units; animating it scrolls the picture.</summary>
    public Vector2 TextureOffset
    {
        get => GetTextureOffset(MainTexture);
        set => SetTextureOffset(MainTexture, value);
    }

    /// <summary>Light the surface gives off by itself, added after lighting (lamp shades, screens).</summary>
    public ColorRgba Emission { get; set; } = ColorRgba.Black;

    /// <summary>Shown at its own colour, whatever the lights.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by its alpha and drawn after the opaque objects, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Strength of the highlight, 0 for matte cloth.</summary>
    public float Specular { get; set; } = 0.25f;

    /// <summary>Tightness of the highlight: higher is glossier.</summary>
    public float Shininess { get; set; } = 24f;

    /// <summary>The offset of a named texture; zero for a name never set.</summary>
    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var v) ? v : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset) => offsets[name] = offset;

    /// <summary>The scale of a named texture; one for a name never set.</summary>
    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var v) ? v : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale) => scales[name] = scale;

    /// <summary>An independent copy, for an object that needs its own look.</summary>
    public Material Clone()
    {
        var copy = new Material(Name)
        {
            Color = Color,
            Texture = Texture,
            CameraTexture = CameraTexture,
            Emission = Emission,
            Unlit = Unlit,
            Transparent = Transparent,
            Specular = Specular,
            Shininess = Shininess,
        };
        foreach (var (key, value) in offsets)
        {
            copy.offsets[key] = value;
        }
        foreach (var (key, value) in scales)
        {
            copy.scales[key] = value;
        }
        return copy;
    }

    public override string ToString() => Name;
}
