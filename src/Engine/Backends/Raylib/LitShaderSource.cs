namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GLSL 330 of the room lighting: Blinn-Phong with ambient light and the directional, point and spot
/// lights of <see cref="Rendering.SceneLights"/>, smooth spot edges and windowed distance falloff, then texture x colour x light + emission, a
/// distance haze and a soft vignette. Raylib binds the matrices, colDiffuse and texture0 itself.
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

    /// <summary>The fragment stage; with <paramref name="cutout"/> it drops nearly clear texels (sprites, decals).</summary>
    public static string Fragment(bool cutout)
    {
        var limits = $"#version 330\n#define MAX_DIR {MaxDirectionalLights}\n#define MAX_POINT {MaxPointLights}\n#define MAX_SPOT {MaxSpotLights}\n";
        return FragmentBody.Replace("#version 330\n", limits + (cutout ? "#define CUTOUT\n" : ""), StringComparison.Ordinal);
    }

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
        uniform int dirCount;
        uniform vec3 dirDirection[MAX_DIR];
        uniform vec3 dirColor[MAX_DIR];
        uniform int pointCount;
        uniform vec3 pointPos[MAX_POINT];
        uniform vec3 pointColor[MAX_POINT];
        uniform float pointRange[MAX_POINT];
        uniform int spotCount;
        uniform vec3 spotPos[MAX_SPOT];
        uniform vec3 spotDir[MAX_SPOT];
        uniform vec3 spotColor[MAX_SPOT];
        uniform float spotRange[MAX_SPOT];
        uniform vec2 spotCone[MAX_SPOT];
        uniform vec3 emission;
        uniform int unlit;
        uniform vec2 specular;
        uniform float alphaCut;
        uniform vec4 fog;
        uniform vec4 viewRect;
        uniform float vignette;
        out vec4 finalColor;

        float falloff(float d, float range)
        {
            float x = clamp(1.0 - pow(d / range, 4.0), 0.0, 1.0);
            return (x * x) / (1.0 + 0.3 * d * d);
        }

        void addLight(vec3 n, vec3 v, vec3 l, vec3 c, inout vec3 diffuse, inout vec3 shine)
        {
            float nl = max(dot(n, l), 0.0);
            diffuse += c * nl;
            if (nl > 0.0)
            {
                vec3 h = normalize(l + v);
                shine += c * pow(max(dot(n, h), 0.0), specular.y) * specular.x;
            }
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
        #ifdef CUTOUT
            if (texel.a < alphaCut) discard;
        #endif

            vec3 color;
            if (unlit == 1)
            {
                color = texel.rgb + emission;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = normalize(viewPos - fragPosition);
                vec3 diffuse = ambient;
                vec3 shine = vec3(0.0);
                for (int i = 0; i < MAX_DIR; i++)
                {
                    if (i >= dirCount) break;
                    addLight(n, v, -dirDirection[i], dirColor[i], diffuse, shine);
                }
                for (int i = 0; i < MAX_POINT; i++)
                {
                    if (i >= pointCount) break;
                    vec3 toLight = pointPos[i] - fragPosition;
                    float d = length(toLight);
                    addLight(n, v, toLight / max(d, 0.0001), pointColor[i] * falloff(d, pointRange[i]), diffuse, shine);
                }
                for (int i = 0; i < MAX_SPOT; i++)
                {
                    if (i >= spotCount) break;
                    vec3 toLight = spotPos[i] - fragPosition;
                    float d = length(toLight);
                    vec3 l = toLight / max(d, 0.0001);
                    float cone = smoothstep(spotCone[i].x, spotCone[i].y, dot(-l, spotDir[i]));
                    addLight(n, v, l, spotColor[i] * cone * falloff(d, spotRange[i]), diffuse, shine);
                }
                color = texel.rgb * diffuse + shine + emission;
            }
            float dist = length(viewPos - fragPosition);
            color = mix(fog.rgb, color, exp(-fog.a * dist));
            vec2 p = (gl_FragCoord.xy - viewRect.xy) / viewRect.zw - 0.5;
            color *= 1.0 - vignette * smoothstep(0.25, 0.75, dot(p, p) * 2.0);
            finalColor = vec4(color, texel.a);
        }
        """;
}
