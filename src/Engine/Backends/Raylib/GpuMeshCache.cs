/*
 * Keeps meshes on the GPU in two dictionaries: one upload per mesh, shared by its unblended
 * renderers, and one dynamic copy per blended renderer. A draw asks For, which compares stored
 * version numbers with the live ones, uploads or updates only on a difference, and stamps the
 * entry with the frame number. Sweep compares those stamps with a given frame to decide what to
 * free, and Dispose is a sweep with the largest one. The cache owns the GPU memory: a returned
 * Mesh is a struct copy of handles that stop being valid once its entry is replaced or swept.
 */
using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of CPU meshes, uploaded on first use and again when a mesh's version changes; blended copies
/// per renderer for meshes whose blend-shape weights are set. Entries unused since a sweep are freed.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<MeshData, Entry> meshes = [];
    private readonly Dictionary<MeshRenderer, BlendedEntry> blended = [];
    private readonly List<MeshData> staleMeshes = [];
    private readonly List<MeshRenderer> staleBlends = [];

    /// <summary>
    /// A mesh drawn by three blended renderers and one plain one counts as four: three copies and
    /// the shared upload.
    /// </summary>
    public int Count => meshes.Count + blended.Count;

    /// <summary>The mesh as the renderer shows it: its own blended copy when weights are set, else the shared upload.</summary>
    public Mesh For(MeshRenderer renderer, MeshData data, int frame)
    {
        if (!renderer.IsBlended)
        {
            return For(data, frame);
        }
        // A new source or source version may bring another vertex count, so the buffers and both
        // arrays are replaced together rather than updated.
        if (!blended.TryGetValue(renderer, out var entry) || entry.Source != data || entry.SourceVersion != data.Version)
        {
            if (entry is not null)
            {
                Raylib_cs.Raylib.UnloadMesh(entry.Mesh);
            }
            entry = new BlendedEntry(data, Upload(data, dynamic: true), new Vector3[data.VertexCount], new Vector3[data.VertexCount]);
            blended[renderer] = entry;
            // Differs from the version of a renderer that counts up from zero, so the block below
            // fills the new copy with blended data at once.
            entry.BlendVersion = -1;
        }
        // Weights that stay the same over many frames are blended and sent once; the arrays are
        // reused for each new blend.
        if (entry.BlendVersion != renderer.BlendVersion)
        {
            data.BlendPositions(renderer.BlendShapeWeights, entry.Positions);
            data.BlendNormals(renderer.BlendShapeWeights, entry.Normals);
            // Buffer 0 holds positions and buffer 2 normals in raylib's mesh layout; texture
            // coordinates and indices keep their first upload.
            Raylib_cs.Raylib.UpdateMeshBuffer(entry.Mesh, 0, (ReadOnlySpan<Vector3>)entry.Positions, 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(entry.Mesh, 2, (ReadOnlySpan<Vector3>)entry.Normals, 0);
            entry.BlendVersion = renderer.BlendVersion;
        }
        entry.LastUsed = frame;
        return entry.Mesh;
    }

    public Mesh For(MeshData data, int frame)
    {
        if (!meshes.TryGetValue(data, out var entry))
        {
            entry = new Entry(Upload(data, dynamic: false), data.Version);
            meshes[data] = entry;
        }
        else if (entry.Version != data.Version)
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = Upload(data, dynamic: false);
            entry.Version = data.Version;
        }
        entry.LastUsed = frame;
        return entry.Mesh;
    }

    /// <summary>Frees what was not drawn since the given frame, such as the meshes of a scene just left.</summary>
    public void Sweep(int sinceFrame)
    {
        foreach (var (key, entry) in meshes)
        {
            if (entry.LastUsed < sinceFrame)
            {
                staleMeshes.Add(key);
            }
        }
        foreach (var key in staleMeshes)
        {
            Raylib_cs.Raylib.UnloadMesh(meshes[key].Mesh);
            meshes.Remove(key);
        }
        staleMeshes.Clear();
        foreach (var (key, entry) in blended)
        {
            if (entry.LastUsed < sinceFrame)
            {
                staleBlends.Add(key);
            }
        }
        foreach (var key in staleBlends)
        {
            Raylib_cs.Raylib.UnloadMesh(blended[key].Mesh);
            blended.Remove(key);
        }
        staleBlends.Clear();
    }

    public void Dispose() => Sweep(int.MaxValue);

    /// <summary>
    /// The Alloc calls reserve native memory sized by the two counts, which UnloadMesh later frees
    /// with the GPU buffers. Indices are 16-bit, and their number must match three per triangle,
    /// since the target span takes its length from the source array.
    /// </summary>
    private static Mesh Upload(MeshData data, bool dynamic)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, data.VertexCount));
        data.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, data.VertexCount));
        data.Uvs.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, data.VertexCount));
        data.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
        // Passed by ref because raylib writes the new buffer ids into the struct, so only the mesh
        // after this call can be drawn.
        Raylib_cs.Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    private sealed class Entry(Mesh mesh, int version)
    {
        public Mesh Mesh { get; set; } = mesh;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; }
    }

    private sealed class BlendedEntry(MeshData source, Mesh mesh, Vector3[] positions, Vector3[] normals)
    {
        public MeshData Source { get; } = source;

        /// <summary>
        /// Read once at construction and never updated: a later edit of the mesh makes the
        /// comparison in For fail and replaces the whole entry.
        /// </summary>
        public int SourceVersion { get; } = source.Version;

        public Mesh Mesh { get; } = mesh;

        public Vector3[] Positions { get; } = positions;

        public Vector3[] Normals { get; } = normals;

        public int BlendVersion { get; set; }

        public int LastUsed { get; set; }
    }
}
