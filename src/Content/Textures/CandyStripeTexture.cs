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
        image.Fill(Second);
        var canvas = new ImageCanvas(image) { Wrap = true };
        float stripe = Size / (Pairs * 2f);
        for (int i = 0; i < Pairs * 2; i++)
        {
            float x = i * stripe;
            if (i % 2 == 0)
            {
                canvas.FillRect(x, 0f, stripe, Size, First);
            }
            else
            {
                // Dots down the pale stripes, two to a repeat, so the stripe reads as paper and not paint.
                for (int d = 0; d < 2; d++)
                {
                    canvas.FillCircle(new(x + (stripe / 2f), (d + 0.25f) * Size / 2f), stripe * 0.12f, First);
                }
            }
            canvas.FillRect(x - (stripe * 0.03f), 0f, stripe * 0.06f, Size, Pinstripe);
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
