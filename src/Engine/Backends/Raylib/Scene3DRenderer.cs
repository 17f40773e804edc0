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
    private readonly Text3DDrawer text;
    private readonly MeshData quad = UnitQuad();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue blended = new();
    private readonly SceneLights lights = new();
    private readonly ViewRedraw redraw = new();
    private readonly ViewMotion motion = new();
    private readonly PulsingLight pulsing = new();
    private readonly KeptApartLight keptApart = new();
    private readonly LightKeys keys = new();
    private int keptDrawings;
    // What a key being made is composed with: set before keys are asked for, read by one delegate for the renderer's life.
    private (Vector4 Fog, Vector4 Lens, KeyedView View) keying;
    private Action<Vector3>? composeKey;
    private Vector3 composedColour = new(float.NaN);
    private readonly CameraTargets targets;
    private readonly LitShaderSet shaders = new();
    private readonly ViewPresenter presenter = new();

    // The colour, haze and lens a light kept apart is to be laid over in as the view is shown, and the keys to
    // blend instead when there are; while set, the view's texture does not hold the picture shown.
    private (Vector3 Colour, Vector4 Fog, Vector4 Lens, KeySpan? Keys)? composeOnto;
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
    private LightSplit passSplit;
    private Vector3 passEye;

    /// <summary>A renderer drawing 3D text with the font the provider returns, or raylib's own font without one.</summary>
    public Scene3DRenderer(Func<Font>? fontProvider = null)
    {
        font = fontProvider ?? (() => Raylib_cs.Raylib.GetFontDefault());
        text = new Text3DDrawer(font);
        targets = new CameraTargets((world, camera, fieldOfView, aspect, into) => DrawScene(world, camera, fieldOfView, aspect, into));
    }

    public bool HighlightTouchables { get; set; }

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

    /// <summary>Frames whose light kept apart was laid over the kept view in a new colour.</summary>
    public int LightsLaidOver { get; private set; }

    /// <summary>Of <see cref="LightsLaidOver"/>, those laid as a blend of two pictures of the light made before.</summary>
    public int LightsBlended => keys.Blended;

    /// <summary>Whether a light kept apart may be laid over from pictures of it at nearby colours; off, every frame composes it afresh.</summary>
    internal bool BlendsLightKeys { get; set; } = true;

    /// <summary>Pictures of a light kept apart made so far, each at one colour.</summary>
    public int LightKeysMade => keys.Made;

    /// <summary>Of <see cref="ViewsDrawn"/>, the frames in which only the part of the view where something changed was drawn.</summary>
    public int RegionsDrawn { get; private set; }

    public bool Moving => motion.Moving;

    /// <summary>After a <see cref="Render"/> that changed the picture: the part of the window it changed, when only a part; null when it may be all.</summary>
    public WindowArea? ChangedPart { get; private set; }

    /// <summary>How many times a camera drew into its target texture.</summary>
    public int TargetsDrawn => targets.Drawn;

    /// <summary>Copies what a camera drew into a target texture to an image of the same size, top row first.</summary>
    public void ReadTarget(EngineRenderTexture target, ImageData into) => targets.Read(target, into);

    public Texture2D? TextureOf(EngineRenderTexture target) => targets.TryGet(target, out var rt) ? rt.Texture : null;

    /// <summary>Renders every active camera that has a target texture, as a picture of the scene does: all of them, every call.</summary>
    public void RenderOffscreen(World world) => RenderTargets(world, null);

    /// <summary>
    /// Renders the cameras with a target texture: with a layout, only those the view can show this frame and
    /// only when what they see changed; without, all of them.
    /// </summary>
    private void RenderTargets(World world, ScreenLayout? layout)
    {
        Prepare(world);
        var viewer = layout.HasValue ? Camera.ViewCamera(world) : null;
        var sight = viewer is null ? default : new ViewFrustum(viewer.ViewMatrix * viewer.ViewProjectionMatrix(layout!.Value));
        targets.Render(world, viewer, sight, RenderScale, font().Texture.Id);
    }

    /// <summary>
    /// Draws, before the frame begins, what the frame will show: the camera textures the view can show,
    /// then the view camera into a texture at <see cref="RenderScale"/>. While nothing the picture is drawn
    /// from changes, the texture is not drawn again, so a still room costs little more than its interface.
    /// Returns whether the picture differs from the one drawn last frame.
    /// </summary>
    public bool Render(World world, ScreenLayout layout)
    {
        var camera = Camera.ViewCamera(world);
        // The framebuffer may be larger than the window's logical size on scaled displays.
        var pixelsWide = Math.Max(1, Raylib_cs.Raylib.GetRenderWidth());
        var pixelsHigh = Math.Max(1, Raylib_cs.Raylib.GetRenderHeight());
        if (camera is not null && Resolution is { } resolution)
        {
            // A moving view is drawn at fewer pixels and the camera textures with it; the first still frame
            // is drawn whole again, as the new size makes it.
            motion.Observe(camera, camera.ViewFieldOfView(layout));
            var detail = RenderSettings.Of(world)?.Detail ?? 1f;
            RenderScale = motion.Moving
                ? resolution.MotionScaleFor(pixelsWide, pixelsHigh, detail, motion.Late)
                : resolution.ScaleFor(pixelsWide, pixelsHigh, detail);
        }
        RenderTargets(world, layout);
        // A redrawn camera texture changes what shows it, in the view or on a panel, and both records know.
        var changed = camera != lastCamera;
        lastCamera = camera;
        ChangedPart = null;
        if (camera is not null)
        {
            var w = Math.Max(1, layout.WindowWidth);
            var h = Math.Max(1, layout.WindowHeight);
            var fieldOfView = camera.ViewFieldOfView(layout);
            var tw = Math.Max(1, (int)MathF.Round(pixelsWide * RenderScale));
            var th = Math.Max(1, (int)MathF.Round(pixelsHigh * RenderScale));
            var f = font();
            Span<float> drawing = [tw, th, fieldOfView, f.Texture.Id, f.GlyphCount, f.BaseSize];
            var fresh = false;
            if (view is not { } rt || rt.Texture.Width != tw || rt.Texture.Height != th)
            {
                ReleaseView();
                rt = Raylib_cs.Raylib.LoadRenderTexture(tw, th);
                // One texel to one pixel copies exactly; a smaller view is smoothed as it is stretched.
                Raylib_cs.Raylib.SetTextureFilter(rt.Texture, tw == pixelsWide && th == pixelsHigh ? TextureFilter.Point : TextureFilter.Bilinear);
                view = rt;
                fresh = true;
            }
            var aspect = w / (float)h;
            var viewProjection = camera.ViewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip);
            // A light that only pulses is kept apart in a still view: laid over each frame with its colour of the
            // moment, instead of the room drawn again for it. A moving view is drawn afresh anyway.
            pulsing.Observe(world);
            var apart = pulsing.Found;
            var keepApart = apart is not null && !motion.Moving && !HighlightTouchables && keptApart.Available && keptApart.Ensure(tw, th);
            if (!keepApart)
            {
                keptApart.Valid = false;
            }
            redraw.ColourKeptApart = keepApart ? apart : null;
            if (!keepApart && composeOnto is not null)
            {
                // The texture never got the last colour the light was laid over in: it is drawn afresh.
                composeOnto = null;
                fresh = true;
            }
            if (redraw.Needed(world, drawing, HighlightTouchables, fresh || (keepApart && !keptApart.Valid), viewProjection, tw, th, out var part))
            {
                if (keepApart)
                {
                    DrawView(keptApart.Rest, world, camera, fieldOfView, aspect, part, new LightSplit(apart, Only: false));
                    DrawView(keptApart.Alone, world, camera, fieldOfView, aspect, part, new LightSplit(apart, Only: true));
                    keptApart.Valid = true;
                    keptDrawings++;
                    composedColour = new Vector3(float.NaN);
                }
                else
                {
                    DrawView(rt, world, camera, fieldOfView, aspect, part, LightSplit.None);
                }
                RegionsDrawn += part is null ? 0 : 1;
                ViewsDrawn++;
                // A cut to another camera changes all of it, and the pictures of a light kept apart are laid
                // together again over the whole view.
                ChangedPart = part is { } drawn && !changed && !keepApart ? InWindow(drawn, tw, th, layout) : null;
                changed = true;
            }
            if (keepApart)
            {
                var colour = new Vector3(apart!.Color.R, apart.Color.G, apart.Color.B) * (apart.IsActive ? apart.Intensity : 0f);
                if (colour != composedColour)
                {
                    var settings = RenderSettings.Of(world);
                    var fogColour = settings?.FogColor ?? ColorRgba.Black;
                    var fog = new Vector4(fogColour.R, fogColour.G, fogColour.B, settings?.FogDensity ?? 0f);
                    var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
                    var lens = new Vector4(tanHalf * aspect, tanHalf, camera.NearClip, camera.FarClip);
                    // A view of one texel a pixel is composed as it is shown, in one pass over the window.
                    var onto = tw == pixelsWide && th == pixelsHigh;
                    var vignette = onto ? settings?.Vignette ?? 0f : 0f;
                    var keyed = new KeyedView(keptDrawings, fog, lens, vignette, onto, tw, th);
                    LightsLaidOver++;
                    keying = (fog, lens, keyed);
                    composeKey ??= ComposeKey;
                    var span = BlendsLightKeys ? keys.Prepare(keyed, colour, composeKey) : null;
                    if (onto)
                    {
                        composeOnto = (colour, fog, lens, span);
                    }
                    else
                    {
                        var whole = new Rectangle(0, 0, tw, th);
                        Raylib_cs.Raylib.BeginTextureMode(rt);
                        if (span is not { } between || !keys.Draw(between, whole, ViewTint.None))
                        {
                            keptApart.ComposeHere(whole, colour, fog, lens);
                        }
                        Raylib_cs.Raylib.EndTextureMode();
                    }
                    composedColour = colour;
                    changed = true;
                    ChangedPart = null;
                }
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

    /// <summary>Draws the view at one colour of its light kept apart into the current target, as a key: as it would be laid over the window, or written into the view's texture.</summary>
    private void ComposeKey(Vector3 colour)
    {
        var (fog, lens, keyed) = keying;
        var area = new Rectangle(0, 0, keyed.Width, keyed.Height);
        if (!keyed.OntoWindow || !keptApart.ComposeOnto(area, new Vector4(0, 0, keyed.Width, keyed.Height), colour, fog, lens, keyed.Vignette, ViewTint.None))
        {
            keptApart.ComposeHere(area, colour, fog, lens);
        }
    }

    /// <summary>Where a part of the view's texture shows in the window: the view is stretched over all of it.</summary>
    private static WindowArea InWindow(ChangedRegion part, int textureWidth, int textureHeight, ScreenLayout layout)
    {
        var sx = layout.WindowWidth / (float)textureWidth;
        var sy = layout.WindowHeight / (float)textureHeight;
        // The texture counts rows from the bottom, the window from the top.
        return WindowArea.Covering(
            part.X * sx,
            (textureHeight - part.Y - part.Height) * sy,
            (part.X + part.Width) * sx,
            (textureHeight - part.Y) * sy,
            layout.WindowWidth,
            layout.WindowHeight);
    }

    /// <summary>Draws the view camera's pass into a texture, only inside <paramref name="part"/> when there is one.</summary>
    private void DrawView(RenderTexture2D into, World world, Camera camera, float fieldOfView, float aspect, ChangedRegion? part, LightSplit split)
    {
        Raylib_cs.Raylib.BeginTextureMode(into);
        if (part is { } region)
        {
            // Only where something changed is cleared and drawn; the rest of the kept picture stands.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(region.X, region.Y, region.Width, region.Height);
        }
        // The light alone lights nothing of the background.
        Raylib_cs.Raylib.ClearBackground(split.Only ? Color.Black : camera.Background.ToRaylib());
        passSplit = split;
        DrawScene(world, camera, fieldOfView, aspect, null, part?.ClipToPart(into.Texture.Width, into.Texture.Height));
        passSplit = LightSplit.None;
        if (part is not null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        Raylib_cs.Raylib.EndTextureMode();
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
        var vignette = RenderSettings.Of(world)?.Vignette ?? 0f;
        if (composeOnto is var (colour, fog, lens, span))
        {
            if ((span is { } between && keys.Draw(between, area, tint)) || keptApart.ComposeOnto(area, pixels, colour, fog, lens, vignette, tint))
            {
                return ViewShown.Tinted;
            }
            keptApart.Compose(rt, colour, fog, lens);
            composeOnto = null;
        }
        return presenter.Present(rt.Texture, area, pixels, vignette, tint) ? ViewShown.Tinted : ViewShown.Plain;
    }

    public ViewShown PresentUnder(World world, ScreenLayout layout, Texture2D interfacePicture, InterfaceInk ink)
    {
        if (lastCamera is null || view is not { } rt)
        {
            return ViewShown.Nothing;
        }
        var area = new Rectangle(0, 0, Math.Max(1, layout.WindowWidth), Math.Max(1, layout.WindowHeight));
        if (composeOnto is var (_, _, _, span))
        {
            return span is { } between && keys.DrawUnder(between, area, interfacePicture, ink) ? ViewShown.UnderInterface : ViewShown.Nothing;
        }
        var pixels = new Vector4(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        return presenter.PresentUnder(interfacePicture, rt.Texture, area, pixels) ? ViewShown.UnderInterface : ViewShown.Nothing;
    }

    public bool BlendsUnderInterface => composeOnto is (_, _, _, not null);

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
        targets.Release();
        ReleaseView();
        presenter.Dispose();
        keptApart.Dispose();
        keys.Dispose();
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
            targets.Release();
            keptApart.Release();
            keys.Release();
            sweepFrom = frame;
            textureSweepFrom = textures.Frame;
        }
    }

    /// <summary>
    /// Draws what the camera sees; with <paramref name="part"/> (clip space to the part drawn, see
    /// <see cref="ChangedRegion.ClipToPart"/>), only what can show in that part is sent to be drawn at all.
    /// </summary>
    private void DrawScene(World world, Camera camera, float fieldOfView, float aspect, EngineRenderTexture? drawingInto, Matrix4x4? part = null)
    {
        var view = camera.ViewMatrix;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip);
        var frustum = new ViewFrustum(view * projection * (part ?? Matrix4x4.Identity));
        var eye = camera.Transform.Position;
        Raylib_cs.Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        // BeginMode3D takes its aspect from the whole framebuffer; the game's viewport has its own, so the
        // matrices are replaced (raylib's layout is the transpose of System.Numerics').
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(fieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        lights.Gather(world, passSplit.Light);
        pass++;
        passWorld = world;
        passEye = eye;
        var (directional, point, spot) = lights.Slots;
        passVariant = new ShaderVariant(Cutout: false, Lit: true, directional, point, spot, Fog: (RenderSettings.Of(world)?.FogDensity ?? 0f) > 0f, Linear: passSplit.Active);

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
                text.Draw(label, dark: passSplit.Only);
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
            if (shown != drawingInto && targets.TryGet(shown, out var rt))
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
        var program = Shader(look.Unlit ? passVariant.Unlit : passVariant with { Shiny = look.Specular > 0f });
        program.SetSurface(look.Emission, look.Specular, look.Shininess, 0f, new Vector4(scale, offset.X, offset.Y));
        Draw(program, meshes.For(renderer, data, frame), texture, look.Unlit ? Unlit(look.Color) : look.Color, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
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
        // Sprites have no specular light (see the surface below).
        var program = Shader(sprite.Lit ? cutout with { Shiny = false } : cutout.Unlit);
        program.SetSurface(ColorRgba.Black, 0f, 1f, SpriteCutout, new Vector4(1f, 1f, 0f, 0f));
        Rlgl.DisableBackfaceCulling();
        Draw(program, meshes.For(quad, frame), textures.Get(sprite.Sprite!.Image), sprite.Lit ? sprite.Color : Unlit(sprite.Color), Matrix4x4.Transpose(world));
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
        program.SetScene(pass, passWorld!, lights, passEye, passSplit);
        return program;
    }

    /// <summary>An unlit surface's colour: black in the picture of one light alone, where it only hides what lies behind.</summary>
    private ColorRgba Unlit(ColorRgba color) => passSplit.Only ? new ColorRgba(0f, 0f, 0f, color.A) : color;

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
