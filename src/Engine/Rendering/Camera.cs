using System.Numerics;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// A perspective camera looking down its object's -Z. The active camera without a target texture and with
/// the highest depth shows the view; a camera with a target texture draws into it (a mirror, a monitor),
/// and that texture can be shown on a raw image or on a mesh. Each camera draws the layers of its mask.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 100f;

    /// <summary>Among active view cameras the highest depth wins, so a close-up camera takes over while active.</summary>
    public int Depth { get; set; }

    public ColorRgba Background { get; set; } = new(0.08f, 0.08f, 0.1f, 1f);

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; every layer unless set.</summary>
    public uint CullingMask { get; set; } = RenderLayers.Everything;

    public bool Sees(int layer) => RenderLayers.Contains(CullingMask, layer);

    public Matrix4x4 ViewMatrix => Transform.WorldToLocal;

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>
    /// The vertical field of view that shows the whole window when the reference rectangle in its centre
    /// must show <see cref="FieldOfView"/>: the same in landscape windows, wider in ones narrower than portrait.
    /// </summary>
    public float ViewFieldOfView(ScreenLayout layout) =>
        MathF.Atan(MathF.Tan(FieldOfView * MathF.PI / 360f) * layout.ViewHeightStretch) * 360f / MathF.PI;

    /// <summary>The projection of the view that fills the window.</summary>
    public Matrix4x4 ViewProjectionMatrix(ScreenLayout layout) =>
        Matrix4x4.CreatePerspectiveFieldOfView(ViewFieldOfView(layout) * MathF.PI / 180f, layout.ViewAspect, NearClip, FarClip);

    /// <summary>The camera that shows the view in this scene, or null.</summary>
    public static Camera? ViewCamera(World world)
    {
        Camera? best = null;
        var cameras = world.Index.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActive && camera.TargetTexture is null && (best is null || camera.Depth >= best.Depth))
            {
                best = camera;
            }
        }
        return best;
    }

    /// <summary>The ray from the camera through a window pixel of the view, which fills the window.</summary>
    public Ray ScreenPointToRay(Vector2 windowPixel, ScreenLayout layout)
    {
        var ndcX = ((windowPixel.X / layout.WindowWidth) * 2f) - 1f;
        var ndcY = 1f - ((windowPixel.Y / layout.WindowHeight) * 2f);
        return RayThrough(ndcX, ndcY, MathF.Tan(ViewFieldOfView(layout) * MathF.PI / 360f), layout.ViewAspect);
    }

    /// <summary>The window pixel at which a world point appears, and whether it is in front of the camera.</summary>
    public bool WorldToScreenPoint(Vector3 world, ScreenLayout layout, out Vector2 windowPixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ViewProjectionMatrix(layout));
        windowPixel = default;
        if (clip.W <= 1e-6f)
        {
            return false;
        }
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        windowPixel = new Vector2((ndcX + 1f) / 2f * layout.WindowWidth, (1f - ndcY) / 2f * layout.WindowHeight);
        return true;
    }

    public Ray ViewportRay(float ndcX, float ndcY, float aspect) => RayThrough(ndcX, ndcY, MathF.Tan(FieldOfView * MathF.PI / 360f), aspect);

    private Ray RayThrough(float ndcX, float ndcY, float tan, float aspect)
    {
        var local = Vector3.Normalize(new Vector3(ndcX * tan * aspect, ndcY * tan, -1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}
