using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Builds the primitive shapes the rooms are made of, centred on the origin, in metres.
/// Faces wind counter-clockwise seen from outside and carry outward unit normals.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box with its own 24 vertices so each face is flat; every face maps UV 0..uvScale.</summary>
    public static MeshData Box(Vector3 size, float uvScale = 1f) => BuildBox(size, _ => new Vector2(uvScale));

    /// <summary>
    /// A box whose UVs run in metres times <paramref name="tilesPerMetre"/>, so planks or tiles keep
    /// their size on long walls and thin shelves alike.
    /// </summary>
    public static MeshData TiledBox(Vector3 size, float tilesPerMetre) => BuildBox(size, faceSize => faceSize * tilesPerMetre);

    /// <summary>A floor-like rectangle facing +Y; v grows towards +Z (the bottom of the view from above).</summary>
    public static MeshData Plane(float width, float depth, float tilesU = 1f, float tilesV = 1f)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        var writer = new MeshWriter();
        writer.AddFace(Vector3.Zero, new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, 0f, -depth * 0.5f), new Vector2(tilesU, tilesV));
        return writer.ToMesh();
    }

    /// <summary>An upright rectangle facing +Z, for pictures and screens: the image reads the right way round from the front.</summary>
    public static MeshData Quad(float width, float height)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        var writer = new MeshWriter();
        writer.AddFace(Vector3.Zero, new Vector3(width * 0.5f, 0f, 0f), new Vector3(0f, height * 0.5f, 0f), Vector2.One);
        return writer.ToMesh();
    }

    private static MeshData BuildBox(Vector3 size, Func<Vector2, Vector2> uvScaleForFace)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        Vector3 h = size * 0.5f;
        var writer = new MeshWriter();

        // Each face: outward centre, then right and up as seen from outside.
        writer.AddFace(new(0, 0, h.Z), new(h.X, 0, 0), new(0, h.Y, 0), uvScaleForFace(new(size.X, size.Y)));
        writer.AddFace(new(0, 0, -h.Z), new(-h.X, 0, 0), new(0, h.Y, 0), uvScaleForFace(new(size.X, size.Y)));
        writer.AddFace(new(h.X, 0, 0), new(0, 0, -h.Z), new(0, h.Y, 0), uvScaleForFace(new(size.Z, size.Y)));
        writer.AddFace(new(-h.X, 0, 0), new(0, 0, h.Z), new(0, h.Y, 0), uvScaleForFace(new(size.Z, size.Y)));
        writer.AddFace(new(0, h.Y, 0), new(h.X, 0, 0), new(0, 0, -h.Z), uvScaleForFace(new(size.X, size.Z)));
        writer.AddFace(new(0, -h.Y, 0), new(h.X, 0, 0), new(0, 0, h.Z), uvScaleForFace(new(size.X, size.Z)));
        return writer.ToMesh();
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a positive size.");
        }
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Must be at least {minimum}.");
        }
    }
}
