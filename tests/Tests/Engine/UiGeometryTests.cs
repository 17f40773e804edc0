/*
 * Checks layout arithmetic, slider fill, canvas order and clicks made from code, comparing results
 * with numbers worked out by hand. Several tests share the Panel helper, which builds a panel of
 * known place and size and lets the caller add children to it while the scene is being made. They
 * then read ScreenRect, the final rectangle after anchors, margins and parents are applied. The
 * caller owns the host that Panel returns and has to dispose it.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

/// <summary>Where widgets sit and what counts as on them: margins, edges, a slider's fill, a click from code.</summary>
public sealed class UiGeometryTests
{
    /// <summary>A canvas holding a 400 x 300 panel whose top-left corner is at (100, 200).</summary>
    private static (HeadlessHost Host, SceneObject Panel) Panel(Action<World, SceneObject>? inside = null)
    {
        SceneObject panel = null!;
        var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            panel = world.CreateObject("Panel", canvas);
            // With anchor and pivot both at zero, Position is simply the offset of the panel's
            // top-left corner from the canvas's.
            panel.AddComponent(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Position = new Vector2(100f, 200f), Size = new Vector2(400f, 300f) });
            inside?.Invoke(world, panel);
        });
        return (host, panel);
    }

    // Four different insets, so that a swapped side or a wrong sign moves some edge.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 200f, 400f, 300f)]
    [InlineData(10f, 20f, 30f, 40f, 110f, 220f, 360f, 240f)]
    [InlineData(-5f, 0f, 0f, -15f, 95f, 200f, 405f, 315f)]
    public void AStretchedWidget_FillsItsParentLessItsMargins(float left, float top, float right, float bottom, float x, float y, float width, float height)
    {
        UiRect child = null!;
        var (host, _) = Panel((world, panel) =>
            child = world.CreateObject("Child", panel).AddComponent(new UiRect { Stretch = true, Margin = new Vector4(left, top, right, bottom) }));
        // The `_` in the deconstruction above is a discard, so the name is still free for this
        // variable, which exists only to dispose the host when the test ends.
        using var _ = host;

        // Margins run left, top, right, bottom. For 10, 20, 30, 40 the corner moves to 100 + 10
        // and 200 + 20, the width is 400 - 10 - 30 = 360 and the height 300 - 20 - 40 = 240. A
        // negative margin pushes its edge outwards.
        Assert.Equal(new Rect(x, y, width, height), child.ScreenRect);
    }

    // A widget is placed in the nearest rectangle above it, through plain groups, but not past a canvas of its own.
    [Theory]
    [InlineData(false, 100f, 200f)]
    [InlineData(true, 0f, 0f)]
    public void AWidgetIsPlacedInTheNearestRectangleAboveIt_UpToItsCanvas(bool ownCanvas, float x, float y)
    {
        UiRect child = null!;
        var (host, _) = Panel((world, panel) =>
        {
            var group = world.CreateObject("Group", panel);
            // The group has no UiRect, so the child's placement looks through it to the panel at
            // (100, 200). A Canvas on the group ends that search, and the child starts from (0, 0)
            // instead.
            if (ownCanvas)
            {
                group.AddComponent<Canvas>();
            }
            child = world.CreateObject("Child", group).AddComponent(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(10f, 10f) });
        });
        using var _ = host;

        Assert.Equal(new Rect(x, y, 10f, 10f), child.ScreenRect);
    }

    // The edges belong to the rectangle; anything a hair beyond does not.
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(40f, 60f, true)]
    [InlineData(10f, 60f, true)]
    [InlineData(40f, 20f, true)]
    [InlineData(9.99f, 30f, false)]
    [InlineData(40.01f, 30f, false)]
    [InlineData(20f, 19.99f, false)]
    [InlineData(20f, 60.01f, false)]
    public void ARectangleContainsItsEdges(float x, float y, bool inside)
    {
        // The arguments are x, y, width and height, so the right edge is at 10 + 30 = 40 and the
        // bottom edge at 20 + 40 = 60.
        Assert.Equal(inside, new Rect(10f, 20f, 30f, 40f).Contains(new Vector2(x, y)));
    }

    // Set as a player does (with the event) or as the settings page loads it (without).
    [Theory]
    [InlineData(0f, 10f, 2.5f, 100f, true)]
    [InlineData(0f, 10f, 2.5f, 100f, false)]
    [InlineData(0f, 10f, 10f, 400f, true)]
    [InlineData(0f, 10f, 0f, 0f, true)]
    [InlineData(-80f, 0f, -20f, 300f, true)]
    [InlineData(-80f, 0f, -20f, 300f, false)]
    [InlineData(5f, 5f, 5f, 0f, true)]
    public void ASlidersFillReachesFromItsLeftToTheValue_AndItsHandleSitsAtTheFillsEnd(float min, float max, float value, float fillWidth, bool notify)
    {
        Slider slider = null!;
        UiRect fill = null!;
        UiRect handle = null!;
        var (host, _) = Panel((world, panel) =>
        {
            var fillObj = world.CreateObject("Fill", panel);
            fill = fillObj.AddComponent(new UiRect());
            var handleObj = world.CreateObject("Handle", panel);
            handle = handleObj.AddComponent(new UiRect { Size = new Vector2(20f, 20f) });
            // The slider sits on the panel, so its full travel is 400 wide. The fill is (value -
            // min) / (max - min) of that: 2.5 in 0..10 gives 100, and -20 in -80..0 gives 60 / 80
            // of 400 = 300. An empty range such as 5..5 has to give 0, not the result of dividing
            // by zero.
            slider = panel.AddComponent(new Slider { MinValue = min, MaxValue = max, Fill = fillObj, Handle = handleObj });
        });
        using var _ = host;

        // Both setters have to refresh the fill and handle; they differ only in raising the event.
        if (notify)
        {
            slider.Value = value;
        }
        else
        {
            slider.SetValueWithoutNotify(value);
        }

        var rect = fill.ScreenRect;
        // The left edge, top and height stay the panel's own for any value; only the width follows
        // it.
        Assert.Equal((100f, 200f, 300f), (rect.X, rect.Y, rect.Height));
        Assert.Equal(fillWidth, rect.Width, 3);
        Assert.Equal(100f + fillWidth, handle.ScreenRect.Center.X, 3);
    }

    // Canvases draw by sort order whatever order the scene made them in; equal orders keep the scene's order.
    [Theory]
    [InlineData(new[] { 2, 0, 1 }, "c1 c2 c0")]
    [InlineData(new[] { 1, 0 }, "c1 c0")]
    [InlineData(new[] { 3, 2, 1, 0 }, "c3 c2 c1 c0")]
    [InlineData(new[] { 0, 1, 0 }, "c0 c2 c1")]
    [InlineData(new[] { 1, 1, 1 }, "c0 c1 c2")]
    public void CanvasesDrawBySortOrder_StableForEqualOrders(int[] sortOrders, string drawn)
    {
        using var host = EngineFixtures.Host("s", world =>
        {
            for (var i = 0; i < sortOrders.Length; i++)
            {
                var canvas = world.CreateObject("c" + i);
                canvas.AddComponent(new Canvas { SortOrder = sortOrders[i] });
                // One image on each canvas object gives the draw list one entry per canvas, named
                // after its creation index. Orders 0, 1, 0 therefore read c0 c2 c1: the two zeros
                // keep their order and the 1 comes last.
                canvas.AddComponent<Image>();
            }
        });
        var widgets = new List<Widget>();

        new UiDrawList().Build(host.World, widgets);

        Assert.Equal(drawn, string.Join(" ", widgets.Select(w => w.Object.Name)));
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void ButtonClick_FromCode_ClicksOnlyAShownInteractableButton(bool shown, bool enabled, bool interactable, int clicks)
    {
        Button button = null!;
        var count = 0;
        using var host = EngineFixtures.Host("s", world =>
        {
            button = EngineFixtures.FullScreenButton(world);
            button.OnClick.Add(() => count++);
        });
        // Each case after the first turns off just one of the three switches, showing that any one
        // of them is enough to stop the click.
        button.Object.SetActive(shown);
        button.Enabled = enabled;
        button.Interactable = interactable;

        button.Click();

        Assert.Equal(clicks, count);
    }
}
