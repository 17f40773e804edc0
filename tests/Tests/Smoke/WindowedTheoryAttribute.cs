using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Smoke;

/// <summary>A table of windowed cases, skipped or required like <see cref="WindowedFactAttribute"/>.</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay() && Environment.GetEnvironmentVariable(WindowedFactAttribute.RequireVariable) != "1")
        {
            Skip = "No display; run under xvfb-run -a to include the windowed tests.";
        }
    }
}
