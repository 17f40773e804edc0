using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Rendering;

public sealed class InterfaceInkTests
{
    private const int Width = 6;
    private const int Rows = 200;

    private static string Spans(InterfaceInk ink)
    {
        var parts = new List<string>();
        foreach (var span in ink.Rows)
        {
            parts.Add($"{span.Top}-{span.Bottom}{(span.Inked ? "*" : "")}");
        }
        return string.Join(" ", parts);
    }

    // What the interface's picture holds where it draws nothing: no colour, and all of the view kept.
    private static readonly uint Bare = BitConverter.ToUInt32([0, 0, 0, 255]);

    /// <summary>A picture <see cref="Rows"/> high, stored bottom row first, bare but for one texel in each of the given window rows.</summary>
    private static byte[] Picture(params int[] inkedRows)
    {
        var rgba = new byte[Width * Rows * 4];
        for (var i = 3; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
        }
        foreach (var row in inkedRows)
        {
            // Only the alpha of the last texel of the row: a faint edge is ink too.
            rgba[((((Rows - 1 - row) * Width) + Width - 1) * 4) + 3] = 254;
        }
        return rgba;
    }

    public static TheoryData<string, int[], string> Scans => new()
    {
        { "nothing drawn", [], "0-200" },
        { "a top bar and a bottom bar", [0, 1, 2, 150, 175, 199], "0-3* 3-150 150-200*" },
        // Bare gaps under the gap are counted in: each band is one more pass.
        { "rows a few apart join", [10, 20, 40], "0-10 10-41* 41-200" },
        { "rows further apart than the gap stay apart", [10, 10 + InterfaceInk.Gap + 2], $"0-10 10-11* 11-{10 + InterfaceInk.Gap + 2} {10 + InterfaceInk.Gap + 2}-{10 + InterfaceInk.Gap + 3}* {10 + InterfaceInk.Gap + 3}-200" },
    };

    [Theory]
    [MemberData(nameof(Scans))]
    public void The_rows_a_picture_holds_anything_in_are_found_from_its_texels(string picture, int[] inkedRows, string expected)
    {
        var ink = new InterfaceInk();
        ink.Scan(Picture(inkedRows), Width, Rows, Bare);
        Assert.True(expected == Spans(ink), $"{picture}: {Spans(ink)}");
    }

    [Fact]
    public void Until_it_is_looked_at_every_row_is_inked_and_a_part_drawn_again_counts_in_whole()
    {
        var ink = new InterfaceInk();
        ink.Everything(Rows);
        Assert.Equal("0-200*", Spans(ink));

        ink.Scan(Picture(5), Width, Rows, Bare);
        // A label's part drawn again may hold ink anywhere in it; parts past the picture are cut to it.
        ink.Add(120, 130);
        ink.Add(190, 260);
        Assert.Equal("0-5 5-6* 6-120 120-130* 130-190 190-200*", Spans(ink));
        // A part bridging two bands makes one of them.
        ink.Add(128, 180);
        Assert.Equal("0-5 5-6* 6-120 120-200*", Spans(ink));
    }
}
