using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// One build of the room shader with its uniform locations, and the per-pass and per-draw values it needs;
/// a value is sent only when it differs from what the program already holds. Falls back to raylib's default
/// shader (unlit) when the GLSL does not compile, so a bad driver still shows the room.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly SurfaceValues sent = new();
    private int scenePass = -1;
    private float glowScale = 1f;
    private readonly Vector3[] dirDir = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] dirCol = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] pointPos = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] pointRange = new float[LitShaderSource.MaxPointLights];
    private readonly Vector3[] spotPos = new Vector3[LitShaderSource.MaxSpotLights];
    private readonly Vector3[] spotDir = new Vector3[LitShaderSource.MaxSpotLights];
    private readonly Vector3[] spotColor = new Vector3[LitShaderSource.MaxSpotLights];
    private readonly float[] spotRange = new float[LitShaderSource.MaxSpotLights];
    private readonly Vector2[] spotCone = new Vector2[LitShaderSource.MaxSpotLights];
    private readonly int viewPos, ambient, dirDirection, dirColor, pointPosLoc, pointColorLoc, pointRangeLoc;
    private readonly int spotPosLoc, spotDirLoc, spotColorLoc, spotRangeLoc, spotConeLoc;
    private readonly int emission, specular, alphaCut, uvTransform, fog;

    public LitShader(ShaderVariant variant)
    {
        Variant = variant;
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(variant));
        IsLit = Raylib_cs.Raylib.IsShaderValid(shader);
        Shader = IsLit ? shader : new Shader { Id = Rlgl.GetShaderIdDefault() };
        if (!IsLit)
        {
            return;
        }
        viewPos = Loc("viewPos");
        ambient = Loc("ambient");
        dirDirection = Loc("dirDirection");
        dirColor = Loc("dirColor");
        pointPosLoc = Loc("pointPos");
        pointColorLoc = Loc("pointColor");
        pointRangeLoc = Loc("pointRange");
        spotPosLoc = Loc("spotPos");
        spotDirLoc = Loc("spotDir");
        spotColorLoc = Loc("spotColor");
        spotRangeLoc = Loc("spotRange");
        spotConeLoc = Loc("spotCone");
        emission = Loc("emission");
        specular = Loc("specular");
        alphaCut = Loc("alphaCut");
        uvTransform = Loc("uvTransform");
        fog = Loc("fog");
    }

    public ShaderVariant Variant { get; }

    public Shader Shader { get; }

    /// <summary>False when the lighting failed to compile and raylib's default shader stands in.</summary>
    public bool IsLit { get; }

    /// <summary>
    /// Uploads the scene's lights, ambience and the eye of the camera drawing pass <paramref name="pass"/>,
    /// once a pass: a build first used halfway through a pass gets them then.
    /// </summary>
    public void SetScene(int pass, World world, SceneLights lights, Vector3 eye, LightSplit split = default)
    {
        if (!IsLit || pass == scenePass)
        {
            return;
        }
        scenePass = pass;
        glowScale = split.Only ? 0f : 1f;
        var settings = RenderSettings.Of(world);
        var ambientColor = settings?.AmbientColor ?? new ColorRgba(0.25f, 0.25f, 0.28f, 1f);
        SetVec3(ambient, split.Only ? Vector3.Zero : Rgb(ambientColor, 1f));
        var fogColor = settings?.FogColor ?? ColorRgba.Black;
        SetVec4(fog, new Vector4(fogColor.R, fogColor.G, fogColor.B, settings?.FogDensity ?? 0f));
        SetVec3(viewPos, eye);
        if (!Variant.Lit)
        {
            return;
        }
        // The build has a slot for every light of the scene; the lights that are lit fill the first ones, and
        // the rest stay dark (with a valid cone and range, since 0 times a NaN is still a NaN).
        var directionals = Variant.Directional;
        var points = Variant.Point;
        var spots = Variant.Spot;
        Array.Clear(dirCol);
        Array.Clear(pointColor);
        Array.Clear(spotColor);
        pointRange.AsSpan().Fill(1f);
        spotRange.AsSpan().Fill(1f);
        spotCone.AsSpan().Fill(new Vector2(0.5f, 0.6f));
        for (var i = 0; i < Math.Min(lights.DirectionalCount, directionals); i++)
        {
            var light = lights.Directional[i];
            dirCol[i] = split.ColourOf(light, Rgb(light.Color, light.Intensity));
            dirDir[i] = light.Transform.Forward;
        }
        for (var i = 0; i < Math.Min(lights.PointCount, points); i++)
        {
            var light = lights.Point[i];
            pointPos[i] = light.Transform.Position;
            pointColor[i] = split.ColourOf(light, Rgb(light.Color, light.Intensity));
            pointRange[i] = MathF.Max(0.01f, light.Range);
        }
        for (var i = 0; i < Math.Min(lights.SpotCount, spots); i++)
        {
            var light = lights.Spot[i];
            spotPos[i] = light.Transform.Position;
            spotDir[i] = light.Transform.Forward;
            spotColor[i] = split.ColourOf(light, Rgb(light.Color, light.Intensity));
            spotRange[i] = MathF.Max(0.01f, light.Range);
            var half = Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f;
            // The outer fifth of the cone fades, so the beam has a soft rim on the wall.
            spotCone[i] = new Vector2(MathF.Cos(half), MathF.Cos(half * 0.8f));
        }
        if (directionals > 0)
        {
            Raylib_cs.Raylib.SetShaderValueV(Shader, dirDirection, dirDir, ShaderUniformDataType.Vec3, directionals);
            Raylib_cs.Raylib.SetShaderValueV(Shader, dirColor, dirCol, ShaderUniformDataType.Vec3, directionals);
        }
        if (points > 0)
        {
            Raylib_cs.Raylib.SetShaderValueV(Shader, pointPosLoc, pointPos, ShaderUniformDataType.Vec3, points);
            Raylib_cs.Raylib.SetShaderValueV(Shader, pointColorLoc, pointColor, ShaderUniformDataType.Vec3, points);
            Raylib_cs.Raylib.SetShaderValueV(Shader, pointRangeLoc, pointRange, ShaderUniformDataType.Float, points);
        }
        if (spots > 0)
        {
            Raylib_cs.Raylib.SetShaderValueV(Shader, spotPosLoc, spotPos, ShaderUniformDataType.Vec3, spots);
            Raylib_cs.Raylib.SetShaderValueV(Shader, spotDirLoc, spotDir, ShaderUniformDataType.Vec3, spots);
            Raylib_cs.Raylib.SetShaderValueV(Shader, spotColorLoc, spotColor, ShaderUniformDataType.Vec3, spots);
            Raylib_cs.Raylib.SetShaderValueV(Shader, spotRangeLoc, spotRange, ShaderUniformDataType.Float, spots);
            Raylib_cs.Raylib.SetShaderValueV(Shader, spotConeLoc, spotCone, ShaderUniformDataType.Vec2, spots);
        }
    }

    /// <summary>Per-draw surface values, each sent only when it changed; the UV transform is scale in xy and offset in zw.</summary>
    public void SetSurface(ColorRgba emissionColor, float specularStrength, float shininess, float cutout, Vector4 uv)
    {
        if (!IsLit)
        {
            return;
        }
        var glow = Rgb(emissionColor, glowScale);
        if (sent.Update(ref sent.Emission, glow))
        {
            SetVec3(emission, glow);
        }
        var shine = new Vector2(specularStrength, MathF.Max(1f, shininess));
        if (Variant.Lit && sent.Update(ref sent.Specular, shine))
        {
            Raylib_cs.Raylib.SetShaderValue(Shader, specular, shine, ShaderUniformDataType.Vec2);
        }
        if (Variant.Cutout && sent.Update(ref sent.AlphaCut, cutout))
        {
            SetFloat(alphaCut, cutout);
        }
        if (sent.Update(ref sent.UvTransform, uv))
        {
            SetVec4(uvTransform, uv);
        }
    }

    public void Dispose()
    {
        if (IsLit)
        {
            Raylib_cs.Raylib.UnloadShader(Shader);
        }
    }

    private int Loc(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Rgb(ColorRgba c, float scale) => new(c.R * scale, c.G * scale, c.B * scale);

    private void SetVec3(int loc, Vector3 v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    private void SetVec4(int loc, Vector4 v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);

    private void SetFloat(int loc, float v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);

    /// <summary>What the program holds now; it starts as NaN, which no real value equals, so the first draw sends every value.</summary>
    private sealed class SurfaceValues
    {
        public Vector3 Emission = new(float.NaN);
        public Vector2 Specular = new(float.NaN);
        public float AlphaCut = float.NaN;
        public Vector4 UvTransform = new(float.NaN);

        public bool Update<T>(ref T held, T value)
            where T : IEquatable<T>
        {
            if (held.Equals(value))
            {
                return false;
            }
            held = value;
            return true;
        }
    }
}
