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
