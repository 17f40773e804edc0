namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GLSL 330 of the room lighting: Blinn-Phong with ambient light and the directional, point and spot
/// lights of <see cref="Rendering.SceneLights"/>, smooth spot edges and windowed distance falloff, then texture x colour x light + emission
/// rolled off past a knee by a tone curve, and a distance haze. The vignette is laid over the finished view once (<see cref="ViewPresenter"/>), not paid for by every fragment.
/// Raylib binds the matrices, colDiffuse and texture0 itself.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxDirectionalLights = Rendering.SceneLights.MaxDirectional;
    public const int MaxPointLights = Rendering.SceneLights.MaxPoint;
    public const int MaxSpotLights = Rendering.SceneLights.MaxSpot;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage of one build: its light loops run exactly as many times as the scene has lights.</summary>
    public static string Fragment(ShaderVariant variant)
    {
        var header = $"#version 330\n#define NUM_DIR {variant.Directional}\n#define NUM_POINT {variant.Point}\n#define NUM_SPOT {variant.Spot}\n"
            + (variant.Lit ? "#define LIT\n" : "")
            + (variant.Cutout ? "#define CUTOUT\n" : "")
            + (variant.Fog ? "#define FOG\n" : "")
            + (variant.Shiny ? "#define SPECULAR\n" : "")
            + (variant.Linear ? "#define LINEAR\n" : "");
        return FragmentBody.Replace("#version 330\n", header, StringComparison.Ordinal);
    }

    /// <summary>The tone curve in GLSL, shared by the room shader and the pass that adds a light kept apart.</summary>
    public const string ToneCurve = """
        // Past the knee, light rolls off towards white instead of clipping: below it the colour is left as it
        // is, so mid-tones keep their look, and the curve meets the straight line with the same slope. Applied
        // once to the sum of every light's contribution, never to a light on its own.
        const float toneKnee = 0.8;
        vec3 toneCurve(vec3 c)
        {
            vec3 over = max(c - toneKnee, 0.0);
            vec3 rolled = toneKnee + (1.0 - toneKnee) * (1.0 - exp(-over / (1.0 - toneKnee)));
            return mix(c, rolled, step(toneKnee, c));
        }
        """;

    // Only the cutout variant may discard: a shader that can discard loses the early depth test, which
    // software rasterisers rely on to skip hidden pixels.
    private const string FragmentBody = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 dirDirection[NUM_DIR + 1];
        uniform vec3 dirColor[NUM_DIR + 1];
        uniform vec3 pointPos[NUM_POINT + 1];
        uniform vec3 pointColor[NUM_POINT + 1];
        uniform float pointRange[NUM_POINT + 1];
        uniform vec3 spotPos[NUM_SPOT + 1];
        uniform vec3 spotDir[NUM_SPOT + 1];
        uniform vec3 spotColor[NUM_SPOT + 1];
        uniform float spotRange[NUM_SPOT + 1];
        uniform vec2 spotCone[NUM_SPOT + 1];
        uniform vec3 emission;
        uniform vec2 specular;
        uniform float alphaCut;
        uniform vec4 fog;
        out vec4 finalColor;

        """ + ToneCurve + """
        float falloff(float d, float range)
        {
            float x = clamp(1.0 - pow(d / range, 4.0), 0.0, 1.0);
            return (x * x) / (1.0 + 0.3 * d * d);
        }

        void addLight(vec3 n, vec3 v, vec3 l, vec3 c, inout vec3 diffuse, inout vec3 shine)
        {
            float nl = max(dot(n, l), 0.0);
            diffuse += c * nl;
        #ifdef SPECULAR
            if (nl > 0.0)
            {
                vec3 h = normalize(l + v);
                shine += c * pow(max(dot(n, h), 0.0), specular.y) * specular.x;
            }
        #endif
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
        #ifdef CUTOUT
            if (texel.a < alphaCut) discard;
        #endif
        #ifdef LIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 shine = vec3(0.0);
            for (int i = 0; i < NUM_DIR; i++)
            {
                addLight(n, v, -dirDirection[i], dirColor[i], diffuse, shine);
            }
            for (int i = 0; i < NUM_POINT; i++)
            {
                vec3 toLight = pointPos[i] - fragPosition;
                float d = length(toLight);
                addLight(n, v, toLight / max(d, 0.0001), pointColor[i] * falloff(d, pointRange[i]), diffuse, shine);
            }
            for (int i = 0; i < NUM_SPOT; i++)
            {
                vec3 toLight = spotPos[i] - fragPosition;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float cone = smoothstep(spotCone[i].x, spotCone[i].y, dot(-l, spotDir[i]));
                addLight(n, v, l, spotColor[i] * cone * falloff(d, spotRange[i]), diffuse, shine);
            }
        #ifdef LINEAR
            vec3 color = texel.rgb * diffuse + shine + emission;
        #else
            vec3 color = toneCurve(texel.rgb * diffuse + shine + emission);
        #endif
        #else
            vec3 color = texel.rgb + emission;
        #endif
        #if defined(FOG) && !defined(LINEAR)
            color = mix(fog.rgb, color, exp(-fog.a * length(viewPos - fragPosition)));
        #endif
            finalColor = vec4(color, texel.a);
        }
        """;
}
