using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Ui;

/// <summary>Paints signed-distance shapes into pictures, smoothing every edge over one pixel.</summary>
public static class ShapeArt
{
    /// <summary>A white shape on transparency, for widgets to tint.</summary>
    public static Sprite Mask(string name, int width, int height, Func<Vector2, float> shape, float border = 0f)
    {
        var image = new ImageData(width, height);
        Paint(image, shape, ColorRgba.White);
        return new Sprite(name, image, border);
    }

    /// <summary>Lays a shape in one colour over what the picture holds.</summary>
    public static void Paint(ImageData image, Func<Vector2, float> shape, ColorRgba color)
    {
        var pixels = image.Pixels;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var coverage = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(pixels, ((y * image.Width) + x) * 4, color, coverage * color.A);
                }
            }
        }
        image.Touch();
    }

    // Straight-alpha "over": the picture is tinted later, so it keeps unpremultiplied colours.
    private static void Blend(byte[] pixels, int i, ColorRgba color, float alpha)
    {
        var baseAlpha = pixels[i + 3] / 255f;
        var outAlpha = alpha + (baseAlpha * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return;
        }
        pixels[i] = Mix(pixels[i], color.R, alpha, baseAlpha, outAlpha);
        pixels[i + 1] = Mix(pixels[i + 1], color.G, alpha, baseAlpha, outAlpha);
        pixels[i + 2] = Mix(pixels[i + 2], color.B, alpha, baseAlpha, outAlpha);
        pixels[i + 3] = (byte)MathF.Round(outAlpha * 255f);
    }

    private static byte Mix(byte under, float over, float alpha, float baseAlpha, float outAlpha)
    {
        var value = ((over * alpha) + (under / 255f * baseAlpha * (1f - alpha))) / outAlpha;
        return (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
    }
}
