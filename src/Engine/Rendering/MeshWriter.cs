using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>Growable vertex and index lists the builders fill before freezing them into a <see cref="MeshData"/>.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= MeshData.MaxVertices)
        {
            throw new InvalidOperationException($"The mesh would need more than {MeshData.MaxVertices} vertices; use fewer segments.");
        }

        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles for a quad given counter-clockwise from its bottom-left corner.</summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        AddTriangle(bottomLeft, bottomRight, topRight);
        AddTriangle(bottomLeft, topRight, topLeft);
    }

    /// <summary>
    /// A flat rectangle centred at <paramref name="centre"/>; <paramref name="right"/> and
    /// <paramref name="up"/> are half-extents seen from the front, so right x up points out of it.
    /// </summary>
    public void AddFace(Vector3 centre, Vector3 right, Vector3 up, Vector2 uvScale)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(right, up));
        int bl = AddVertex(centre - right - up, normal, new Vector2(0f, uvScale.Y));
        int br = AddVertex(centre + right - up, normal, uvScale);
        int tr = AddVertex(centre + right + up, normal, new Vector2(uvScale.X, 0f));
        int tl = AddVertex(centre - right + up, normal, Vector2.Zero);
        AddQuad(bl, br, tr, tl);
    }

    public MeshData ToMesh() => new([.. positions], [.. normals], [.. uvs], [.. indices]);
}
