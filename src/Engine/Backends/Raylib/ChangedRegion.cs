using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The part of a view, in its texture's pixels (origin at the bottom left, as OpenGL counts), that holds
/// every box that changed in sight: all that need be drawn again. None when a box in sight reaches behind
/// the eye, where it cannot be placed on the picture, or when the part is most of the view, where drawing it
/// all is as cheap.
/// </summary>
internal readonly record struct ChangedRegion(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels added round the part, for smoothing and rounding at its edges.</summary>
    public const int Margin = 3;

    /// <summary>A part larger than this share of the view is not worth drawing alone.</summary>
    public const float MostOfTheView = 0.7f;

    /// <summary>True for the part of a change all out of sight: nothing to draw.</summary>
    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>
    /// The matrix that takes clip space on to this part of a <paramref name="width"/> x <paramref name="height"/>
    /// picture stretched over the whole of clip space: a frustum made with it holds only what can show in the part.
    /// </summary>
    public Matrix4x4 ClipToPart(int width, int height)
    {
        var left = (2f * X / width) - 1f;
        var right = (2f * (X + Width) / width) - 1f;
        var bottom = (2f * Y / height) - 1f;
        var top = (2f * (Y + Height) / height) - 1f;
        var sx = 2f / MathF.Max(right - left, 1e-6f);
        var sy = 2f / MathF.Max(top - bottom, 1e-6f);
        return new Matrix4x4(
            sx, 0f, 0f, 0f,
            0f, sy, 0f, 0f,
            0f, 0f, 1f, 0f,
            -sx * (left + right) / 2f, -sy * (bottom + top) / 2f, 0f, 1f);
    }

    public static ChangedRegion? Of(List<(Vector3 Min, Vector3 Max)> boxes, Matrix4x4 viewProjection, int width, int height)
    {
        var sight = new ViewFrustum(viewProjection);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (boxMin, boxMax) in boxes)
        {
            if (boxMin.X > boxMax.X || !sight.Intersects(boxMin, boxMax))
            {
                // Something that drew nothing then or now, or that is out of sight (behind the eye, say).
                continue;
            }
            for (var i = 0; i < 8; i++)
            {
                var clip = Vector4.Transform(new Vector4(AxisBox.Corner(boxMin, boxMax, i), 1f), viewProjection);
                if (clip.W <= 1e-4f)
                {
                    return null;
                }
                var ndc = new Vector2(clip.X, clip.Y) / clip.W;
                min = Vector2.Min(min, ndc);
                max = Vector2.Max(max, ndc);
            }
        }
        if (min.X > max.X)
        {
            // Nothing drawn changed place: an empty part, nothing to draw.
            return new ChangedRegion(0, 0, 0, 0);
        }
        var x0 = Math.Clamp((int)MathF.Floor(((min.X * 0.5f) + 0.5f) * width) - Margin, 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(((min.Y * 0.5f) + 0.5f) * height) - Margin, 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(((max.X * 0.5f) + 0.5f) * width) + Margin, 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(((max.Y * 0.5f) + 0.5f) * height) + Margin, 0, height);
        var part = new ChangedRegion(x0, y0, x1 - x0, y1 - y0);
        return part.Width * (float)part.Height > MostOfTheView * width * height ? null : part;
    }
}
