/*
 * Checks how WindowChange gathers the parts of a window that need drawing again, and how
 * WindowArea rounds a picture's edges to whole pixels. And joins two changes and can keep two
 * separate areas, Part and OtherPart.
 */
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Rendering;

public sealed class WindowChangeTests
{
    private static readonly WindowArea Fan = new(0, 0, 320, 110);
    private static readonly WindowArea Banner = new(0, 876, 540, 84);
    private static readonly WindowArea Clock = new(200, 20, 140, 40);

    [Fact]
    public void PartsFarApartStayApart_AndAThirdJoinsTheOneItAddsLeastTo()
    {
        var two = WindowChange.In(Fan).And(WindowChange.In(Banner));
        Assert.Equal((Fan, Banner), (two.Part, two.OtherPart));

        // The clock lies by the fan: joined with it the frame draws a little more, joined with the banner most of the window.
        var three = two.And(WindowChange.In(Clock));
        // Joining clock and fan gives 340 by 110, 2,200 pixels more than the fan alone. Joining
        // clock and banner would give 540 by 940, over 460,000 more than the banner.
        Assert.Equal(new WindowArea(0, 0, 340, 110), three.Part);
        Assert.Equal(Banner, three.OtherPart);
    }

    /// <summary>
    /// None leaves the other side as it is, in either order, and Whole swallows whatever it meets.
    /// </summary>
    public static TheoryData<string, WindowChange, WindowChange, WindowChange> Joined => new()
    {
        { "nothing and a part", WindowChange.None, WindowChange.In(Fan), WindowChange.In(Fan) },
        { "a part and nothing", WindowChange.In(Fan), WindowChange.None, WindowChange.In(Fan) },
        { "a part and the whole", WindowChange.In(Fan), WindowChange.Whole, WindowChange.Whole },
        { "the whole and nothing", WindowChange.Whole, WindowChange.None, WindowChange.Whole },
        { "an empty part adds nothing", WindowChange.In(Fan), WindowChange.In(default), WindowChange.In(Fan) },
    };

    [Theory]
    [MemberData(nameof(Joined))]
    public void ChangesJoin(string what, WindowChange a, WindowChange b, WindowChange expected)
    {
        var joined = a.And(b);
        Assert.True(expected == joined, $"{what}: {joined}");
    }

    [Fact]
    public void APartCoveringAPictureStretchedOverTheWindowTakesOnePixelMoreAllRound_WithinTheWindow()
    {
        // Edges round outwards and then move one pixel further: 10.5 to 30.2 becomes 9 to 32,
        // hence a width of 23. Below, the same result is cut to the 540 by 960 window.
        Assert.Equal(new WindowArea(9, 19, 23, 13), WindowArea.Covering(10.5f, 20f, 30.2f, 30.9f, 540, 960));
        Assert.Equal(new WindowArea(0, 950, 540, 10), WindowArea.Covering(-4f, 951f, 600f, 970f, 540, 960));
    }
}
