using System.Reflection;
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>What draws the window: the OpenGL renderer's name, and whether it is a software rasteriser.</summary>
public static class GraphicsDevice
{
    private const uint GlRenderer = 0x1F01;

    // Mesa's and others' rasterisers that run on the processor; their names say so.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    private static readonly string[] MesaSoftwareNames = ["llvmpipe", "softpipe", "swrast"];

    private static string? renderer;
    private static bool asked;

    /// <summary>The current context's renderer name, or null when it cannot be asked. Call after the window opened.</summary>
    public static string? RendererName()
    {
        if (!asked)
        {
            asked = true;
            renderer = AskRenderer();
        }
        return renderer;
    }

    /// <summary>True when the name is that of a software rasteriser; an unknown renderer counts as hardware.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// True when a frame shown leaves its pixels in the back buffer for the next: Mesa's software rasterisers
    /// on an X window (the game's windows are X windows on Linux) copy their one back buffer to the window.
    /// </summary>
    public static bool KeepsLastFrame(string? rendererName) =>
        OperatingSystem.IsLinux() && rendererName is not null && MesaSoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    private static unsafe string? AskRenderer()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, Assembly.GetExecutingAssembly(), null, out var handle))
            {
                continue;
            }
            if (NativeLibrary.TryGetExport(handle, "glGetString", out var address))
            {
                var text = ((delegate* unmanaged<uint, nint>)address)(GlRenderer);
                return text == 0 ? null : Marshal.PtrToStringUTF8(text);
            }
        }
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
