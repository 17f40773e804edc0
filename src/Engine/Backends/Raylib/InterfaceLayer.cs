using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The interface drawn into a picture of its own while the view moves (or a still view's pulsing light is
/// blended), and laid over each such frame by the pass that shows the view: a software rasteriser then pays one
/// more read a pixel instead of drawing every widget and the banner over the view again, frame after frame, and
/// where only a part of the interface changed, only that part of the picture is drawn again. The picture holds
/// premultiplied colour, so laying it over matches drawing the interface there to within a level, and in its
/// alpha what the view keeps there: the vignette times what the interface leaves uncovered, worked out once
/// instead of every frame.
/// </summary>
internal sealed class InterfaceLayer : IDisposable
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int OneMinusDstAlpha = 0x0305;
    private const int Add = 0x8006;

    /// <summary>A bare texel of a picture without a vignette, as stored: black, alpha whole.</summary>
    private static readonly uint Bare = BitConverter.ToUInt32([0, 0, 0, 255]);

    private RenderTexture2D? target;
    private readonly PassProgram keep = new(ViewPresenter.VignetteAlpha);
    private float drawnVignette = float.NaN;

    // What of the interface changed since the picture was drawn: all of it at first.
    private WindowChange stale = WindowChange.Whole;

    // Whether the picture was looked at since it was last drawn whole.
    private bool inkFound;

    /// <summary>The rows the picture holds anything in, as last looked at (<see cref="Picture"/>): until then, all of them.</summary>
    public InterfaceInk Ink { get; } = new();

    /// <summary>Notes what of the interface changed; only that is drawn again.</summary>
    public void Changed(WindowChange change) => stale = stale.And(change);

    /// <summary>
    /// The picture, drawn first where it is stale, or all of it for another size or another vignette;
    /// <paramref name="draw"/> draws the interface in window units, the ads only within the part it is given.
    /// With <paramref name="findInk"/>, a picture without a vignette is looked at for <see cref="Ink"/> once it
    /// is drawn whole (a moving view, whose picture may change wholly frame after frame, does not ask).
    /// Null when the machine cannot make it.
    /// </summary>
    public Texture2D? Picture(int width, int height, float vignette, Action<WindowArea?> draw, bool findInk = false)
    {
        if (keep.Compiled() is not { } program)
        {
            return null;
        }
        if (target is not { } rt || rt.Texture.Width != width || rt.Texture.Height != height)
        {
            Release();
            rt = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            target = rt;
            stale = WindowChange.Whole;
        }
        if (vignette != drawnVignette)
        {
            stale = WindowChange.Whole;
        }
        if (stale.Any)
        {
            Raylib_cs.Raylib.BeginTextureMode(rt);
            if (stale.IsWhole)
            {
                Draw(program, width, height, vignette, null, draw);
                Ink.Everything(height);
                inkFound = false;
            }
            else
            {
                foreach (var part in (ReadOnlySpan<WindowArea?>)[stale.Part, stale.OtherPart])
                {
                    if (part is { IsEmpty: false } area)
                    {
                        // Cleared and drawn again only there, the rest of the picture standing.
                        Raylib_cs.Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
                        Draw(program, width, height, vignette, area, draw);
                        Raylib_cs.Raylib.EndScissorMode();
                        Ink.Add(area.Y, area.Y + area.Height);
                    }
                }
            }
            Raylib_cs.Raylib.EndTextureMode();
            stale = WindowChange.None;
            drawnVignette = vignette;
        }
        if (findInk && !inkFound && vignette == 0f)
        {
            FindInk(rt.Texture);
        }
        return rt.Texture;
    }

    /// <summary>The interface, and what the view keeps under it, drawn over the picture (within <paramref name="part"/> when given).</summary>
    private void Draw(Shader program, int width, int height, float vignette, WindowArea? part, Action<WindowArea?> draw)
    {
        Raylib_cs.Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The window's rows are turned over on their way to the driver and a texture's are not, so an edge
        // through the middle of a row (text often has one) falls to the other side of it here. A sixty-fourth
        // of a pixel down puts every such edge where the window puts it.
        Rlgl.PushMatrix();
        Rlgl.Translatef(0f, 1f / 64f, 0f);
        // Colour blends as on the window; cover adds up as layers over one another do.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        draw(part);
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        // Alpha becomes what the view keeps: the vignette where the interface leaves it uncovered.
        Rlgl.SetBlendFactorsSeparate(Zero, One, OneMinusDstAlpha, Zero, Add, Add);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib_cs.Raylib.BeginShaderMode(program);
        Raylib_cs.Raylib.SetShaderValue(program, keep.Location("size"), new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(program, keep.Location("vignette"), vignette, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndBlendMode();
    }

    /// <summary>Reads the picture back and finds its rows that hold anything: without a vignette, a bare texel is no colour and all of the view kept.</summary>
    private unsafe void FindInk(Texture2D picture)
    {
        inkFound = true;
        var texels = (byte*)Rlgl.ReadTexturePixels(picture.Id, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (texels is null)
        {
            return;
        }
        try
        {
            Ink.Scan(new ReadOnlySpan<byte>(texels, picture.Width * picture.Height * 4), picture.Width, picture.Height, Bare);
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(texels);
        }
    }

    public void Dispose()
    {
        Release();
        keep.Dispose();
    }

    private void Release()
    {
        if (target is { } rt)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
        }
        target = null;
    }
}
