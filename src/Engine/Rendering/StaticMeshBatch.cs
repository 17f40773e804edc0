using System.Numerics;
using System.Runtime.InteropServices;
using TenRooms.Engine.Audio;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Meshes that never move or change, merged by material and layer so that many cost one draw: <see cref="Build"/>
/// takes every mesh renderer under a root that the caller's rule calls fixed, merges those of one material and
/// layer that lie near each other in the root's space under a "Static Meshes" object, and switches the
/// originals off. Whatever could
/// still change is left alone whatever the rule says: a hidden, switched-off or mirrored renderer, a blended,
/// transparent (drawn back to front) or camera-fed surface, a renderer with its own copy of its material, and
/// anything at or below an object that carries more than renderers, lights and sounds (a behaviour, a
/// collider, an animation). Materials are shared, not copied, so a change to one shows on the merged mesh as
/// on the originals. <see cref="StaticBatchWatch"/> checks every frame that no original moved, hid, changed
/// layer, mesh or material since; one that did breaks its batch up again.
/// </summary>
public sealed class StaticMeshBatch : Component
{
    private readonly List<Source> sources = [];
    private readonly List<MeshRenderer> merged = [];

    /// <summary>The switched-off originals, in scene order.</summary>
    public int SourceCount => sources.Count;

    /// <summary>The merged renderers that draw in their place.</summary>
    public IReadOnlyList<MeshRenderer> Merged => merged;

    /// <summary>How to keep apart what changes, in the words of whoever called it fixed.</summary>
    public string? Advice { get; private init; }

    /// <summary>True once an original changed and the originals draw again.</summary>
    public bool IsBrokenUp { get; private set; }

    /// <summary>
    /// Merges the fixed meshes under <paramref name="root"/> (itself included); a material and layer that only
    /// one renderer wears is left as it is. Seen from the root's origin, only what lies within
    /// <paramref name="spread"/> degrees of turn of each other is merged, so that a view from inside still
    /// leaves out the meshes behind it; what reaches round the origin itself (a floor, the walls) is seen
    /// from every side and merges with its like. <paramref name="advice"/> tells whoever meets a changed
    /// original how to keep such a thing apart. Returns the batch, kept on the root.
    /// </summary>
    public static StaticMeshBatch Build(SceneObject root, Func<MeshRenderer, bool> isFixed, float spread = 360f, string? advice = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(isFixed);
        ArgumentOutOfRangeException.ThrowIfNegative(spread);
        if (root.GetComponent<StaticMeshBatch>() is not null)
        {
            throw new InvalidOperationException($"'{root.PathName}' is batched already.");
        }
        var groups = new Dictionary<(Material Material, int Layer), List<MeshRenderer>>();
        var order = new List<(Material Material, int Layer)>();
        Collect(root, isFixed, groups, order);
        var batch = root.AddComponent(new StaticMeshBatch { Advice = advice });
        var toRoot = root.Transform.WorldToLocal;
        SceneObject? holder = null;
        foreach (var key in order)
        {
            foreach (var cluster in Clusters(groups[key], toRoot, spread))
            {
                if (cluster.Count < 2)
                {
                    continue;
                }
                holder ??= root.World.CreateObject("Static Meshes", root);
                batch.Merge(holder, key.Material, key.Layer, cluster, toRoot);
            }
        }
        return batch;
    }

    /// <summary>Names the first original that changed since it was merged, and how; null while none has.</summary>
    public string? FirstChange()
    {
        if (IsBrokenUp || sources.Count == 0)
        {
            return null;
        }
        var toRoot = Transform.WorldToLocal;
        var shown = Object.ActiveInHierarchy;
        foreach (var source in CollectionsMarshal.AsSpan(sources))
        {
            if (source.Describe(toRoot, shown) is { } change)
            {
                return $"'{source.Renderer.Object.PathName}' {change}";
            }
        }
        return null;
    }

    /// <summary>Puts the originals back and takes the merged meshes away.</summary>
    public void BreakUp()
    {
        if (IsBrokenUp)
        {
            return;
        }
        IsBrokenUp = true;
        foreach (var renderer in merged)
        {
            renderer.Enabled = false;
            renderer.Mesh = null;
        }
        foreach (var source in sources)
        {
            if (!source.Renderer.Object.IsDestroyed)
            {
                source.Renderer.Enabled = true;
            }
        }
    }

    /// <summary>
    /// The renderers in runs round the root's vertical axis, each no wider than the spread, starting after the
    /// widest empty stretch so that no run straddles it; those whose box reaches round the axis make one run.
    /// </summary>
    private static List<List<MeshRenderer>> Clusters(List<MeshRenderer> renderers, Matrix4x4 toRoot, float spread)
    {
        if (spread >= 360f || renderers.Count < 2)
        {
            return [renderers];
        }
        var around = new List<MeshRenderer>();
        var placed = new List<(float Angle, MeshRenderer Renderer)>();
        foreach (var renderer in renderers)
        {
            var (min, max) = BoxIn(renderer, toRoot);
            if (min.X <= 0f && max.X >= 0f && min.Z <= 0f && max.Z >= 0f)
            {
                around.Add(renderer);
                continue;
            }
            var centre = (min + max) / 2f;
            var degrees = MathF.Atan2(centre.X, -centre.Z) * 180f / MathF.PI;
            placed.Add((degrees < 0f ? degrees + 360f : degrees, renderer));
        }
        var runs = new List<List<MeshRenderer>> { around };
        if (placed.Count == 0)
        {
            return runs;
        }
        placed.Sort((a, b) => a.Angle.CompareTo(b.Angle));
        var first = 0;
        var widest = -1f;
        for (var i = 0; i < placed.Count; i++)
        {
            var before = placed[(i + placed.Count - 1) % placed.Count].Angle;
            var gap = (placed[i].Angle - before + 360f) % 360f;
            if (gap > widest || placed.Count == 1)
            {
                (widest, first) = (gap, i);
            }
        }
        var start = placed[first].Angle;
        var run = new List<MeshRenderer>();
        for (var k = 0; k < placed.Count; k++)
        {
            var (angle, renderer) = placed[(first + k) % placed.Count];
            if ((angle - start + 360f) % 360f > spread)
            {
                runs.Add(run);
                run = [];
                start = angle;
            }
            run.Add(renderer);
        }
        runs.Add(run);
        return runs;
    }

    private static (Vector3 Min, Vector3 Max) BoxIn(MeshRenderer renderer, Matrix4x4 toRoot)
    {
        var (localMin, localMax) = renderer.LocalBounds;
        return AxisBox.Carried(localMin, localMax, renderer.Transform.LocalToWorld * toRoot);
    }

    private static void Collect(SceneObject obj, Func<MeshRenderer, bool> isFixed, Dictionary<(Material, int), List<MeshRenderer>> groups, List<(Material, int)> order)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || !HoldsOnlyFixedThings(obj))
        {
            return;
        }
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer renderer && CanMerge(renderer) && isFixed(renderer))
            {
                var key = (renderer.SharedMaterial!, obj.Layer);
                if (!groups.TryGetValue(key, out var list))
                {
                    groups[key] = list = [];
                    order.Add(key);
                }
                list.Add(renderer);
            }
        }
        foreach (var child in obj.Children)
        {
            Collect(child, isFixed, groups, order);
        }
    }

    /// <summary>Renderers, lights and sounds change nothing about where a mesh is or how it looks; anything else might.</summary>
    private static bool HoldsOnlyFixedThings(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is not (Renderer or Light or AudioSource or StaticMeshBatch))
            {
                return false;
            }
        }
        return true;
    }

    // A mirrored original is drawn as its matrix turns it, inside out where faces are culled: merging would right it.
    private static bool CanMerge(MeshRenderer renderer) =>
        renderer.Enabled
        && renderer.Mesh is { BlendShapes.Count: 0 }
        && renderer.Transform.LocalToWorld.GetDeterminant() > 0f
        && !renderer.HasOwnMaterial
        && renderer.SharedMaterial is { Transparent: false, CameraTexture: null };

    private void Merge(SceneObject holder, Material material, int layer, List<MeshRenderer> renderers, Matrix4x4 toRoot)
    {
        var parts = new List<(MeshData, Matrix4x4)>();
        var vertices = 0;
        var chunk = 0;
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            if (vertices + mesh.VertexCount > MeshData.MaxVertices)
            {
                AddMerged(holder, material, layer, parts, ++chunk);
                parts.Clear();
                vertices = 0;
            }
            parts.Add((mesh, renderer.Transform.LocalToWorld * toRoot));
            vertices += mesh.VertexCount;
            sources.Add(new Source(renderer, mesh, mesh.Version, renderer.SharedMaterial!, layer, renderer.Transform.LocalToWorld * toRoot));
            renderer.Enabled = false;
        }
        AddMerged(holder, material, layer, parts, ++chunk);
    }

    private void AddMerged(SceneObject holder, Material material, int layer, List<(MeshData Mesh, Matrix4x4 Transform)> parts, int chunk)
    {
        // The view draws opaque meshes nearest first by where their objects stand, so that what is hidden is
        // rarely shaded: the merged mesh stands in the middle of what it holds, as its pieces stood, and not
        // at the room's origin where it would always come first.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (mesh, transform) in parts)
        {
            var (partMin, partMax) = AxisBox.Carried(mesh.BoundsMin, mesh.BoundsMax, transform);
            min = Vector3.Min(min, partMin);
            max = Vector3.Max(max, partMax);
        }
        var centre = (min + max) / 2f;
        var fromCentre = Matrix4x4.CreateTranslation(-centre);
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i] = (parts[i].Mesh, parts[i].Transform * fromCentre);
        }
        var obj = holder.World.CreateObject(chunk == 1 ? material.Name : $"{material.Name} {chunk}", holder);
        obj.Layer = layer;
        obj.Transform.LocalPosition = centre;
        merged.Add(obj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Merge(CollectionsMarshal.AsSpan(parts)), SharedMaterial = material }));
    }

    /// <summary>An original as it was merged: what must stay the same for the merged mesh to show it truly.</summary>
    private readonly record struct Source(MeshRenderer Renderer, MeshData Mesh, int MeshVersion, Material Material, int Layer, Matrix4x4 InRoot)
    {
        public string? Describe(Matrix4x4 toRoot, bool rootShown)
        {
            var r = Renderer;
            if (r.Object.IsDestroyed)
            {
                return "was destroyed";
            }
            if (r.Enabled)
            {
                return "was switched on again";
            }
            if (r.Object.ActiveInHierarchy != rootShown)
            {
                return rootShown ? "was hidden" : "was shown without its room";
            }
            if (r.Object.Layer != Layer)
            {
                return $"moved to layer {r.Object.Layer}";
            }
            if (r.Mesh != Mesh || Mesh.Version != MeshVersion)
            {
                return "got another mesh";
            }
            if (r.HasOwnMaterial || r.SharedMaterial != Material)
            {
                return "got a material of its own";
            }
            return Near(r.Transform.LocalToWorld * toRoot, InRoot) ? null : "moved";
        }

        private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
        {
            // A room turned or moved as a whole leaves float noise in the product; anything a player could see is far above it.
            const float Tolerance = 1e-4f;
            var d = a - b;
            return MathF.Abs(d.M11) < Tolerance && MathF.Abs(d.M12) < Tolerance && MathF.Abs(d.M13) < Tolerance
                && MathF.Abs(d.M21) < Tolerance && MathF.Abs(d.M22) < Tolerance && MathF.Abs(d.M23) < Tolerance
                && MathF.Abs(d.M31) < Tolerance && MathF.Abs(d.M32) < Tolerance && MathF.Abs(d.M33) < Tolerance
                && MathF.Abs(d.M41) < Tolerance && MathF.Abs(d.M42) < Tolerance && MathF.Abs(d.M43) < Tolerance;
        }
    }
}
