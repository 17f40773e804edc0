using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// A fragment program for a pass over pictures (raylib's own vertex stage feeds it), compiled on first use. A
/// driver that cannot compile it leaves it absent, and the pass is drawn without it or not at all.
/// </summary>
internal sealed class PassProgram(string fragment) : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private Shader? shader;

    /// <summary>The program, or null when it does not compile.</summary>
    public Shader? Compiled()
    {
        if (shader is null)
        {
            var made = Raylib_cs.Raylib.LoadShaderFromMemory(null, fragment);
            shader = Raylib_cs.Raylib.IsShaderValid(made) ? made : new Shader { Id = Rlgl.GetShaderIdDefault() };
        }
        return shader.Value.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }

    /// <summary>Where a uniform of the compiled program is, looked up once; -1 for one it does not have.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var at))
        {
            at = Compiled() is { } made ? Raylib_cs.Raylib.GetShaderLocation(made, uniform) : -1;
            locations[uniform] = at;
        }
        return at;
    }

    public void Dispose()
    {
        if (shader is { } s && s.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib_cs.Raylib.UnloadShader(s);
        }
        shader = null;
        locations.Clear();
    }
}
