using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Dense leaves for hedges and shrubs: overlapping pointed leaves in layers from deep shade to
/// sunlit, each with a lighter half and a midrib.
/// </summary>
public sealed class FoliageTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 12;

    public ColorRgba Shadow { get; init; } = new(0.05f, 0.13f, 0.06f, 1f);

    public ColorRgba Dark { get; init; } = new(0.13f, 0.33f, 0.12f, 1f);

    public ColorRgba Light { get; init; } = new(0.42f, 0.66f, 0.24f, 1f);

    /// <summary>Leaves per 256 x 256 pixels; scaled with the area.</summary>
    public int Leaves { get; init; } = 520;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        image.Fill(Shadow);
        var canvas = new ImageCanvas(image) { Wrap = true };
        var random = new Random(Seed);
        int count = (int)(Leaves * (Size / 256f) * (Size / 256f));
        float scale = Size / 256f;
        Span<Vector2> outline = stackalloc Vector2[24];
        Span<Vector2> half = stackalloc Vector2[13];
        for (int i = 0; i < count; i++)
        {
            float layer = i / (float)count;
            Vector2 stalk = new(random.NextSingle() * Size, random.NextSingle() * Size);
            float angle = random.NextSingle() * MathF.Tau;
            float length = (14f + (random.NextSingle() * 12f)) * scale;
            (float sin, float cos) = MathF.SinCos(angle);
            Vector2 tip = stalk + (new Vector2(cos, sin) * length);
            float bend = (random.NextSingle() - 0.5f) * 0.3f;
            float width = length * (0.42f + (random.NextSingle() * 0.15f));
            float shade = Math.Clamp((layer * 0.85f) + ((random.NextSingle() - 0.5f) * 0.3f), 0f, 1f);
            ColorRgba colour = ColorRgba.Lerp(Dark, Light, shade).Shade(0.55f + (0.45f * layer));

            TextureShapes.Leaf(outline, stalk, tip, width, bend);
            canvas.FillPolygon(outline, colour);

            // The half of the leaf facing the light is a shade brighter; its edge is the midrib.
            outline[..12].CopyTo(half);
            half[12] = outline[0];
            canvas.FillPolygon(half, colour.Shade(1.12f));
            canvas.Line(stalk, TextureShapes.Bezier(stalk, stalk + ((tip - stalk) * 0.5f), tip, 0.85f), 0.9f * scale, colour.Shade(0.8f));
        }

        return image;
    }
}
