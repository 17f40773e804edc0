using System.Numerics;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The straight line a pulsing light's colour moves along, learnt from the colours it takes, and where on it
/// a colour falls between evenly spaced keys. A light that swells between two colours, or whose brightness
/// alone flickers, stays on one line; one that wanders off it starts a new one.
/// </summary>
internal sealed class LightLine
{
    /// <summary>How far apart keys are, in the colour's brightest channel along the line.</summary>
    public const float Spacing = 0.2f;

    /// <summary>How far off the line a colour may be and still count as on it, in colour units (a tenth of a level).</summary>
    public const float Tolerance = 4e-4f;

    /// <summary>A key exactly on a colour this close to it (as a share of the spacing) stands alone.</summary>
    private const float OnKey = 1e-3f;

    private Vector3 anchor;
    private Vector3 direction;
    private float step;
    private bool anchored;
    private int colours;

    /// <summary>Forgets the line.</summary>
    public void Reset()
    {
        anchored = false;
        colours = 0;
    }

    /// <summary>
    /// Takes the light's colour of this frame. Returns where it falls between keys (the key below and the share
    /// of the way to the next), or null while the line is not known (a first colour, then a second to give its
    /// way) or when the colour left it, which starts a new line from that colour.
    /// </summary>
    public KeySpan? Place(Vector3 colour)
    {
        if (!anchored)
        {
            Start(colour);
            return null;
        }
        var from = colour - anchor;
        if (colours == 1)
        {
            var length = from.Length();
            if (length <= Tolerance)
            {
                return null;
            }
            direction = from / length;
            // The brightest channel moves Spacing from key to key: the tone curve bends hardest there.
            step = Spacing / MaxAbs(direction);
            colours = 2;
            return null;
        }
        var along = Vector3.Dot(from, direction);
        var off = from - (along * direction);
        if (MaxAbs(off) > Tolerance)
        {
            Start(colour);
            return null;
        }
        var position = along / step;
        var below = (int)MathF.Floor(position);
        var toward = position - below;
        if (toward > 1f - OnKey)
        {
            return new KeySpan(below + 1, 0f);
        }
        return new KeySpan(below, toward < OnKey ? 0f : toward);
    }

    /// <summary>The colour of the key <paramref name="index"/> steps along the line from where it started.</summary>
    public Vector3 ColourOf(int index) => anchor + (index * step * direction);

    private void Start(Vector3 colour)
    {
        anchor = colour;
        anchored = true;
        colours = 1;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>A colour between two keys: the one below, and how far of the way to the next (0 for the key alone).</summary>
internal readonly record struct KeySpan(int Below, float Toward)
{
    public bool OnKey => Toward == 0f;
}
