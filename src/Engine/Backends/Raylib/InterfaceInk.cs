using System.Runtime.InteropServices;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The rows of the window in which the interface's picture holds anything, as bands from the top: a pass that
/// lays the picture over the view need read it only there, and shows the view alone in the rows between. Until
/// the picture has been looked at, every row counts as inked.
/// </summary>
public sealed class InterfaceInk
{
    /// <summary>Bare rows fewer than this between two inked bands count as inked: each band is one more pass.</summary>
    public const int Gap = 32;

    private readonly List<(int Top, int Bottom)> inked = [];

    /// <summary>How many rows the picture has.</summary>
    public int Height { get; private set; }

    /// <summary>The window's rows from the top in spans, inked and bare by turns, covering all of them.</summary>
    public Spans Rows => new(inked, Height);

    /// <summary>Forgets what was seen: every row of a picture <paramref name="rows"/> high counts as inked.</summary>
    internal void Everything(int rows)
    {
        Height = rows;
        inked.Clear();
        inked.Add((0, rows));
    }

    /// <summary>
    /// Looks at the picture, <paramref name="width"/> by <paramref name="rows"/> RGBA texels stored bottom row
    /// first (as a render texture is), each <paramref name="bare"/> where the interface draws nothing.
    /// </summary>
    internal void Scan(ReadOnlySpan<byte> rgba, int width, int rows, uint bare)
    {
        Height = rows;
        inked.Clear();
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (var row = 0; row < rows; row++)
        {
            var stored = rows - 1 - row;
            if (texels.Slice(stored * width, width).IndexOfAnyExcept(bare) >= 0)
            {
                Add(row, row + 1);
            }
        }
    }

    /// <summary>Counts the rows from <paramref name="top"/> up to <paramref name="bottom"/> as inked: a part drawn again.</summary>
    internal void Add(int top, int bottom)
    {
        top = Math.Max(0, top);
        bottom = Math.Min(Height, bottom);
        if (bottom <= top)
        {
            return;
        }
        // Kept in order and further apart than the gap: the new band swallows every band it comes near.
        var at = 0;
        while (at < inked.Count && inked[at].Bottom + Gap < top)
        {
            at++;
        }
        while (at < inked.Count && inked[at].Top <= bottom + Gap)
        {
            top = Math.Min(top, inked[at].Top);
            bottom = Math.Max(bottom, inked[at].Bottom);
            inked.RemoveAt(at);
        }
        inked.Insert(at, (top, bottom));
    }

    /// <summary>The spans of rows, walked without an allocation: this runs every frame the picture is laid over.</summary>
    public readonly struct Spans
    {
        private readonly List<(int Top, int Bottom)> inked;
        private readonly int height;

        internal Spans(List<(int Top, int Bottom)> inked, int height)
        {
            this.inked = inked;
            this.height = height;
        }

        public Enumerator GetEnumerator() => new(inked, height);
    }

    public struct Enumerator
    {
        private readonly List<(int Top, int Bottom)> inked;
        private readonly int height;
        private int next;
        private int band;

        internal Enumerator(List<(int Top, int Bottom)> inked, int height)
        {
            this.inked = inked;
            this.height = height;
        }

        public RowSpan Current { get; private set; }

        public bool MoveNext()
        {
            if (next >= height)
            {
                return false;
            }
            if (band < inked.Count && inked[band].Top <= next)
            {
                Current = new RowSpan(next, inked[band].Bottom, Inked: true);
                band++;
            }
            else
            {
                Current = new RowSpan(next, band < inked.Count ? inked[band].Top : height, Inked: false);
            }
            next = Current.Bottom;
            return true;
        }
    }
}

/// <summary>Rows of the window from <see cref="Top"/> up to <see cref="Bottom"/>, and whether the interface draws in them.</summary>
public readonly record struct RowSpan(int Top, int Bottom, bool Inked);
