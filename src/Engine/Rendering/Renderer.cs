using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Something the 3D view draws. It shows while it is enabled and its object is active, to the cameras whose
/// culling mask holds its object's layer; its bounds answer whether a camera can see it.
/// </summary>
public abstract class Renderer : Component
{
    private Material? shared;
    private Material? own;

    /// <summary>
    /// The material as an asset, possibly shared with other renderers: a change to it shows on all of them.
    /// Setting it drops this renderer's own copy.
    /// </summary>
    public Material? SharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            own = null;
        }
    }

    /// <summary>
    /// This renderer's material, copied from the shared one the first time it is asked for, so that changing
    /// its colour or texture changes this renderer only, never the others that share the asset. Setting it
    /// sets the shared material. Sprites, labels and decals carry their own picture and colour.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (own is null && shared is not null)
            {
                own = shared.Clone();
            }
            return own;
        }
        set => SharedMaterial = value;
    }

    /// <summary>What is drawn: the own copy once there is one, else the shared material. Reading it copies nothing.</summary>
    public Material? DrawnMaterial => own ?? shared;

    /// <summary>True once this renderer has its own copy of the material.</summary>
    public bool HasOwnMaterial => own is not null;

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract (Vector3 Min, Vector3 Max) LocalBounds { get; }

    /// <summary>The world-space box around the local bounds as the object is placed, turned and scaled now.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var (localMin, localMax) = LocalBounds;
        return AxisBox.Carried(localMin, localMax, Transform.LocalToWorld);
    }

    /// <summary>True when the renderer is shown and its bounds reach into the camera's view.</summary>
    public bool IsVisibleFrom(Camera camera) => IsVisibleFrom(camera, ViewFrustum.AspectOf(camera));

    /// <summary>True when the camera draws this renderer at all: it is shown and its layer is in the camera's mask.</summary>
    public bool IsDrawnBy(Camera camera) => IsActive && camera.Sees(Object.Layer);

    public bool IsVisibleFrom(Camera camera, float aspect)
    {
        if (!camera.IsActive || !IsDrawnBy(camera))
        {
            return false;
        }
        var (min, max) = WorldBounds();
        return ViewFrustum.Of(camera, aspect).Intersects(min, max);
    }

    protected override Component CloneForCopy()
    {
        var copy = (Renderer)base.CloneForCopy();
        // A clone of a renderer with its own look gets its own copy of that look, not the template's.
        copy.own = own?.Clone();
        return copy;
    }

    /// <summary>True when any active camera of the scene, view or texture, can see the renderer.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActive)
            {
                return false;
            }
            var cameras = World.Index.All<Camera>();
            for (var i = 0; i < cameras.Count; i++)
            {
                if (IsVisibleFrom(cameras[i]))
                {
                    return true;
                }
            }
            return false;
        }
    }
}
