using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Soft damask wallpaper: a mirrored leaf-and-curl ornament in a half-drop repeat, small flowers
/// between, optional fine stripes, on faintly grainy paper. Pattern and ground are close in tone
/// so it stays in the background.
/// </summary>
public sealed class WallpaperTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 4;

    public ColorRgba Ground { get; init; } = new(0.86f, 0.81f, 0.71f, 1f);

    public ColorRgba Pattern { get; init; } = new(0.76f, 0.68f, 0.55f, 1f);

    /// <summary>Ornaments across the texture (and down it).</summary>
    public int Repeats { get; init; } = 2;

    /// <summary>Adds pairs of fine vertical lines between the columns of ornaments.</summary>
    public bool Stripes { get; init; } = true;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        image.Fill(Ground);
        var canvas = new ImageCanvas(image) { Wrap = true };
        float cell = Size / (float)Repeats;

        if (Stripes)
        {
            for (int c = 0; c < Repeats; c++)
            {
                float x = c * cell;
                canvas.FillRect(x - (cell * 0.035f), 0f, cell * 0.012f, Size, Pattern.WithAlpha(0.6f));
                canvas.FillRect(x + (cell * 0.023f), 0f, cell * 0.012f, Size, Pattern.WithAlpha(0.6f));
            }
        }

        for (int c = 0; c < Repeats; c++)
        {
            for (int r = 0; r < Repeats; r++)
            {
                // Half drop: every other column slides down by half a cell.
                float cx = (c + 0.5f) * cell;
                float cy = (r + 0.5f + (c % 2 * 0.5f)) * cell;
                canvas.Scale = cell * 0.42f;
                canvas.Offset = new Vector2(cx, cy);
                DrawOrnament(canvas);
                canvas.Scale = cell * 0.13f;
                canvas.Offset = new Vector2(cx + (cell * 0.5f), cy);
                DrawFlower(canvas);
            }
        }

        AddPaperGrain(image);
        return image;
    }

    /// <summary>The ornament in a unit box centred on the origin, mirrored left and right.</summary>
    private void DrawOrnament(ImageCanvas canvas)
    {
        ColorRgba ink = Pattern;
        Span<Vector2> leaf = stackalloc Vector2[32];

        // Central bud with a ground-coloured heart, so it reads as an outline.
        TextureShapes.Leaf(leaf, new Vector2(0f, 0.55f), new Vector2(0f, -0.95f), 0.62f, 0f);
        canvas.FillPolygon(leaf, ink);
        TextureShapes.Leaf(leaf, new Vector2(0f, 0.38f), new Vector2(0f, -0.6f), 0.3f, 0f);
        canvas.FillPolygon(leaf, Ground);
        canvas.FillCircle(new Vector2(0f, 0.05f), 0.06f, ink);

        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            TextureShapes.Leaf(leaf, new Vector2(0.08f * s, 0.45f), new Vector2(0.82f * s, -0.42f), 0.3f, 0.18f * s);
            canvas.FillPolygon(leaf, ink);
            TextureShapes.Leaf(leaf, new Vector2(0.1f * s, 0.62f), new Vector2(0.62f * s, 0.82f), 0.16f, -0.2f * s);
            canvas.FillPolygon(leaf, ink);

            // Curls: an arc rolling inwards with a dot at its end.
            float start = side < 0 ? 0.2f : MathF.PI - 0.2f;
            canvas.StrokeArc(new Vector2(0.62f * s, 0.2f), 0.2f, start, 3.6f * -s, 0.06f, ink);
            canvas.FillCircle(new Vector2(0.86f * s, -0.78f), 0.07f, ink);
        }

        canvas.FillCircle(new Vector2(0f, -1.08f), 0.07f, ink);
        canvas.FillCircle(new Vector2(0f, 0.78f), 0.09f, ink);
    }

    /// <summary>A small four-petal flower filling the gaps between ornaments.</summary>
    private void DrawFlower(ImageCanvas canvas)
    {
        Span<Vector2> petal = stackalloc Vector2[24];
        for (int k = 0; k < 4; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI * 0.5f);
            TextureShapes.Leaf(petal, Vector2.Zero, new Vector2(cos, sin), 0.5f, 0f);
            canvas.FillPolygon(petal, Pattern.WithAlpha(0.85f));
        }

        canvas.FillCircle(Vector2.Zero, 0.16f, Ground);
    }

    private void AddPaperGrain(ImageData image)
    {
        var noise = new TileableNoise(Seed);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fibre = noise.Value(x * 0.5f, y * 0.125f, Size / 2, Size / 8) - 0.5f;
                float speck = noise.Hash01(x, y) - 0.5f;
                image.SetPixel(x, y, image.GetPixel(x, y).Shade(1f + (fibre * 0.03f) + (speck * 0.025f)));
            }
        }
    }
}
