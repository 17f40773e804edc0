using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using EngineRenderTexture = TenRooms.Engine.Rendering.RenderTexture;
using RlMaterial = Raylib_cs.Material;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the scene's 3D objects for the window: meshes lit by the room shader, decals, transparent meshes and
/// sprites farthest first, 3D text, and the touchable highlight. The view is drawn into a texture of its own,
/// which is kept: drawn again only where something changed, or not at all while nothing did, and laid over
/// the window each frame. Cameras with a target texture render into textures of their own first, while the
/// view can show them and what they see changed. GPU copies are made on first use and freed once a scene no
/// longer draws them. Create it after the window is open and dispose it before the window closes.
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
    private readonly List<(Vector3 Min, Vector3 Max)> changedBoxes = [];
    private readonly Dictionary<EngineRenderTexture, ViewFingerprint> targetPictures = [];
    private readonly LitShaderSet shaders = new();
    private readonly ViewPresenter presenter = new();
    private RlMaterial material;
    private bool materialMade;
    private World? lastWorld;
    private int frame;
    private int sweepFrom = -1;
    private long textureSweepFrom = -1;
    private bool disposed;
    private float renderScale = 1f;
    private RenderTexture2D? view;
    private Camera? lastCamera;

    // What the pass being drawn uses: its number (so each shader build takes the scene's values once), the
    // build its lit surfaces need, and the scene and eye those values come from.
    private int pass;
    private ShaderVariant passVariant;
    private World? passWorld;
    private Vector3 passEye;

    /// <summary>A renderer drawing 3D text with the font the provider returns, or raylib's own font without one.</summary>
    public Scene3DRenderer(Func<Font>? fontProvider = null)
    {
        font = fontProvider ?? (() => Raylib_cs.Raylib.GetFontDefault());
        text = new Text3DDrawer(font);
    }

    public bool HighlightTouchables { get; set; }

    private bool outlinesShown;

    /// <summary>
    /// Fraction of the window's resolution the 3D view (and each camera texture) is drawn at, 0.25 to 1;
    /// the view is stretched over the window. A software rasteriser's cost follows the pixel count, so this
    /// is the knob for slow machines; the interface is drawn afterwards at full resolution and stays sharp.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, 0.25f, 1f);
    }

    /// <summary>When set, chooses <see cref="RenderScale"/> for the window's size every frame.</summary>
    public ViewResolution? Resolution { get; set; }

    /// <summary>False when a build of the lighting shader failed and its objects are drawn unlit.</summary>
    public bool IsLit => shaders.IsLit;

    /// <summary>How many meshes and textures are on the GPU, for tests of the caches.</summary>
    public (int Meshes, int Textures, int Targets) GpuCounts => (meshes.Count, textures.Count, targets.Count);

    /// <summary>Frames whose 3D view was drawn afresh, rather than the kept picture shown again.</summary>
    public int ViewsDrawn { get; private set; }

    /// <summary>Of <see cref="ViewsDrawn"/>, the frames in which only the part of the view where something changed was drawn.</summary>
    public int RegionsDrawn { get; private set; }

    /// <summary>How many times a camera drew into its target texture.</summary>
    public int TargetsDrawn { get; private set; }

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

    /// <summary>Renders every active camera that has a target texture, as a picture of the scene does: all of them, every call.</summary>
    public void RenderOffscreen(World world) => RenderTargets(world, null);

    /// <summary>
    /// Renders the cameras with a target texture: with a layout, only those the view can show this frame and
    /// only when what they see changed; without, all of them.
    /// </summary>
    private void RenderTargets(World world, ScreenLayout? layout)
    {
        Prepare(world);
        var cameras = world.Index.All<Camera>();
        var viewer = layout.HasValue ? Camera.ViewCamera(world) : null;
        var sight = viewer is null ? default : new ViewFrustum(viewer.ViewMatrix * viewer.ViewProjectionMatrix(layout!.Value));
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActive || camera.TargetTexture is not { } target)
            {
                continue;
            }
            if (viewer is not null && !CameraTextureShown(world, viewer, target, sight))
            {
                continue;
            }
            var width = Math.Max(1, (int)MathF.Ceiling(target.Width * RenderScale));
            var height = Math.Max(1, (int)MathF.Ceiling(target.Height * RenderScale));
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
            if (!targetPictures.TryGetValue(target, out var seen))
            {
                seen = new ViewFingerprint();
                targetPictures[target] = seen;
            }
            Span<float> drawing = [width, height, i, font().Texture.Id];
            if (!seen.Changed(world, drawing, target) && !fresh)
            {
                continue;
            }
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
            DrawScene(world, camera, camera.FieldOfView, width / (float)height, target);
            Raylib_cs.Raylib.EndTextureMode();
            TargetsDrawn++;
            target.Version++;
        }
    }

    /// <summary>Whether a surface showing the texture is drawn by the view and within its sight, or a panel shows it.</summary>
    private static bool CameraTextureShown(World world, Camera viewer, EngineRenderTexture target, in ViewFrustum frustum)
    {
        var renderers = world.Index.All<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not null && r.DrawnMaterial?.CameraTexture == target && r.IsDrawnBy(viewer) && InView(r, frustum))
            {
                return true;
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

    /// <summary>
    /// Draws, before the frame begins, what the frame will show: the camera textures the view can show,
    /// then the view camera into a texture at <see cref="RenderScale"/>. While nothing the picture is drawn
    /// from changes, the texture is not drawn again, so a still room costs little more than its interface.
    /// Returns whether the picture differs from the one drawn last frame.
    /// </summary>
    public bool Render(World world, ScreenLayout layout)
    {
        RenderTargets(world, layout);
        var camera = Camera.ViewCamera(world);
        // A redrawn camera texture changes what shows it, in the view or on a panel, and both records know.
        var changed = camera != lastCamera;
        lastCamera = camera;
        if (camera is not null)
        {
            var w = Math.Max(1, layout.WindowWidth);
            var h = Math.Max(1, layout.WindowHeight);
            var fieldOfView = camera.ViewFieldOfView(layout);
            // The framebuffer may be larger than the window's logical size on scaled displays.
            var pixelsWide = Math.Max(1, Raylib_cs.Raylib.GetRenderWidth());
            var pixelsHigh = Math.Max(1, Raylib_cs.Raylib.GetRenderHeight());
            if (Resolution is { } resolution)
            {
                RenderScale = resolution.ScaleFor(pixelsWide, pixelsHigh, RenderSettings.Of(world)?.Detail ?? 1f);
            }
            var tw = Math.Max(1, (int)MathF.Round(pixelsWide * RenderScale));
            var th = Math.Max(1, (int)MathF.Round(pixelsHigh * RenderScale));
            var f = font();
            Span<float> drawing = [tw, th, fieldOfView, f.Texture.Id, f.GlyphCount, f.BaseSize];
            // Outlines follow what can be touched, which is not part of the picture's record: drawn afresh, and
            // once more as they go, or the kept picture would show them after Tab is let go.
            if (HighlightTouchables || outlinesShown)
            {
                picture.Reset();
            }
            outlinesShown = HighlightTouchables;
            changedBoxes.Clear();
            var viewChange = picture.Compare(world, drawing, changedBoxes);
            if (view is not { } rt || rt.Texture.Width != tw || rt.Texture.Height != th)
            {
                ReleaseView();
                rt = Raylib_cs.Raylib.LoadRenderTexture(tw, th);
                // One texel to one pixel copies exactly; a smaller view is smoothed as it is stretched.
                Raylib_cs.Raylib.SetTextureFilter(rt.Texture, tw == pixelsWide && th == pixelsHigh ? TextureFilter.Point : TextureFilter.Bilinear);
                view = rt;
                viewChange = RecordChange.All;
            }
            if (viewChange != RecordChange.None)
            {
                var aspect = w / (float)h;
                var part = viewChange == RecordChange.Items
                    ? ChangedRegion.Of(changedBoxes, camera.ViewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip), tw, th)
                    : null;
                Raylib_cs.Raylib.BeginTextureMode(rt);
                if (part is { } region)
                {
                    // Only where something changed is cleared and drawn; the rest of the kept picture stands.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(region.X, region.Y, region.Width, region.Height);
                    RegionsDrawn++;
                }
                Raylib_cs.Raylib.ClearBackground(camera.Background.ToRaylib());
                DrawScene(world, camera, fieldOfView, aspect, null);
                if (part is not null)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                }
                Raylib_cs.Raylib.EndTextureMode();
                ViewsDrawn++;
                changed = true;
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
        return changed;
    }

    /// <summary>
    /// Lays the view drawn by <see cref="Render"/> over the whole window with the room's vignette and the
    /// tint laid over it; call inside the frame, before the interface.
    /// </summary>
    public ViewShown Present(World world, ScreenLayout layout, ViewTint tint)
    {
        if (lastCamera is null || view is not { } rt)
        {
            return ViewShown.Nothing;
        }
        var area = new Rectangle(0, 0, Math.Max(1, layout.WindowWidth), Math.Max(1, layout.WindowHeight));
        var pixels = new Vector4(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        return presenter.Present(rt.Texture, area, pixels, RenderSettings.Of(world)?.Vignette ?? 0f, tint) ? ViewShown.Tinted : ViewShown.Plain;
    }

    private void ReleaseView()
    {
        if (view is { } rt)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
            view = null;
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
        ReleaseView();
        presenter.Dispose();
        shaders.Dispose();
        if (materialMade)
        {
            Raylib_cs.Raylib.MemFree(material.Maps);
        }
    }

    private void Prepare(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!materialMade)
        {
            material = Raylib_cs.Raylib.LoadMaterialDefault();
            materialMade = true;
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
        targetPictures.Clear();
    }

    private void DrawScene(World world, Camera camera, float fieldOfView, float aspect, EngineRenderTexture? drawingInto)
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
        pass++;
        passWorld = world;
        passEye = eye;
        var (directional, point, spot) = lights.Slots;
        passVariant = new ShaderVariant(Cutout: false, Lit: true, directional, point, spot, Fog: (RenderSettings.Of(world)?.FogDensity ?? 0f) > 0f);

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
        var program = Shader(look.Unlit ? passVariant.Unlit : passVariant);
        program.SetSurface(look.Emission, look.Specular, look.Shininess, 0f, new Vector4(scale, offset.X, offset.Y));
        Draw(program, meshes.For(renderer, data, frame), texture, look.Color, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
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
        var cutout = passVariant with { Cutout = true };
        var program = Shader(sprite.Lit ? cutout : cutout.Unlit);
        program.SetSurface(ColorRgba.Black, 0f, 1f, SpriteCutout, new Vector4(1f, 1f, 0f, 0f));
        Rlgl.DisableBackfaceCulling();
        Draw(program, meshes.For(quad, frame), textures.Get(sprite.Sprite!.Image), sprite.Color, Matrix4x4.Transpose(world));
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawDecal(DecalProjector decal)
    {
        var picture = decal.Picture;
        var world = Matrix4x4.CreateScale(new Vector3(decal.Size, 1f))
            * Matrix4x4.CreateTranslation(0f, 0f, decal.SurfaceDistance)
            * decal.Transform.LocalToWorld;
        var program = Shader(passVariant with { Cutout = true });
        program.SetSurface(ColorRgba.Black, 0.05f, 8f, SpriteCutout, new Vector4(1f, 1f, 0f, 0f));
        var texture = picture is null ? TextureCache.White : textures.Get(picture);
        Draw(program, meshes.For(quad, frame), texture, decal.Color, Matrix4x4.Transpose(world));
    }

    /// <summary>The shader build for this pass, holding the pass's lights and eye.</summary>
    private LitShader Shader(ShaderVariant variant)
    {
        var program = shaders.For(variant);
        program.SetScene(pass, passWorld!, lights, passEye);
        return program;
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
