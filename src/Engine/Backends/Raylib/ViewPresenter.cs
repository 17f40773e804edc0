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
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 viewRect;
        uniform float vignette;
        uniform vec3 tintKeep;
        uniform vec3 tintAdd;
        out vec4 finalColor;
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            vec2 p = (gl_FragCoord.xy - viewRect.xy) / viewRect.zw - 0.5;
            color *= 1.0 - vignette * smoothstep(0.25, 0.75, dot(p, p) * 2.0);
            finalColor = vec4(color * tintKeep + tintAdd, 1.0);
        }
        """;

    private Shader? shader;
    private int viewRectLoc;
    private int vignetteLoc;
    private int tintKeepLoc;
    private int tintAddLoc;

    /// <summary>
    /// Draws the view over <paramref name="area"/>; <paramref name="viewportGl"/> is the same area in framebuffer
    /// pixels. Without the program (a driver that cannot compile it) the view is shown plain, and the caller
    /// must then draw the tint's colours itself: false says so.
    /// </summary>
    public bool Present(Texture2D view, Rectangle area, Vector4 viewportGl, float vignette, ViewTint tint)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var shaded = (vignette > 0f || !tint.IsNone) && Program() is not null;
        if (shaded)
        {
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, viewRectLoc, viewportGl, ShaderUniformDataType.Vec4);
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, vignetteLoc, vignette, ShaderUniformDataType.Float);
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, tintKeepLoc, tint.Keep, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, tintAddLoc, tint.Add, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.BeginShaderMode(shader!.Value);
        }
        // Render textures are stored bottom row first: a negative source height rights the picture.
        Raylib_cs.Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), area, Vector2.Zero, 0f, Color.White);
        if (shaded)
        {
            Raylib_cs.Raylib.EndShaderMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return shaded || tint.IsNone;
    }

    public void Dispose()
    {
        if (shader is { } s && s.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib_cs.Raylib.UnloadShader(s);
        }
        shader = null;
    }

    /// <summary>The vignette program, compiled on first use; null when it does not compile (the view is shown without).</summary>
    private Shader? Program()
    {
        if (shader is null)
        {
            var made = Raylib_cs.Raylib.LoadShaderFromMemory(null, Fragment);
            shader = Raylib_cs.Raylib.IsShaderValid(made) ? made : new Shader { Id = Rlgl.GetShaderIdDefault() };
            viewRectLoc = Raylib_cs.Raylib.GetShaderLocation(shader.Value, "viewRect");
            vignetteLoc = Raylib_cs.Raylib.GetShaderLocation(shader.Value, "vignette");
            tintKeepLoc = Raylib_cs.Raylib.GetShaderLocation(shader.Value, "tintKeep");
            tintAddLoc = Raylib_cs.Raylib.GetShaderLocation(shader.Value, "tintAdd");
        }
        return shader.Value.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }
}
