using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using EngineRenderTexture = TenRooms.Engine.Rendering.RenderTexture;
using RlMaterial = Raylib_cs.Material;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the scene's 3D objects for the window: meshes lit by the room shader, decals, transparent meshes and
/// sprites farthest first, 3D text, and the touchable highlight. Cameras with a target texture render into
/// textures of their own first. GPU copies are made on first use and freed once a scene no longer draws them.
/// Create it after the window is open and dispose it before the window closes.
/// </summary>
public sealed unsafe class Scene3DRenderer : IViewRenderer, IDisposable
{
    private const float SpriteCutout = 0.02f;

    private readonly Func<Font> font;
    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new(TextureUse.Surface);
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = [];
    private readonly Text3DDrawer text;
    private readonly MeshData quad = UnitQuad();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue blended = new();
    private readonly SceneLights lights = new();
    private readonly ViewFingerprint picture = new();
    private LitShader? shader;
    private LitShader? cutout;
    private RlMaterial material;
    private World? lastWorld;
    private int frame;
    private int sweepFrom = -1;
    private long textureSweepFrom = -1;
    private bool disposed;
    private float renderScale = 1f;
    private RenderTexture2D? scaledView;
    private RenderTexture2D? keptView;
    private bool keptValid;

    /// <summary>A renderer drawing 3D text with the font the provider returns, or raylib's own font without one.</summary>
    public Scene3DRenderer(Func<Font>? fontProvider = null)
    {
        font = fontProvider ?? (() => Raylib_cs.Raylib.GetFontDefault());
        text = new Text3DDrawer(font);
    }

    public bool HighlightTouchables { get; set; }

    /// <summary>
    /// Fraction of the window's resolution the 3D view is drawn at, 0.25 to 1; below 1 it is drawn into a
    /// texture and stretched. A software rasteriser's cost follows the pixel count, so this is the knob
    /// for slow machines; the interface stays sharp either way.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, 0.25f, 1f);
    }

    /// <summary>False when the lighting shader failed and objects are drawn unlit.</summary>
    public bool IsLit => (shader?.IsLit ?? true) && (cutout?.IsLit ?? true);

    /// <summary>How many meshes and textures are on the GPU, for tests of the caches.</summary>
    public (int Meshes, int Textures, int Targets) GpuCounts => (meshes.Count, textures.Count, targets.Count);

    /// <summary>Copies what a camera drew into a target texture to an image of the same size, top row first.</summary>
    public unsafe void ReadTarget(EngineRenderTexture target, ImageData into)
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

    public Texture2D? TextureOf(EngineRenderTexture target) => targets.TryGetValue(target, out var rt) ? rt.Texture : null;

    public void RenderOffscreen(World world)
    {
        Prepare(world);
        var cameras = world.Index.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActive || camera.TargetTexture is not { } target)
            {
                continue;
            }
            if (!targets.TryGetValue(target, out var rt))
            {
                rt = Raylib_cs.Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
                Raylib_cs.Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                targets[target] = rt;
            }
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
            DrawScene(world, camera, camera.FieldOfView, rt.Texture.Width / (float)rt.Texture.Height, new Vector4(0, 0, rt.Texture.Width, rt.Texture.Height), target);
            Raylib_cs.Raylib.EndTextureMode();
        }
    }

    public void DrawView(World world, ScreenLayout layout)
    {
        Prepare(world);
        var camera = Camera.ViewCamera(world);
        if (camera is not null)
        {
            // The view fills the window; only the interface is letter-boxed.
            const int x = 0, y = 0;
            var w = Math.Max(1, layout.WindowWidth);
            var h = Math.Max(1, layout.WindowHeight);
            var fieldOfView = camera.ViewFieldOfView(layout);
            // The framebuffer may be larger than the window's logical size on scaled displays.
            var sx = Raylib_cs.Raylib.GetRenderWidth() / (float)Math.Max(1, layout.WindowWidth);
            var sy = Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, layout.WindowHeight);
            var gl = new Vector4(x * sx, (layout.WindowHeight - (y + h)) * sy, w * sx, h * sy);
            var f = font();
            Span<float> drawing = [w, h, gl.Z, gl.W, RenderScale, fieldOfView, f.Texture.Id, f.GlyphCount, f.BaseSize];
            // Outlines follow what can be touched, which is not part of the picture's record: drawn afresh.
            if (HighlightTouchables)
            {
                picture.Reset();
            }
            var changed = picture.Changed(world, drawing);
            if (RenderScale < 0.999f)
            {
                DrawScaled(world, camera, fieldOfView, new Rectangle(x, y, w, h), gl, changed);
            }
            else
            {
                DrawDirectOrKept(world, camera, fieldOfView, new Rectangle(x, y, w, h), gl, changed);
            }
        }
        if (sweepFrom >= 0)
        {
            // The first frame of a new scene has drawn what it needs; what the old one left is freed.
            meshes.Sweep(sweepFrom);
            textures.SweepUnusedSince(textureSweepFrom);
            sweepFrom = -1;
        }
        frame++;
        textures.EndFrame();
    }

    /// <summary>
    /// Draws the view straight into the window. A picture that stayed the same for a frame is copied aside,
    /// and while nothing it is drawn from changes, the copy is put back instead of drawing the scene again:
    /// a still room costs little more than its interface, and a room that keeps moving pays nothing extra.
    /// </summary>
    private void DrawDirectOrKept(World world, Camera camera, float fieldOfView, Rectangle area, Vector4 gl, bool changed)
    {
        var w = (int)gl.Z;
        var h = (int)gl.W;
        if (changed)
        {
            keptValid = false;
        }
        else if (keptValid && keptView is { } shown && shown.Texture.Width == w && shown.Texture.Height == h)
        {
            CopyFramebuffer(shown.Id, 0, gl);
            return;
        }
        DrawDirect(world, camera, fieldOfView, area, gl);
        if (!changed)
        {
            if (keptView is not { } rt || rt.Texture.Width != w || rt.Texture.Height != h)
            {
                ReleaseKeptView();
                rt = Raylib_cs.Raylib.LoadRenderTexture(w, h);
                keptView = rt;
            }
            CopyFramebuffer(0, rt.Id, gl);
            keptValid = true;
        }
    }

    /// <summary>Copies the view's pixels between the window (framebuffer 0) and a kept texture, one to one.</summary>
    private static void CopyFramebuffer(uint from, uint to, Vector4 gl)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = ((int)gl.X, (int)gl.Y, (int)gl.Z, (int)gl.W);
        // The window's part is at the viewport; the texture's at its origin. Blitting takes corners, not sizes.
        var (sx, sy) = from == 0 ? (x, y) : (0, 0);
        var (dx, dy) = to == 0 ? (x, y) : (0, 0);
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(sx, sy, sx + w, sy + h, dx, dy, dx + w, dy + h, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    // The binding of this call takes no arguments, though the library's function takes nine.
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcX1, int srcY1, int dstX, int dstY, int dstX1, int dstY1, int mask);

    private void ReleaseKeptView()
    {
        if (keptView is { } rt)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
            keptView = null;
        }
        keptValid = false;
    }

    /// <summary>The view drawn into a smaller texture and stretched over the game's area; the texture is kept while nothing changed.</summary>
    private void DrawScaled(World world, Camera camera, float fieldOfView, Rectangle area, Vector4 gl, bool changed)
    {
        var tw = Math.Max(1, (int)MathF.Round(gl.Z * RenderScale));
        var th = Math.Max(1, (int)MathF.Round(gl.W * RenderScale));
        if (scaledView is not { } rt || rt.Texture.Width != tw || rt.Texture.Height != th)
        {
            ReleaseScaledView();
            rt = Raylib_cs.Raylib.LoadRenderTexture(tw, th);
            Raylib_cs.Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            scaledView = rt;
            changed = true;
        }
        if (changed)
        {
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
            DrawScene(world, camera, fieldOfView, area.Width / area.Height, new Vector4(0, 0, tw, th), null);
            Raylib_cs.Raylib.EndTextureMode();
        }
        // Glass leaves the texture's alpha below one; copied unblended, the picture is what was drawn.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative source height rights the picture.
        Raylib_cs.Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, tw, -th), area, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawDirect(World world, Camera camera, float fieldOfView, Rectangle area, Vector4 gl)
    {
        Raylib_cs.Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
        Rlgl.Viewport((int)gl.X, (int)gl.Y, (int)gl.Z, (int)gl.W);
        DrawScene(world, camera, fieldOfView, area.Width / area.Height, gl, null);
        Rlgl.Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Raylib_cs.Raylib.EndScissorMode();
    }

    private void ReleaseScaledView()
    {
        if (scaledView is { } rt)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
            scaledView = null;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        meshes.Dispose();
        textures.Dispose();
        ReleaseTargets();
        ReleaseScaledView();
        ReleaseKeptView();
        if (shader is not null)
        {
            Raylib_cs.Raylib.MemFree(material.Maps);
            shader.Dispose();
            cutout!.Dispose();
        }
    }

    private void Prepare(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (shader is null)
        {
            shader = new LitShader(cutout: false);
            cutout = new LitShader(cutout: true);
            material = Raylib_cs.Raylib.LoadMaterialDefault();
        }
        if (world != lastWorld)
        {
            lastWorld = world;
            ReleaseTargets();
            sweepFrom = frame;
            textureSweepFrom = textures.Frame;
        }
    }

    private void ReleaseTargets()
    {
        foreach (var rt in targets.Values)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
        }
        targets.Clear();
    }

    private void DrawScene(World world, Camera camera, float fieldOfView, float aspect, Vector4 viewportGl, EngineRenderTexture? drawingInto)
    {
        var view = camera.ViewMatrix;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip);
        var frustum = new ViewFrustum(view * projection);
        var eye = camera.Transform.Position;
        Raylib_cs.Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        // BeginMode3D takes its aspect from the whole framebuffer; the game's viewport has its own, so the
        // matrices are replaced (raylib's layout is the transpose of System.Numerics').
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        lights.Gather(world);
        shader!.SetScene(world, lights, eye, viewportGl);
        cutout!.SetScene(world, lights, eye, viewportGl);

        opaque.Clear();
        blended.Clear();
        var renderers = world.Index.All<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || r.DrawnMaterial is not { } look || !r.IsDrawnBy(camera) || !InView(r, frustum))
            {
                continue;
            }
            // Opaque nearest first, so hidden surfaces fail the depth test before they are shaded.
            var distance = Vector3.DistanceSquared(r.Transform.Position, eye);
            if (look.Transparent)
            {
                blended.Add(r, -distance);
            }
            else
            {
                opaque.Add(r, distance);
            }
        }
        opaque.Sort();
        // Opaque pixels replace what is there: blending them would only cost a read per pixel.
        Rlgl.DisableColorBlend();
        for (var i = 0; i < opaque.Count; i++)
        {
            var m = (MeshRenderer)opaque[i];
            DrawMesh(m, m.Mesh!, m.DrawnMaterial!, drawingInto);
        }
        Rlgl.EnableColorBlend();

        // Decals lie on what was just drawn; they must not hide each other by depth.
        Rlgl.DisableDepthMask();
        var decals = world.Index.All<DecalProjector>();
        for (var i = 0; i < decals.Count; i++)
        {
            var d = decals[i];
            if (d.IsDrawnBy(camera) && InView(d, frustum))
            {
                DrawDecal(d);
            }
        }

        var sprites = world.Index.All<SpriteRenderer>();
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite is not null && s.IsDrawnBy(camera) && InView(s, frustum))
            {
                blended.Add(s, -Vector3.DistanceSquared(s.Transform.Position, eye));
            }
        }
        // Blended farthest first, so nearer glass and sprites mix over what lies behind them.
        blended.Sort();
        for (var i = 0; i < blended.Count; i++)
        {
            if (blended[i] is MeshRenderer m)
            {
                DrawMesh(m, m.Mesh!, m.DrawnMaterial!, drawingInto);
            }
            else if (blended[i] is SpriteRenderer s)
            {
                DrawSprite(s, camera);
            }
        }
        opaque.Clear();
        blended.Clear();
        Rlgl.EnableDepthMask();

        var labels = world.Index.All<TextLabel3D>();
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.IsDrawnBy(camera) && InView(label, frustum))
            {
                text.Draw(label);
            }
        }
        Rlgl.DrawRenderBatchActive();

        if (HighlightTouchables && drawingInto is null)
        {
            TouchableHighlighter.Draw(world, frustum);
        }
        Raylib_cs.Raylib.EndMode3D();
    }

    private static bool InView(Renderer renderer, in ViewFrustum frustum)
    {
        var (min, max) = renderer.WorldBounds();
        return frustum.Intersects(min, max);
    }

    private void DrawMesh(MeshRenderer renderer, MeshData data, Rendering.Material look, EngineRenderTexture? drawingInto)
    {
        var scale = look.TextureScale;
        var offset = look.TextureOffset;
        Texture2D texture;
        if (look.CameraTexture is { } shown)
        {
            // A camera's texture is stored bottom row first: flip V; a mirror also flips U. A camera never
            // sees its own picture, which would only show last frame's.
            if (shown != drawingInto && targets.TryGetValue(shown, out var rt))
            {
                texture = rt.Texture;
                scale.Y = -scale.Y;
                offset.Y = 1f - offset.Y;
                if (shown.Mirrored)
                {
                    scale.X = -scale.X;
                    offset.X = 1f - offset.X;
                }
            }
            else
            {
                texture = TextureCache.White;
            }
        }
        else
        {
            texture = look.Texture is { } image ? textures.Get(image) : TextureCache.White;
        }
        shader!.SetSurface(look.Emission, look.Unlit, look.Specular, look.Shininess, 0f, new Vector4(scale, offset.X, offset.Y));
        Draw(shader, meshes.For(renderer, data, frame), texture, look.Color, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
    }

    private void DrawSprite(SpriteRenderer sprite, Camera camera)
    {
        var size = new Vector3(sprite.Size, 1f);
        Matrix4x4 world;
        if (sprite.Billboard)
        {
            var lossy = sprite.Transform.LossyScale;
            world = Matrix4x4.CreateScale(size * new Vector3(lossy.X, lossy.Y, 1f))
                * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
                * Matrix4x4.CreateTranslation(sprite.Transform.Position);
        }
        else
        {
            world = Matrix4x4.CreateScale(size) * sprite.Transform.LocalToWorld;
        }
        cutout!.SetSurface(ColorRgba.Black, !sprite.Lit, 0f, 1f, SpriteCutout, new Vector4(1f, 1f, 0f, 0f));
        Rlgl.DisableBackfaceCulling();
        Draw(cutout, meshes.For(quad, frame), textures.Get(sprite.Sprite!.Image), sprite.Color, Matrix4x4.Transpose(world));
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawDecal(DecalProjector decal)
    {
        var picture = decal.Picture;
        var world = Matrix4x4.CreateScale(new Vector3(decal.Size, 1f))
            * Matrix4x4.CreateTranslation(0f, 0f, decal.SurfaceDistance)
            * decal.Transform.LocalToWorld;
        cutout!.SetSurface(ColorRgba.Black, false, 0.05f, 8f, SpriteCutout, new Vector4(1f, 1f, 0f, 0f));
        var texture = picture is null ? TextureCache.White : textures.Get(picture);
        Draw(cutout, meshes.For(quad, frame), texture, decal.Color, Matrix4x4.Transpose(world));
    }

    private void Draw(LitShader program, Mesh mesh, Texture2D texture, ColorRgba color, Matrix4x4 raylibTransform)
    {
        material.Shader = program.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Raylib_cs.Raylib.DrawMesh(mesh, material, raylibTransform);
    }

    /// <summary>A 1 x 1 quad in the XY plane facing +Z, UV (0, 0) at its top left.</summary>
    private static MeshData UnitQuad() => new(
        [new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        [0, 1, 2, 0, 2, 3]);
}
