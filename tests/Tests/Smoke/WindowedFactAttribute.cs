using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Smoke;

/// <summary>
/// A test that opens a window: skipped where there is no display, unless TENROOMS_REQUIRE_WINDOW=1 (as in
/// CI, under a virtual screen) makes a missing display a failure instead of a skip.
/// </summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public const string RequireVariable = "TENROOMS_REQUIRE_WINDOW";

    public WindowedFactAttribute()
    {
        if (!DisplayCheck.HasDisplay() && Environment.GetEnvironmentVariable(RequireVariable) != "1")
        {
            Skip = "No display; run under xvfb-run -a to include the windowed tests.";
        }
    }
}
