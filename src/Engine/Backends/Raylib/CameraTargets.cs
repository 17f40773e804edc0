using Raylib_cs;
using TenRooms.Engine.Rendering;
using EngineRenderTexture = TenRooms.Engine.Rendering.RenderTexture;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The textures that cameras with a target texture (mirrors, screens) draw into: made at the view's scale,
/// drawn only while the view can show them and what they see changed, and freed with the scene.
/// </summary>
internal sealed unsafe class CameraTargets(CameraTargets.PassDrawer drawPass) : IDisposable
{
    /// <summary>Draws one camera's pass into the texture that is bound.</summary>
    public delegate void PassDrawer(World world, Camera camera, float fieldOfView, float aspect, EngineRenderTexture drawingInto);

    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = [];
    private readonly Dictionary<EngineRenderTexture, ViewFingerprint> pictures = [];

    public int Count => targets.Count;

    /// <summary>How many times a camera drew into its target texture.</summary>
    public int Drawn { get; private set; }

    public bool TryGet(EngineRenderTexture target, out RenderTexture2D texture) => targets.TryGetValue(target, out texture);

    /// <summary>
    /// Renders the cameras with a target texture: with a viewer, only those it can show this frame (in
    /// <paramref name="sight"/>, or on a panel) and only when what they see changed; without, all of them.
    /// </summary>
    public void Render(World world, Camera? viewer, in ViewFrustum sight, float scale, float fontId)
    {
        var cameras = world.Index.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActive || camera.TargetTexture is not { } target)
            {
                continue;
            }
            if (viewer is not null && !Shown(world, viewer, target, sight))
            {
                continue;
            }
            var width = Math.Max(1, (int)MathF.Ceiling(target.Width * scale));
            var height = Math.Max(1, (int)MathF.Ceiling(target.Height * scale));
            var fresh = false;
            if (!targets.TryGetValue(target, out var rt) || rt.Texture.Width != width || rt.Texture.Height != height)
            {
                if (targets.Remove(target))
                {
                    Raylib_cs.Raylib.UnloadRenderTexture(rt);
                }
                rt = Raylib_cs.Raylib.LoadRenderTexture(width, height);
                Raylib_cs.Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                targets[target] = rt;
                fresh = true;
            }
            if (!pictures.TryGetValue(target, out var seen))
            {
                seen = new ViewFingerprint();
                pictures[target] = seen;
            }
            Span<float> drawing = [width, height, i, fontId];
            if (!seen.Changed(world, drawing, target) && !fresh)
            {
                continue;
            }
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
            drawPass(world, camera, camera.FieldOfView, width / (float)height, target);
            Raylib_cs.Raylib.EndTextureMode();
            Drawn++;
            target.Version++;
        }
    }

    /// <summary>Copies what a camera drew into a target texture to an image of the same size, top row first.</summary>
    public void Read(EngineRenderTexture target, ImageData into)
    {
        if (!targets.TryGetValue(target, out var rt))
        {
            return;
        }
        var picture = Raylib_cs.Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib_cs.Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
            var width = Math.Min(picture.Width, into.Width);
            var height = Math.Min(picture.Height, into.Height);
            var source = (byte*)picture.Data;
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                // Render textures are stored bottom row first.
                new ReadOnlySpan<byte>(source + ((picture.Height - 1 - y) * picture.Width * 4), row).CopyTo(into.Pixels.AsSpan(y * into.Width * 4, row));
            }
            for (var i = 3; i < into.Pixels.Length; i += 4)
            {
                into.Pixels[i] = 255;
            }
            into.MarkChanged();
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(picture);
        }
    }

    /// <summary>Frees every texture, as a new scene starts.</summary>
    public void Release()
    {
        foreach (var rt in targets.Values)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
        }
        targets.Clear();
        pictures.Clear();
    }

    public void Dispose() => Release();

    /// <summary>Whether a surface showing the texture is drawn by the view and within its sight, or a panel shows it.</summary>
    private static bool Shown(World world, Camera viewer, EngineRenderTexture target, in ViewFrustum sight)
    {
        var renderers = world.Index.All<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not null && r.DrawnMaterial?.CameraTexture == target && r.IsDrawnBy(viewer))
            {
                var (min, max) = r.WorldBounds();
                if (sight.Intersects(min, max))
                {
                    return true;
                }
            }
        }
        var panels = world.Index.All<Ui.RawImage>();
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i].IsActive && panels[i].Texture == target)
            {
                return true;
            }
        }
        return false;
    }
}
