/*
 * Checks how LightLine learns a straight line of colours from a changing light and then places
 * later colours between evenly spaced keys on it. Each test feeds one line through Place in a
 * fixed order, because an answer depends on the colours given before it: null while the line is
 * being learnt, a KeySpan afterwards. Blending ColourOf(Below) and ColourOf(Below + 1) by Toward
 * turns a span back into its colour.
 */
using System.Numerics;
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Rendering;

public sealed class LightLineTests
{
    public static TheoryData<string, Vector3, Vector3> Lines => new()
    {
        // A beacon swelling from a dim red to a bright one, and a bulb whose brightness alone flickers.
        { "swell", new Vector3(0.4f, 0.032f, 0.032f), new Vector3(1.6f, 0.192f, 0.128f) },
        { "flicker", new Vector3(0.37f, 0.3f, 0.22f), new Vector3(1.2f, 0.97f, 0.71f) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_colour_on_the_line_falls_between_the_keys_whose_colours_blend_back_to_it(string light, Vector3 from, Vector3 to)
    {
        var line = new LightLine();
        // The first colour gives only a point and the second, a hundredth of the way on, only the
        // direction, so neither has a span yet.
        Assert.Null(line.Place(from));
        Assert.Null(line.Place(Vector3.Lerp(from, to, 0.01f)));
        for (var t = 0f; t <= 1f; t += 0.037f)
        {
            var colour = Vector3.Lerp(from, to, t);
            var span = line.Place(colour) ?? throw new Xunit.Sdk.XunitException($"{light}: {colour} was taken as off the line");
            var blended = Vector3.Lerp(line.ColourOf(span.Below), line.ColourOf(span.Below + 1), span.Toward);
            Assert.True(Vector3.Distance(blended, colour) < 1e-4f, $"{light}: {colour} blends back as {blended}");
            // Keys lie evenly apart in the brightest channel.
            var gap = line.ColourOf(span.Below + 1) - line.ColourOf(span.Below);
            Assert.Equal(LightLine.Spacing, MathF.Max(MathF.Abs(gap.X), MathF.Max(MathF.Abs(gap.Y), MathF.Abs(gap.Z))), 4);
        }
    }

    [Fact]
    public void A_colour_on_a_key_stands_alone_and_one_off_the_line_starts_a_new_line()
    {
        var line = new LightLine();
        var from = new Vector3(1f, 0.5f, 0.25f);
        var way = new Vector3(1f, 0.5f, 0.25f) * 0.02f;
        line.Place(from);
        line.Place(from + way);
        // Red is the brightest channel: it moves a spacing from key to key.
        var step = new Vector3(1f, 0.5f, 0.25f) * LightLine.Spacing;
        // Key 0 is the first colour placed, and numbers run below zero behind it. These two
        // compare exactly, so a colour on a key must come back with Toward at 0, not merely near
        // it.
        Assert.Equal(new KeySpan(2, 0f), line.Place(from + (2 * step)));
        Assert.Equal(new KeySpan(-1, 0f), line.Place(from - step));
        Assert.Equal(new KeySpan(0, 0.5f), line.Place(from + (0.5f * step)), new SpanNear());

        // A hue the line does not reach: no span, and the next two colours learn a line again.
        var green = new Vector3(0.2f, 0.9f, 0.2f);
        // The refused green already counts as the first point of the new line, so just one more
        // null follows.
        Assert.Null(line.Place(green));
        Assert.Null(line.Place(green * 1.1f));
        var span = line.Place(green * 1.2f);
        Assert.NotNull(span);
        Assert.Equal(green * 1.2f, Vector3.Lerp(line.ColourOf(span.Value.Below), line.ColourOf(span.Value.Below + 1), span.Value.Toward), new ColourNear());
    }

    [Fact]
    public void A_colour_repeated_before_the_line_has_a_way_gives_no_way()
    {
        var line = new LightLine();
        var still = new Vector3(0.5f, 0.4f, 0.3f);
        Assert.Null(line.Place(still));
        // A repeat gives no direction, so the line still waits for a second, different colour,
        // which comes at 1.1.
        Assert.Null(line.Place(still));
        Assert.Null(line.Place(still));
        Assert.Null(line.Place(still * 1.1f));
        Assert.NotNull(line.Place(still * 1.2f));
    }

    private sealed class SpanNear : IEqualityComparer<KeySpan?>
    {
        /// <summary>
        /// Two nulls compare as unequal, so a missing span fails the assertion.
        /// </summary>
        public bool Equals(KeySpan? x, KeySpan? y) => x is { } a && y is { } b && a.Below == b.Below && MathF.Abs(a.Toward - b.Toward) < 1e-4f;

        public int GetHashCode(KeySpan? obj) => 0;
    }

    private sealed class ColourNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
