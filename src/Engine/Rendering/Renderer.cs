using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Something the 3D view draws. It shows while it is enabled and its object is active; its bounds answer
/// whether a camera can see it.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>How a mesh is drawn; sprites, labels and decals carry their own picture and colour.</summary>
    public Material? Material { get; set; }

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract (Vector3 Min, Vector3 Max) LocalBounds { get; }

    /// <summary>The world-space box around the local bounds as the object is placed, turned and scaled now.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var (localMin, localMax) = LocalBounds;
        var matrix = Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X, (i & 2) == 0 ? localMin.Y : localMax.Y, (i & 4) == 0 ? localMin.Z : localMax.Z);
            var world = Vector3.Transform(corner, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }

    /// <summary>True when the renderer is shown and its bounds reach into the camera's view.</summary>
    public bool IsVisibleFrom(Camera camera) => IsVisibleFrom(camera, ViewFrustum.AspectOf(camera));

    public bool IsVisibleFrom(Camera camera, float aspect)
    {
        if (!IsActive || !camera.IsActive)
        {
            return false;
        }
        var (min, max) = WorldBounds();
        return ViewFrustum.Of(camera, aspect).Intersects(min, max);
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
