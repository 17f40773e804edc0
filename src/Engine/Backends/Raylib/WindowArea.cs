namespace TenRooms.Engine.Backends.Raylib;

/// <summary>A rectangle of the window in its own units, from the top left: the part a frame draws again.</summary>
public readonly record struct WindowArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The whole pixels that cover the rectangle from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>), one more all round, inside a window of this size.</summary>
    public static WindowArea Covering(float left, float top, float right, float bottom, int windowWidth, int windowHeight)
    {
        // One pixel more each side: a picture stretched to the window is smoothed across its edge.
        var x0 = Math.Clamp((int)MathF.Floor(left) - 1, 0, windowWidth);
        var y0 = Math.Clamp((int)MathF.Floor(top) - 1, 0, windowHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(right) + 1, 0, windowWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(bottom) + 1, 0, windowHeight);
        return new WindowArea(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public WindowArea Union(WindowArea other)
    {
        if (other.IsEmpty)
        {
            return this;
        }
        if (IsEmpty)
        {
            return other;
        }
        var x0 = Math.Min(X, other.X);
        var y0 = Math.Min(Y, other.Y);
        return new WindowArea(x0, y0, Math.Max(X + Width, other.X + other.Width) - x0, Math.Max(Y + Height, other.Y + other.Height) - y0);
    }
}

/// <summary>
/// What of the window differs from the frame on screen: nothing, up to two parts of it (a fan at the top and
/// a banner at the bottom are drawn apart, not as the rectangle holding both), or the whole of it.
/// </summary>
public readonly record struct WindowChange(bool Any, WindowArea? Part, WindowArea? OtherPart = null)
{
    public static readonly WindowChange None = new(false, null);

    public static readonly WindowChange Whole = new(true, null);

    public static WindowChange In(WindowArea area) => new(true, area);

    public bool IsWhole => Any && Part is null;

    /// <summary>This change and the other together; past two parts, the two whose joining adds least are joined.</summary>
    public WindowChange And(WindowChange other)
    {
        if (!Any || !other.Any || IsWhole || other.IsWhole)
        {
            return !Any ? other : !other.Any ? this : Whole;
        }
        Span<WindowArea> parts = stackalloc WindowArea[4];
        var count = 0;
        foreach (var part in (ReadOnlySpan<WindowArea?>)[Part, OtherPart, other.Part, other.OtherPart])
        {
            if (part is { IsEmpty: false } p)
            {
                parts[count++] = p;
            }
        }
        while (count > 2)
        {
            var (a, b) = (0, 1);
            var least = long.MaxValue;
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    var added = Area(parts[i].Union(parts[j])) - Area(parts[i]) - Area(parts[j]);
                    if (added < least)
                    {
                        (a, b, least) = (i, j, added);
                    }
                }
            }
            parts[a] = parts[a].Union(parts[b]);
            parts[b] = parts[--count];
        }
        return count switch
        {
            0 => In(default),
            1 => In(parts[0]),
            _ => new WindowChange(true, parts[0], parts[1]),
        };
    }

    private static long Area(WindowArea a) => (long)a.Width * a.Height;
}
