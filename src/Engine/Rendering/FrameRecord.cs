using System.Numerics;
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Numbers, texts and object identities written down for one frame and compared with the last frame's,
/// so a picture drawn from them can be shown again while none differ. Texts compare by their characters,
/// other objects by identity; floats by their bits, so a NaN equals itself and -0 differs from 0 (both err
/// towards drawing again once).
/// <para>
/// What is written between <see cref="BeginItem"/> and <see cref="EndItem"/> belongs to one item with a place
/// in the world (a mesh, a lamp): when only items changed, <see cref="Compare"/> says where, so that only that
/// part of the picture need be drawn again. Everything else concerns the whole picture.
/// </para>
/// </summary>
public sealed class FrameRecord
{
    private Entries whole = new();
    private Entries lastWhole = new();
    private Entries items = new();
    private Entries lastItems = new();
    private List<ItemSpan> spans = [];
    private List<ItemSpan> lastSpans = [];
    private bool known;
    private bool open;
    private bool inItem;

    /// <summary>Forgets the last frame, so the next comparison finds everything changed.</summary>
    public void Reset() => known = false;

    /// <summary>Starts this frame's record.</summary>
    public void Begin()
    {
        (whole, lastWhole) = (lastWhole, whole);
        (items, lastItems) = (lastItems, items);
        (spans, lastSpans) = (lastSpans, spans);
        whole.Clear();
        items.Clear();
        spans.Clear();
        open = true;
        inItem = false;
    }

    /// <summary>Starts an item that takes up <paramref name="min"/> to <paramref name="max"/> of the world; an empty box for one that draws nothing.</summary>
    public void BeginItem(Vector3 min, Vector3 max)
    {
        inItem = true;
        spans.Add(new ItemSpan(items.Numbers.Count, items.References.Count, min, max));
    }

    public void EndItem() => inItem = false;

    /// <summary>Ends this frame's record and tells whether anything in it differs from the last frame's.</summary>
    public bool End() => Compare(null) != RecordChange.None;

    /// <summary>
    /// Ends this frame's record and tells what differs from the last frame's: nothing, only some items (whose
    /// boxes, then and now, are added to <paramref name="changedBoxes"/>), or all of it.
    /// </summary>
    public RecordChange Compare(List<(Vector3 Min, Vector3 Max)>? changedBoxes)
    {
        if (!open)
        {
            throw new InvalidOperationException("A frame record was ended without being begun.");
        }
        open = false;
        var wasKnown = known;
        known = true;
        if (!wasKnown || !whole.SameAs(lastWhole) || spans.Count != lastSpans.Count)
        {
            return RecordChange.All;
        }
        var change = RecordChange.None;
        for (var i = 0; i < spans.Count; i++)
        {
            if (!SameItem(i))
            {
                change = RecordChange.Items;
                changedBoxes?.Add((lastSpans[i].Min, lastSpans[i].Max));
                changedBoxes?.Add((spans[i].Min, spans[i].Max));
            }
        }
        return change;
    }

    public void Add(object? reference) => Target.References.Add(reference);

    public void Add(int value) => Target.Numbers.Add(value);

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(ColorRgba value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M13);
        Add(m.M14);
        Add(m.M21);
        Add(m.M22);
        Add(m.M23);
        Add(m.M24);
        Add(m.M31);
        Add(m.M32);
        Add(m.M33);
        Add(m.M34);
        Add(m.M41);
        Add(m.M42);
        Add(m.M43);
        Add(m.M44);
    }

    private Entries Target => inItem ? items : whole;

    private bool SameItem(int i)
    {
        var (now, then) = (spans[i], lastSpans[i]);
        var numbersNow = (i + 1 < spans.Count ? spans[i + 1].Numbers : items.Numbers.Count) - now.Numbers;
        var numbersThen = (i + 1 < lastSpans.Count ? lastSpans[i + 1].Numbers : lastItems.Numbers.Count) - then.Numbers;
        var refsNow = (i + 1 < spans.Count ? spans[i + 1].References : items.References.Count) - now.References;
        var refsThen = (i + 1 < lastSpans.Count ? lastSpans[i + 1].References : lastItems.References.Count) - then.References;
        if (numbersNow != numbersThen || refsNow != refsThen)
        {
            return false;
        }
        if (!CollectionsMarshal.AsSpan(items.Numbers).Slice(now.Numbers, numbersNow).SequenceEqual(CollectionsMarshal.AsSpan(lastItems.Numbers).Slice(then.Numbers, numbersThen)))
        {
            return false;
        }
        for (var k = 0; k < refsNow; k++)
        {
            if (!Same(items.References[now.References + k], lastItems.References[then.References + k]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Same(object? now, object? then) =>
        ReferenceEquals(now, then) || (now is string a && then is string b && string.Equals(a, b, StringComparison.Ordinal));

    private readonly record struct ItemSpan(int Numbers, int References, Vector3 Min, Vector3 Max);

    private sealed class Entries
    {
        public List<int> Numbers { get; } = [];

        public List<object?> References { get; } = [];

        public void Clear()
        {
            Numbers.Clear();
            References.Clear();
        }

        public bool SameAs(Entries other)
        {
            if (!CollectionsMarshal.AsSpan(Numbers).SequenceEqual(CollectionsMarshal.AsSpan(other.Numbers)) || References.Count != other.References.Count)
            {
                return false;
            }
            for (var i = 0; i < References.Count; i++)
            {
                if (!Same(References[i], other.References[i]))
                {
                    return false;
                }
            }
            return true;
        }
    }
}
