using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// How a pass treats a light kept apart: drawn without it (every other light, ambience and glow), or with
/// nothing but it at unit white, whose picture is later scaled by the light's colour and intensity.
/// </summary>
internal readonly record struct LightSplit(Light? Light, bool Only)
{
    public static LightSplit None => default;

    public bool Active => Light is not null;

    /// <summary>The colour the shader is given for a light of this pass.</summary>
    public System.Numerics.Vector3 ColourOf(Light light, System.Numerics.Vector3 own) =>
        Light is null ? own
        : Only ? (light == Light ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero)
        : light == Light ? System.Numerics.Vector3.Zero : own;
}
