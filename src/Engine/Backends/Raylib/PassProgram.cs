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

    /// <summary>The same program with <paramref name="define"/> set, for a variant chosen by <c>#ifdef</c>.</summary>
    public static PassProgram WithDefine(string fragment, string define) =>
        new(fragment.Replace("#version 330\n", $"#version 330\n#define {define}\n", StringComparison.Ordinal));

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

    /// <summary>Starts a pass of the compiled program that writes what it gives, blending nothing; set its values, then <see cref="Finish(Texture2D, Rectangle)"/>.</summary>
    public Shader Start()
    {
        var program = Compiled() ?? throw new InvalidOperationException("The pass's program did not compile.");
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.BeginShaderMode(program);
        return program;
    }

    /// <summary>
    /// Draws <paramref name="picture"/> over <paramref name="area"/> through the pass and ends it. Render textures
    /// are stored bottom row first, as the target drawn into stores them: a negative source height keeps the rows.
    /// </summary>
    public static void Finish(Texture2D picture, Rectangle area) => Finish(picture, area, 0f, area.Height);

    /// <summary>
    /// As <see cref="Finish(Texture2D, Rectangle)"/>, drawing only the rows of <paramref name="area"/> from
    /// <paramref name="top"/> up to <paramref name="bottom"/> (counted from its top), each from the rows of the
    /// picture that fall there: bands drawn one by one put every pixel where the whole pass puts it.
    /// </summary>
    public static void Finish(Texture2D picture, Rectangle area, float top, float bottom)
    {
        // The picture's rows run bottom first, so the area's top band comes from the picture's last rows.
        var scale = picture.Height / area.Height;
        var source = new Rectangle(0, (area.Height - bottom) * scale, picture.Width, -(bottom - top) * scale);
        var band = new Rectangle(area.X, area.Y + top, area.Width, bottom - top);
        Raylib_cs.Raylib.DrawTexturePro(picture, source, band, System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib_cs.Raylib.EndShaderMode();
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
        locations.Clear();
    }
}
