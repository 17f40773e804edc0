using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The interface drawn into a picture of its own while the view moves, and laid over each moving frame by the
/// pass that shows the view: a software rasteriser then pays one more read a pixel instead of drawing every
/// widget and the banner over the view again, frame after frame. The picture holds premultiplied colour, so
/// laying it over matches drawing the interface there to within a level, and in its alpha what the view keeps
/// there: the vignette times what the interface leaves uncovered, worked out once instead of every frame.
/// </summary>
internal sealed class InterfaceLayer : IDisposable
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int OneMinusDstAlpha = 0x0305;
    private const int Add = 0x8006;

    private RenderTexture2D? target;
    private readonly PassProgram keep = new(ViewPresenter.VignetteAlpha);
    private float drawnVignette = float.NaN;

    /// <summary>True once the interface changed since the picture was drawn.</summary>
    public bool Stale { get; set; } = true;

    /// <summary>
    /// The picture, drawn first if it is stale, of another size or for another vignette; <paramref name="draw"/>
    /// draws the interface in window units. Null when the machine cannot make it.
    /// </summary>
    public Texture2D? Picture(int width, int height, float vignette, Action draw)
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
            Stale = true;
        }
        if (Stale || vignette != drawnVignette)
        {
            Raylib_cs.Raylib.BeginTextureMode(rt);
            Raylib_cs.Raylib.ClearBackground(new Color(0, 0, 0, 0));
            // The window's rows are turned over on their way to the driver and a texture's are not, so an edge
            // through the middle of a row (text often has one) falls to the other side of it here. A sixty-fourth
            // of a pixel down puts every such edge where the window puts it.
            Rlgl.PushMatrix();
            Rlgl.Translatef(0f, 1f / 64f, 0f);
            // Colour blends as on the window; cover adds up as layers over one another do.
            Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
            Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            draw();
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
            Raylib_cs.Raylib.EndTextureMode();
            Stale = false;
            drawnVignette = vignette;
        }
        return rt.Texture;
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
