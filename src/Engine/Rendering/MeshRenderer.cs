using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material. When the mesh has blend shapes, each has a weight from 0 (the base shape)
/// to 100 (the shape in full); the view blends them on the CPU when a weight changes.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshData? mesh;
    private float[] weights = [];
    private int boundsVersion = -1;
    private (Vector3 Min, Vector3 Max) bounds;

    public MeshData? Mesh
    {
        get => mesh;
        set
        {
            if (mesh == value)
            {
                return;
            }
            mesh = value;
            var count = value?.BlendShapes.Count ?? 0;
            if (weights.Length != count)
            {
                weights = new float[count];
            }
            else
            {
                Array.Clear(weights);
            }
            boundsVersion = -1;
            BlendVersion++;
        }
    }

    /// <summary>Current weights, one per blend shape of the mesh.</summary>
    public ReadOnlySpan<float> BlendShapeWeights => weights;

    /// <summary>Changes whenever a weight or the mesh changes, so the view knows to blend again.</summary>
    public int BlendVersion { get; private set; }

    /// <summary>True when some shape has a weight above zero, so the base mesh alone will not do.</summary>
    public bool IsBlended
    {
        get
        {
            for (var i = 0; i < weights.Length; i++)
            {
                if (weights[i] > 0f)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Sets a shape's weight, held to 0..100; a weight that is not a number counts as 0.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        CheckShapeIndex(index);
        var clamped = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, MeshData.FullWeight);
        if (weights[index] != clamped)
        {
            weights[index] = clamped;
            BlendVersion++;
        }
    }

    public float GetBlendShapeWeight(int index)
    {
        CheckShapeIndex(index);
        return weights[index];
    }

    /// <summary>The mesh's box, grown to hold every blend shape at full weight so culling never cuts a squash.</summary>
    public override (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            if (mesh is null)
            {
                return (Vector3.Zero, Vector3.Zero);
            }
            if (boundsVersion != mesh.Version)
            {
                bounds = BlendedBounds(mesh);
                boundsVersion = mesh.Version;
            }
            return bounds;
        }
    }

    protected override Component CloneForCopy()
    {
        var copy = (MeshRenderer)base.CloneForCopy();
        copy.weights = (float[])weights.Clone();
        return copy;
    }

    private void CheckShapeIndex(int index)
    {
        if ((uint)index >= (uint)weights.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index,
                $"'{(IsAttached ? Object.PathName : "MeshRenderer")}' has {weights.Length} blend shapes.");
        }
    }

    private static (Vector3 Min, Vector3 Max) BlendedBounds(MeshData mesh)
    {
        if (mesh.BlendShapes.Count == 0)
        {
            return (mesh.BoundsMin, mesh.BoundsMax);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var positions = mesh.Positions;
        for (var v = 0; v < positions.Length; v++)
        {
            // Any mix of weights puts a vertex between its base plus every pull one way and every pull the other.
            var low = positions[v];
            var high = low;
            foreach (var shape in mesh.BlendShapes)
            {
                var delta = shape.PositionDeltas[v];
                low += Vector3.Min(delta, Vector3.Zero);
                high += Vector3.Max(delta, Vector3.Zero);
            }
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
        }
        return (min, max);
    }
}
