using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Lays the finished 3D view over the window, stretched to fill it, darkening its edges by the room's
/// vignette and laying any scrim over it as it goes: one pass over the window's pixels instead of a cost
/// on every fragment of every surface, and one more for every scrim. Opaque, so the view's own alpha
/// (glass leaves it below one) does not show.
/// </summary>
internal sealed class ViewPresenter : IDisposable
{
    /// <summary>
    /// What the view keeps of its light under the vignette at <c>p</c>, the pixel's place from the view's middle
    /// as a share of its size; every pass that lays a vignette shares it, so they darken alike.
    /// </summary>
    public const string VignetteKeep = """
        float vignetteKeep(vec2 p, float amount)
        {
            return 1.0 - amount * smoothstep(0.25, 0.75, dot(p, p) * 2.0);
        }

        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 viewRect;
        uniform float vignette;
        uniform vec3 tintKeep;
        uniform vec3 tintAdd;
        uniform sampler2D interfaceLayer;
        out vec4 finalColor;

        """ + VignetteKeep + """
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
        #ifdef LAYER
            // The interface, premultiplied, one texel to a pixel and the same way up as the window; its alpha
            // holds what the view keeps there, the vignette and the interface's cover together (InterfaceLayer).
            vec4 over = texelFetch(interfaceLayer, ivec2(gl_FragCoord.xy), 0);
            color = over.rgb + color * over.a;
        #else
            color *= vignetteKeep((gl_FragCoord.xy - viewRect.xy) / viewRect.zw - 0.5, vignette);
        #endif
        #ifdef TINT
            // Apart, as the tint's two terms cost a software rasteriser a third of a pass.
            color = color * tintKeep + tintAdd;
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>What the view keeps of its light under the vignette at a pixel of a window-sized picture, as alpha.</summary>
    public const string VignetteAlpha = """
        #version 330
        uniform vec2 size;
        uniform float vignette;
        out vec4 finalColor;

        """ + VignetteKeep + """
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, vignetteKeep(gl_FragCoord.xy / size - 0.5, vignette));
        }
        """;

    private readonly PassProgram plain = new(Fragment);
    private readonly PassProgram tinted = PassProgram.WithDefine(Fragment, "TINT");
    private readonly PassProgram layered = PassProgram.WithDefine(Fragment, "LAYER");

    /// <summary>
    /// Draws the view over <paramref name="area"/>; <paramref name="viewportGl"/> is the same area in framebuffer
    /// pixels. Without the program (a driver that cannot compile it) the view is shown plain, and the caller
    /// must then draw the tint's colours itself: false says so.
    /// </summary>
    public bool Present(Texture2D view, Rectangle area, Vector4 viewportGl, float vignette, ViewTint tint)
    {
        var program = tint.IsNone ? plain : tinted;
        var shaded = (vignette > 0f || !tint.IsNone) && program.Compiled() is not null;
        Draw(shaded ? program : null, view, area, viewportGl, vignette, tint, null);
        return shaded || tint.IsNone;
    }

    /// <summary>
    /// Draws the view with the interface's own picture (<see cref="InterfaceLayer"/>, the window's size, the
    /// vignette in its alpha) laid over it in the same pass; false, having drawn nothing, when the program is not there.
    /// </summary>
    public bool PresentUnder(Texture2D interfacePicture, Texture2D view, Rectangle area, Vector4 viewportGl)
    {
        if (layered.Compiled() is null)
        {
            return false;
        }
        Draw(layered, view, area, viewportGl, 0f, ViewTint.None, interfacePicture);
        return true;
    }

    public void Dispose()
    {
        plain.Dispose();
        tinted.Dispose();
        layered.Dispose();
    }

    private static void Draw(PassProgram? program, Texture2D view, Rectangle area, Vector4 viewportGl, float vignette, ViewTint tint, Texture2D? over)
    {
        if (program?.Compiled() is not null)
        {
            var shader = program.Start();
            Raylib_cs.Raylib.SetShaderValue(shader, program.Location("viewRect"), viewportGl, ShaderUniformDataType.Vec4);
            Raylib_cs.Raylib.SetShaderValue(shader, program.Location("vignette"), vignette, ShaderUniformDataType.Float);
            Raylib_cs.Raylib.SetShaderValue(shader, program.Location("tintKeep"), tint.Keep, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(shader, program.Location("tintAdd"), tint.Add, ShaderUniformDataType.Vec3);
            if (over is { } layer)
            {
                Raylib_cs.Raylib.SetShaderValueTexture(shader, program.Location("interfaceLayer"), layer);
            }
        }
        else
        {
            // Shown plain: copied as it stands, blending nothing.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        PassProgram.Finish(view, area);
    }
}
