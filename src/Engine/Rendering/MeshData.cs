using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Triangle geometry on the CPU: counter-clockwise triangles seen from the front, 16-bit indices.
/// UV (0, 0) is the top-left of a face seen from the front, with v growing downwards like image rows.
/// The arrays may be edited in place; call <see cref="MarkChanged"/> afterwards so the bounds are
/// recomputed and the GPU copy uploads again.
/// </summary>
public sealed class MeshData
{
    /// <summary>Every vertex must be addressable by a 16-bit index.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Weight of a blend shape at full strength.</summary>
    public const float FullWeight = 100f;

    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, IReadOnlyList<BlendShape>? blendShapes = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, got {positions.Length}.", nameof(positions));
        }

        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Positions ({positions.Length}), normals ({normals.Length}) and UVs ({uvs.Length}) must have the same length.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Index count {indices.Length} is not a whole number of triangles.", nameof(indices));
        }

        foreach (ushort index in indices)
        {
            if (index >= positions.Length)
            {
                throw new ArgumentException($"Index {index} is past the last of {positions.Length} vertices.", nameof(indices));
            }
        }

        blendShapes ??= [];
        foreach (BlendShape shape in blendShapes)
        {
            if (shape.PositionDeltas.Length != positions.Length || (shape.NormalDeltas is { } n && n.Length != positions.Length))
            {
                throw new ArgumentException($"Blend shape '{shape.Name}' does not have one delta per vertex ({positions.Length}).", nameof(blendShapes));
            }
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        BlendShapes = blendShapes;
        ComputeBounds();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    public IReadOnlyList<BlendShape> BlendShapes { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Starts at 1 so that 0 can mean "never uploaded".</summary>
    public int Version { get; private set; } = 1;

    public void MarkChanged()
    {
        ComputeBounds();
        Version++;
    }

    /// <summary>Index of the blend shape with this name, or -1.</summary>
    public int FindBlendShape(string name)
    {
        for (int i = 0; i < BlendShapes.Count; i++)
        {
            if (BlendShapes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Writes the base positions plus every shape's deltas scaled by its weight (0..100, clamped)
    /// into <paramref name="destination"/>. Shapes past the end of <paramref name="weights"/> weigh 0.
    /// </summary>
    public void BlendPositions(ReadOnlySpan<float> weights, Span<Vector3> destination)
    {
        CheckBlendArguments(weights, destination);
        Positions.CopyTo(destination);
        for (int s = 0; s < weights.Length; s++)
        {
            float w = Math.Clamp(weights[s], 0f, FullWeight) / FullWeight;
            if (w > 0f)
            {
                AddScaled(BlendShapes[s].PositionDeltas, w, destination);
            }
        }
    }

    /// <summary>Like <see cref="BlendPositions"/> for normals, renormalised; shapes without normal deltas leave them alone.</summary>
    public void BlendNormals(ReadOnlySpan<float> weights, Span<Vector3> destination)
    {
        CheckBlendArguments(weights, destination);
        Normals.CopyTo(destination);
        bool changed = false;
        for (int s = 0; s < weights.Length; s++)
        {
            float w = Math.Clamp(weights[s], 0f, FullWeight) / FullWeight;
            if (w > 0f && BlendShapes[s].NormalDeltas is { } deltas)
            {
                AddScaled(deltas, w, destination);
                changed = true;
            }
        }

        if (!changed)
        {
            return;
        }

        for (int i = 0; i < Normals.Length; i++)
        {
            float length = destination[i].Length();
            destination[i] = length > 1e-12f ? destination[i] / length : Normals[i];
        }
    }

    private static void AddScaled(Vector3[] deltas, float weight, Span<Vector3> destination)
    {
        for (int i = 0; i < deltas.Length; i++)
        {
            destination[i] += deltas[i] * weight;
        }
    }

    private void CheckBlendArguments(ReadOnlySpan<float> weights, Span<Vector3> destination)
    {
        if (weights.Length > BlendShapes.Count)
        {
            throw new ArgumentException($"{weights.Length} weights given for {BlendShapes.Count} blend shapes.", nameof(weights));
        }

        if (destination.Length < Positions.Length)
        {
            throw new ArgumentException($"The buffer holds {destination.Length} vectors; the mesh has {Positions.Length} vertices.", nameof(destination));
        }
    }

    private void ComputeBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        Vector3 min = Positions[0];
        Vector3 max = Positions[0];
        foreach (Vector3 p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
