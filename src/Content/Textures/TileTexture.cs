using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Glazed tiles with grout lines: each tile a slightly different shade, softly bevelled towards the
/// grout and faintly mottled. Rows can be staggered by half a tile for a brick bond.
/// </summary>
public sealed class TileTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 5;

    public ColorRgba Tile { get; init; } = new(0.90f, 0.92f, 0.93f, 1f);

    public ColorRgba Grout { get; init; } = new(0.62f, 0.61f, 0.58f, 1f);

    public int Columns { get; init; } = 4;

    /// <summary>Must be even when <see cref="Staggered"/>, so the bond repeats.</summary>
    public int Rows { get; init; } = 4;

    public bool Staggered { get; init; }

    /// <summary>Width of the grout between two tiles, in pixels.</summary>
    public float GroutWidth { get; init; } = 4f;

    /// <summary>How far tiles differ in brightness.</summary>
    public float Variation { get; init; } = 0.05f;

    /// <summary>When set, every other tile in this colour: a chequerboard (even columns and rows keep it whole).</summary>
    public ColorRgba? Alternate { get; init; }

    public ImageData Generate()
    {
        if (Staggered && Rows % 2 != 0)
        {
            throw new InvalidOperationException("A staggered tiling needs an even number of rows to repeat.");
        }

        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        float cellWidth = Size / (float)Columns;
        float cellHeight = Size / (float)Rows;
        float halfGrout = GroutWidth * 0.5f;

        for (int y = 0; y < Size; y++)
        {
            float ty = (y + 0.5f) / cellHeight;
            int row = (int)ty;
            float fy = ty - row;
            float shift = Staggered && row % 2 == 1 ? 0.5f : 0f;
            for (int x = 0; x < Size; x++)
            {
                float tx = ((x + 0.5f) / cellWidth) + shift;
                int column = (int)MathF.Floor(tx);
                float fx = tx - column;
                int tileId = (column % Columns) + (row * Columns);
                float tint = 1f + ((noise.Hash01(tileId, 7) - 0.5f) * 2f * Variation);

                // Distances to the tile's edges in pixels decide grout, bevel and its light and shade.
                float left = fx * cellWidth;
                float right = (1f - fx) * cellWidth;
                float top = fy * cellHeight;
                float bottom = (1f - fy) * cellHeight;
                float edge = MathF.Min(MathF.Min(left, right), MathF.Min(top, bottom)) - halfGrout;
                float inside = TextureMath.Smoothstep(-0.6f, 0.6f, edge);
                float bevel = 1f - TextureMath.Smoothstep(0f, 3.5f, edge);
                float light = (MathF.Min(top, left) < MathF.Min(bottom, right)) ? 0.06f : -0.08f;

                float mottle = noise.Fractal((x + 0.5f) / Size * 8f, (y + 0.5f) / Size * 8f, 8, 8, 2) - 0.5f;
                ColorRgba tile = (Alternate is { } other && ((column % Columns) + row) % 2 == 1 ? other : Tile).Shade(tint + (mottle * 0.08f) + (bevel * light));
                float grain = noise.Value((x + 0.5f) / 2f, (y + 0.5f) / 2f, Size / 2, Size / 2) - 0.5f;
                ColorRgba grout = Grout.Shade(1f + (grain * 0.25f));
                image.SetPixel(x, y, ColorRgba.Lerp(grout, tile, inside).WithAlpha(1f));
            }
        }

        return image;
    }
}
