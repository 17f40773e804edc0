/*
 * Tests how boxes in space become the rectangle of the view that must be redrawn. ChangedRegion.Of
 * has three kinds of answer: a rectangle, an empty rectangle when nothing is in sight, and null
 * when the whole view has to be drawn again.
 */
using System.Numerics;
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Rendering3D;

public sealed class ChangedRegionTests
{
    // An eye at the origin looking down -Z, 60 degrees up and down, on a 100 x 200 view.
    private static readonly Matrix4x4 Sight = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 0.5f, 0.1f, 100f);

    [Fact]
    public void ASmallBoxAheadMarksItsOwnPartOfTheViewWithAMargin()
    {
        var part = ChangedRegion.Of([(new Vector3(-0.1f, -0.1f, -5.1f), new Vector3(0.1f, 0.1f, -4.9f))], Sight, 100, 200);

        var region = Assert.IsType<ChangedRegion>(part);
        // At the near face, 4.9 away, half the view is 4.9 * tan 30° = 2.83 high, so 0.1 covers
        // about 3.5 pixels either way. The box spans roughly 46.5 to 53.5 across and 96.5 to 103.5
        // down, and the ranges leave up to about 6 pixels of margin.
        Assert.InRange(region.X, 40, 47);
        Assert.InRange(region.Y, 90, 97);
        Assert.InRange(region.X + region.Width, 53, 60);
        Assert.InRange(region.Y + region.Height, 103, 110);
    }

    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "behind the eye: nothing to draw", new Vector3(-1f, -1f, 4f), new Vector3(1f, 1f, 6f), true },
        { "off to one side: nothing to draw", new Vector3(40f, -1f, -6f), new Vector3(42f, 1f, -4f), true },
        { "round the eye: the whole view", new Vector3(-1f, -1f, -1f), new Vector3(1f, 1f, 1f), false },
        { "filling most of the view: the whole view", new Vector3(-2f, -4f, -3.1f), new Vector3(2f, 4f, -2.9f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void BoxesOutOfSightCostNothing_AndOnesThatCannotBePlacedOrFillTheViewRedrawItAll(string what, Vector3 min, Vector3 max, bool aPart)
    {
        var part = ChangedRegion.Of([(min, max)], Sight, 100, 200);

        Assert.True(part.HasValue == aPart, what);
        if (part is { } region)
        {
            // An answer with a value must have no area in these rows, which keeps "draw nothing"
            // apart from the null that means "draw everything".
            Assert.True(region.Width * region.Height == 0, what);
        }
    }
}
