namespace TenRooms.Engine.Backends.Raylib;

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
