using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The still view of a room whose one light changes only in colour or brightness, kept as two pictures of
/// light as it sums up: everything but that light, and that light alone at unit white. Light adds, so each
/// frame the view is the first plus the second times the light's colour, with the tone curve applied to the
/// sum and the haze after it (found from the depth): one pass over the pixels instead of drawing the room again.
/// </summary>
internal sealed class KeptApartLight : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D lightAlone;
        uniform sampler2D restDepth;
        uniform vec3 lightColor;
        uniform vec4 fog;
        uniform vec4 lens;
        uniform vec4 viewRect;
        uniform float vignette;
        uniform vec3 tintKeep;
        uniform vec3 tintAdd;
        out vec4 finalColor;

        """ + LitShaderSource.ToneCurve + ViewPresenter.VignetteKeep + """
        void main()
        {
            vec4 rest = texture(texture0, fragTexCoord);
            float depth = texture(restDepth, fragTexCoord).r;
            // The background is neither lit nor hazed.
            vec3 color = rest.rgb;
            if (depth < 1.0)
            {
                vec3 alone = texture(lightAlone, fragTexCoord).rgb;
                color = toneCurve(rest.rgb + lightColor * alone);
                // The haze goes by the distance from the eye, found again from the depth: lens holds the tangents of
                // half the view's width and height, and the near and far planes.
                vec2 ndc = fragTexCoord * 2.0 - 1.0;
                float ahead = 2.0 * lens.z * lens.w / ((lens.w + lens.z) - (depth * 2.0 - 1.0) * (lens.w - lens.z));
                float dist = ahead * length(vec3(ndc * lens.xy, 1.0));
                color = mix(fog.rgb, color, exp(-fog.a * dist));
            }
        #ifdef WINDOW
            // Straight onto the window, as the view's own pass would lay the composed view there.
            color *= vignetteKeep((gl_FragCoord.xy - viewRect.xy) / viewRect.zw - 0.5, vignette);
            finalColor = vec4(color * tintKeep + tintAdd, 1.0);
        #else
            finalColor = vec4(color, rest.a);
        #endif
        }
        """;

    private readonly PassProgram pass = new(Fragment);
    private readonly PassProgram onto = PassProgram.WithDefine(Fragment, "WINDOW");
    private RenderTexture2D? rest;
    private RenderTexture2D? alone;

    /// <summary>True while both pictures hold the view as it stands.</summary>
    public bool Valid { get; set; }

    /// <summary>Whether this machine can keep such pictures (float textures and the program compile).</summary>
    public bool Available => pass.Compiled() is not null;

    public RenderTexture2D Rest => rest!.Value;

    public RenderTexture2D Alone => alone!.Value;

    /// <summary>Makes the two pictures at this size; false when the machine cannot.</summary>
    public bool Ensure(int width, int height)
    {
        if (rest is { } r && r.Texture.Width == width && r.Texture.Height == height)
        {
            return true;
        }
        Release();
        // Half floats, so light past white and faint light keep their values until the sum; the depth is a
        // texture, as the haze is found from it as the light is laid over.
        rest = PassTarget.Make(width, height, PixelFormat.UncompressedR16G16B16A16, depthTexture: true);
        alone = PassTarget.Make(width, height, PixelFormat.UncompressedR16G16B16A16, depthTexture: true);
        if (rest is null || alone is null)
        {
            Release();
            return false;
        }
        return true;
    }

    /// <summary>Writes the view into <paramref name="view"/>: the rest plus the light alone in <paramref name="colour"/>, tone-curved.</summary>
    public void Compose(RenderTexture2D view, Vector3 colour, Vector4 fog, Vector4 lens)
    {
        Raylib_cs.Raylib.BeginTextureMode(view);
        ComposeHere(new Rectangle(0, 0, view.Texture.Width, view.Texture.Height), colour, fog, lens);
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>As <see cref="Compose"/>, over <paramref name="area"/> of the target being drawn.</summary>
    public void ComposeHere(Rectangle area, Vector3 colour, Vector4 fog, Vector4 lens) => Draw(pass, area, colour, fog, lens);

    /// <summary>
    /// Lays the composed view straight over <paramref name="area"/> of the window with the vignette and the tint,
    /// as the view's own pass would lay it there, in one pass instead of two; false, having drawn nothing, when
    /// that program is not there. <paramref name="viewportGl"/> is the area in framebuffer pixels.
    /// </summary>
    public bool ComposeOnto(Rectangle area, Vector4 viewportGl, Vector3 colour, Vector4 fog, Vector4 lens, float vignette, ViewTint tint)
    {
        if (onto.Compiled() is not { } program)
        {
            return false;
        }
        Raylib_cs.Raylib.SetShaderValue(program, onto.Location("viewRect"), viewportGl, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(program, onto.Location("vignette"), vignette, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(program, onto.Location("tintKeep"), tint.Keep, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(program, onto.Location("tintAdd"), tint.Add, ShaderUniformDataType.Vec3);
        Draw(onto, area, colour, fog, lens);
        return true;
    }

    private void Draw(PassProgram with, Rectangle area, Vector3 colour, Vector4 fog, Vector4 lens)
    {
        var program = with.Start();
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("lightColor"), colour, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("fog"), fog, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("lens"), lens, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValueTexture(program, with.Location("lightAlone"), Alone.Texture);
        Raylib_cs.Raylib.SetShaderValueTexture(program, with.Location("restDepth"), Rest.Depth);
        PassProgram.Finish(Rest.Texture, area);
    }

    public void Release()
    {
        if (rest is { } r)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(r);
        }
        if (alone is { } a)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(a);
        }
        rest = null;
        alone = null;
        Valid = false;
    }

    public void Dispose()
    {
        Release();
        pass.Dispose();
        onto.Dispose();
    }
}
