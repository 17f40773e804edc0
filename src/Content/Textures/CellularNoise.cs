namespace TenRooms.Content.Textures;

/// <summary>
/// Tileable cellular (Worley) noise: one random point per lattice cell, repeating every period
/// cells. F1 and F2 are the distances, in cells, to the nearest and second-nearest point; F2 - F1
/// is near zero along the borders between cells, which draws a net of lines.
/// </summary>
public sealed class CellularNoise
{
    private readonly float[] pointX;
    private readonly float[] pointY;
    private readonly int periodX;
    private readonly int periodY;

    public CellularNoise(int seed, int periodX, int periodY)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(periodX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(periodY);
        this.periodX = periodX;
        this.periodY = periodY;

        // The points are fixed per cell, so they are worked out once rather than hashed per pixel.
        pointX = new float[periodX * periodY];
        pointY = new float[periodX * periodY];
        for (int y = 0; y < periodY; y++)
        {
            for (int x = 0; x < periodX; x++)
            {
                uint h = TileableNoise.Hash(x, y, (uint)seed);
                pointX[(y * periodX) + x] = (h & 0xFFFF) * (1f / 65536f);
                pointY[(y * periodX) + x] = (h >> 16) * (1f / 65536f);
            }
        }
    }

    public (float F1, float F2) Distances(float x, float y)
    {
        int cx = (int)MathF.Floor(x);
        int cy = (int)MathF.Floor(y);
        float fx = x - cx;
        float fy = y - cy;
        int rowStart = Mod(cy - 1, periodY);
        int columnStart = Mod(cx - 1, periodX);
        float f1 = float.MaxValue;
        float f2 = float.MaxValue;
        for (int oy = -1, row = rowStart; oy <= 1; oy++, row = row + 1 == periodY ? 0 : row + 1)
        {
            int rowOffset = row * periodX;
            for (int ox = -1, column = columnStart; ox <= 1; ox++, column = column + 1 == periodX ? 0 : column + 1)
            {
                float dx = ox + pointX[rowOffset + column] - fx;
                float dy = oy + pointY[rowOffset + column] - fy;
                float d = (dx * dx) + (dy * dy);
                if (d < f1)
                {
                    f2 = f1;
                    f1 = d;
                }
                else if (d < f2)
                {
                    f2 = d;
                }
            }
        }

        return (MathF.Sqrt(f1), MathF.Sqrt(f2));
    }

    private static int Mod(int value, int period)
    {
        int m = value % period;
        return m < 0 ? m + period : m;
    }
}
