using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Lays the finished 3D view over the window, stretched to fill it, darkening its edges by the room's
/// vignette as it goes: one pass over the window's pixels instead of a cost on every fragment of every
/// surface. Opaque, so the view's own alpha (glass leaves it below one) does not show.
/// </summary>
internal sealed class ViewPresenter : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 viewRect;
        uniform float vignette;
        out vec4 finalColor;
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            vec2 p = (gl_FragCoord.xy - viewRect.xy) / viewRect.zw - 0.5;
            color *= 1.0 - vignette * smoothstep(0.25, 0.75, dot(p, p) * 2.0);
            finalColor = vec4(color, 1.0);
        }
        """;

    private Shader? shader;
    private int viewRectLoc;
    private int vignetteLoc;

    /// <summary>Draws the view over <paramref name="area"/>; <paramref name="viewportGl"/> is the same area in framebuffer pixels.</summary>
    public void Present(Texture2D view, Rectangle area, Vector4 viewportGl, float vignette)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var edged = vignette > 0f && Program() is { } program;
        if (edged)
        {
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, viewRectLoc, viewportGl, ShaderUniformDataType.Vec4);
            Raylib_cs.Raylib.SetShaderValue(shader!.Value, vignetteLoc, vignette, ShaderUniformDataType.Float);
            Raylib_cs.Raylib.BeginShaderMode(shader!.Value);
        }
        // Render textures are stored bottom row first: a negative source height rights the picture.
        Raylib_cs.Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), area, Vector2.Zero, 0f, Color.White);
        if (edged)
        {
            Raylib_cs.Raylib.EndShaderMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
        }
        return shader.Value.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }
}
