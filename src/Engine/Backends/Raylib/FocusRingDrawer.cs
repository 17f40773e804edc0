using Raylib_cs;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The focus ring over everything else: a thick yellow rounded frame between two dark rims, a little outside
/// what it rings, so it reads on a white wall and in a dark room alike and is never taken for the orange
/// outline of a selected item or the cyan glow of the Tab outline.
/// </summary>
internal static class FocusRingDrawer
{
    private static readonly Color Rim = new(10, 10, 14, 220);
    private static readonly Color Ring = new(255, 214, 10, 255);

    public static void Draw(EngineRuntime runtime)
    {
        if (runtime.Focus.WindowRect(runtime.World, runtime.Layout) is not { } rect)
        {
            return;
        }
        var layout = runtime.Layout;
        // The library draws a frame's line outside its rectangle, so each band starts where the last ends. A
        // control's ring stands off further, clear of a selected slot's outline, which must still show under it.
        var margin = MathF.Max(2f, (runtime.Focus.Current is Collider ? 6f : 16f) * layout.Scale);
        var rim = MathF.Max(2f, 6f * layout.Scale);
        var ring = MathF.Max(4f, 12f * layout.Scale);
        Frame(Grow(rect, margin, layout), rim);
        Frame(Grow(rect, margin + rim, layout), ring, Ring);
        Frame(Grow(rect, margin + rim + ring, layout), rim);
    }

    private static void Frame(Rectangle box, float thickness) => Frame(box, thickness, Rim);

    private static void Frame(Rectangle box, float thickness, Color color)
    {
        // Roundness is a fraction of the shorter side; about 14 px of corner whatever the size.
        var roundness = Math.Clamp(28f / MathF.Max(1f, MathF.Min(box.Width, box.Height)), 0f, 1f);
        RL.DrawRectangleRoundedLinesEx(box, roundness, 8, thickness, color);
    }

    /// <summary>The rectangle grown on every side, kept inside the window so a ring round the whole view still shows.</summary>
    private static Rectangle Grow(Ui.Rect rect, float by, ScreenLayout layout)
    {
        var x = MathF.Max(2f, rect.X - by);
        var y = MathF.Max(2f, rect.Y - by);
        var right = MathF.Min(layout.WindowWidth - 2f, rect.X + rect.Width + by);
        var bottom = MathF.Min(layout.WindowHeight - 2f, rect.Y + rect.Height + by);
        return new Rectangle(x, y, MathF.Max(1f, right - x), MathF.Max(1f, bottom - y));
    }
}
