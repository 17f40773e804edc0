using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Sweet-shop wallpaper: broad vertical stripes in two colours with a fine pinstripe down each seam and a
/// small dot in the middle of every other stripe, on faintly grainy paper. Loud on purpose, unlike the
/// damask of a living room.
/// </summary>
public sealed class CandyStripeTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 3;

    public ColorRgba First { get; init; } = new(0.97f, 0.72f, 0.78f, 1f);

    public ColorRgba Second { get; init; } = new(0.99f, 0.95f, 0.9f, 1f);

    public ColorRgba Pinstripe { get; init; } = new(0.55f, 0.82f, 0.74f, 1f);

    /// <summary>Pairs of stripes across the texture.</summary>
    public int Pairs { get; init; } = 2;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        float stripe = Size / (Pairs * 2f);
        float pin = MathF.Max(1f, stripe * 0.03f);
        // Stripes by whole columns: a drawn rectangle would soften its top and bottom rows and leave a line
        // across the wall where the paper repeats.
        for (int x = 0; x < Size; x++)
        {
            float along = x + 0.5f;
            float fromSeam = MathF.Min(along % stripe, stripe - (along % stripe));
            ColorRgba colour = fromSeam < pin ? Pinstripe : ((int)(along / stripe) % 2 == 0 ? First : Second);
            for (int y = 0; y < Size; y++)
            {
                image.SetPixel(x, y, colour);
            }
        }
        // Dots down the pale stripes, two to a repeat, so the stripe reads as paper and not paint.
        var canvas = new ImageCanvas(image) { Wrap = true };
        for (int i = 1; i < Pairs * 2; i += 2)
        {
            for (int d = 0; d < 2; d++)
            {
                canvas.FillCircle(new((i + 0.5f) * stripe, (d + 0.25f) * Size / 2f), stripe * 0.12f, First);
            }
        }

        var noise = new TileableNoise(Seed);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float speck = noise.Hash01(x, y) - 0.5f;
                image.SetPixel(x, y, image.GetPixel(x, y).Shade(1f + (speck * 0.03f)));
            }
        }
        return image;
    }
}
