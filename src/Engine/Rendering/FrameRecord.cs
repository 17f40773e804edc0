using System.Numerics;
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Numbers, texts and object identities written down for one frame and compared with the last frame's,
/// so a picture drawn from them can be shown again while none differ. Texts compare by their characters,
/// other objects by identity; floats by their bits, so a NaN equals itself and -0 differs from 0 (both err
/// towards drawing again once).
/// </summary>
public sealed class FrameRecord
{
    private List<int> numbers = [];
    private List<object?> references = [];
    private List<int> lastNumbers = [];
    private List<object?> lastReferences = [];
    private bool known;
    private bool open;

    /// <summary>Forgets the last frame, so the next <see cref="End"/> answers true.</summary>
    public void Reset() => known = false;

    /// <summary>Starts this frame's record.</summary>
    public void Begin()
    {
        (numbers, lastNumbers) = (lastNumbers, numbers);
        (references, lastReferences) = (lastReferences, references);
        numbers.Clear();
        references.Clear();
        open = true;
    }

    /// <summary>Ends this frame's record and tells whether anything in it differs from the last frame's.</summary>
    public bool End()
    {
        if (!open)
        {
            throw new InvalidOperationException("A frame record was ended without being begun.");
        }
        open = false;
        var same = known && CollectionsMarshal.AsSpan(numbers).SequenceEqual(CollectionsMarshal.AsSpan(lastNumbers)) && SameReferences();
        known = true;
        return !same;
    }

    public void Add(object? reference) => references.Add(reference);

    public void Add(int value) => numbers.Add(value);

    public void Add(bool value) => numbers.Add(value ? 1 : 0);

    public void Add(float value) => numbers.Add(BitConverter.SingleToInt32Bits(value));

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

    private bool SameReferences()
    {
        if (references.Count != lastReferences.Count)
        {
            return false;
        }
        for (var i = 0; i < references.Count; i++)
        {
            var now = references[i];
            var then = lastReferences[i];
            if (!ReferenceEquals(now, then) && !(now is string a && then is string b && string.Equals(a, b, StringComparison.Ordinal)))
            {
                return false;
            }
        }
        return true;
    }
}
