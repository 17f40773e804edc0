using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// What a surface is made of: a recipe for a material. Looks are shared (declare them once, as static
/// fields); their pictures are painted once per process, the first time any room asks; every room build
/// makes its own materials from them, so scrolling or recolouring one room never leaks into the next.
/// </summary>
public sealed record Look
{
    public Look(string name) => Name = name;

    public string Name { get; init; }

    public ColorRgba Color { get; init; } = ColorRgba.White;

    /// <summary>The picture, painted on first use and kept for the process.</summary>
    public Lazy<ImageData>? Picture { get; init; }

    /// <summary>Above 0 the picture keeps its size in metres on boxes (planks, tiles); 0 maps it once per face.</summary>
    public float TilesPerMetre { get; init; }

    /// <summary>How often the picture repeats across a mesh's own UVs (spheres, cylinders, panels).</summary>
    public float Repeats { get; init; } = 1f;

    public float Specular { get; init; } = 0.2f;

    public float Shininess { get; init; } = 24f;

    public ColorRgba Emission { get; init; } = ColorRgba.Black;

    public bool Unlit { get; init; }

    public bool Transparent { get; init; }

    /// <summary>A plain painted colour.</summary>
    public static Look Paint(string name, ColorRgba color, float specular = 0.2f, float shininess = 24f) =>
        new(name) { Color = color, Specular = specular, Shininess = shininess };

    /// <summary>A surface that gives off light of its own (bulbs, lit shades, screens).</summary>
    public static Look Glow(string name, ColorRgba color, ColorRgba emission) =>
        new(name) { Color = color, Emission = emission, Specular = 0f };

    /// <summary>A picture painted by code, shared by every room that uses the look.</summary>
    public static Look Textured(string name, Func<ImageData> paint, float tilesPerMetre, float specular = 0.2f, float shininess = 24f) =>
        new(name) { Picture = new Lazy<ImageData>(paint), TilesPerMetre = tilesPerMetre, Specular = specular, Shininess = shininess };

    /// <summary>The same look in another colour (a tint over its picture, or the paint itself).</summary>
    public Look Tinted(string name, ColorRgba color) => this with { Name = name, Color = color };

    public Material CreateMaterial() => new(Name)
    {
        Color = Color,
        Texture = Picture?.Value,
        TextureScale = new Vector2(Repeats),
        Specular = Specular,
        Shininess = Shininess,
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
    };

    /// <summary>A box of this look: tiled in metres when the look asks for it.</summary>
    public MeshData BoxMesh(Vector3 size) => TilesPerMetre > 0f ? MeshBuilder.TiledBox(size, TilesPerMetre) : MeshBuilder.Box(size);
}
