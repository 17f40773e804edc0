using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// The shape of some writing on a picture: the marked pixels inside a box, cropped to where they are and laid on
/// a square grid of coverage, so that the same string drawn at any size compares cell by cell. Turning or
/// mirroring the grid tells how a drawing was turned: writing reads as written when it matches the flat
/// string better unturned than in any of the seven other ways a square can be turned or mirrored.
/// </summary>
internal sealed class InkGrid
{
    private const int Size = 24;

    private readonly float[,] cells;

    private InkGrid(float[,] cells) => this.cells = cells;

    /// <summary>The eight ways a square maps onto itself, named for what they do to writing.</summary>
    public enum Pose
    {
        AsWritten,
        TurnedLeft,
        UpsideDown,
        TurnedRight,
        Mirrored,
        MirroredTurnedLeft,
        MirroredUpsideDown,
        MirroredTurnedRight,
    }

    public int InkCells { get; private init; }

    /// <summary>The pixels of <paramref name="picture"/> inside the box for which <paramref name="ink"/> holds.</summary>
    public static InkGrid Of(Screenshot picture, (int X, int Y, int W, int H) box, Func<int, int, bool> ink)
    {
        int x0 = Math.Max(0, box.X), y0 = Math.Max(0, box.Y);
        int x1 = Math.Min(picture.Width, box.X + box.W), y1 = Math.Min(picture.Height, box.Y + box.H);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (ink(x, y))
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                    count++;
                }
            }
        }
        var cells = new float[Size, Size];
        if (count == 0)
        {
            return new InkGrid(cells);
        }
        float w = maxX - minX + 1, h = maxY - minY + 1;
        var filled = 0;
        for (var gy = 0; gy < Size; gy++)
        {
            for (var gx = 0; gx < Size; gx++)
            {
                // Every pixel of the cell, so thin strokes count wherever they fall in it.
                int px0 = minX + (int)(gx * w / Size), px1 = Math.Max(px0 + 1, minX + (int)((gx + 1) * w / Size));
                int py0 = minY + (int)(gy * h / Size), py1 = Math.Max(py0 + 1, minY + (int)((gy + 1) * h / Size));
                int inked = 0, all = 0;
                for (var y = py0; y < py1; y++)
                {
                    for (var x = px0; x < px1; x++)
                    {
                        all++;
                        inked += ink(x, y) ? 1 : 0;
                    }
                }
                cells[gx, gy] = inked / (float)all;
                filled += inked > 0 ? 1 : 0;
            }
        }
        return new InkGrid(cells) { InkCells = filled };
    }

    /// <summary>The pose of the reference that this drawing matches best.</summary>
    public Pose BestMatchWith(InkGrid reference) =>
        Enum.GetValues<Pose>().MaxBy(pose => Correlation(cells, reference.Posed(pose)));

    public float MatchWith(InkGrid reference, Pose pose) => Correlation(cells, reference.Posed(pose));

    private float[,] Posed(Pose pose)
    {
        var posed = new float[Size, Size];
        const int n = Size - 1;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (sx, sy) = pose switch
                {
                    Pose.AsWritten => (x, y),
                    Pose.TurnedLeft => (n - y, x),
                    Pose.UpsideDown => (n - x, n - y),
                    Pose.TurnedRight => (y, n - x),
                    Pose.Mirrored => (n - x, y),
                    Pose.MirroredTurnedLeft => (y, x),
                    Pose.MirroredUpsideDown => (x, n - y),
                    _ => (n - y, n - x),
                };
                posed[x, y] = cells[sx, sy];
            }
        }
        return posed;
    }

    private static float Correlation(float[,] a, float[,] b)
    {
        double meanA = 0, meanB = 0;
        foreach (var v in a)
        {
            meanA += v;
        }
        foreach (var v in b)
        {
            meanB += v;
        }
        meanA /= a.Length;
        meanB /= b.Length;
        double ab = 0, aa = 0, bb = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                double da = a[x, y] - meanA, db = b[x, y] - meanB;
                ab += da * db;
                aa += da * da;
                bb += db * db;
            }
        }
        return aa == 0 || bb == 0 ? 0f : (float)(ab / Math.Sqrt(aa * bb));
    }
}
