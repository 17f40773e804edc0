namespace TenRooms.Engine.Backends.Raylib;

/// <summary>The builds of the room shader made so far, each compiled the first time a draw needs it.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly Dictionary<ShaderVariant, LitShader> built = [];

    /// <summary>False when any build failed to compile and its draws stand in unlit.</summary>
    public bool IsLit
    {
        get
        {
            foreach (var shader in built.Values)
            {
                if (!shader.IsLit)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public LitShader For(ShaderVariant variant)
    {
        if (!built.TryGetValue(variant, out var shader))
        {
            shader = new LitShader(variant);
            built[variant] = shader;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in built.Values)
        {
            shader.Dispose();
        }
        built.Clear();
    }
}
