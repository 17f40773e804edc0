using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

public sealed class ModalWindowOrderTests
{
    /// <summary>
    /// A window opened from a window, a panel built after both on the same canvas, a higher canvas and a notice:
    /// the windows go above the panel and the higher canvas, the inner window above the outer, the notice above all.
    /// </summary>
    [Fact]
    public void ShownWindows_LieAboveEveryOtherWidget_InnerAboveOuter_NoticesOnTop()
    {
        int clicks = 0, panelClicks = 0;
        var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var outer = Widget(world, canvas, "Outer", 900);
            outer.AddComponent(new ModalWindow());
            var inner = Widget(world, outer, "Inner", 600);
            inner.AddComponent(new ModalWindow());
            inner.AddComponent<Button>().OnClick.Add(() => clicks++);
            Widget(world, canvas, "Panel", 1000).AddComponent<Button>().OnClick.Add(() => panelClicks++);
            var higher = world.CreateObject("Higher Canvas");
            higher.AddComponent(new Canvas { SortOrder = 9 });
            // Drawn only: the window must cover it, but it takes no taps of its own.
            Widget(world, higher, "High Panel", 1000).Require<Image>().RaycastTarget = false;
            var notice = Widget(world, canvas, "Notice", 300);
            notice.Require<Image>().RaycastTarget = false;
            notice.AddComponent<UiNotice>();
        });
        host.Step();

        var order = host.Runtime.Ui.DrawList.Select(w => w.Object.Name).ToList();
        Assert.Equal(["Panel", "High Panel", "Outer", "Inner", "Notice"], order);
        host.Tap(new Vector2(270, 480));
        Assert.Equal((1, 0), (clicks, panelClicks));

        // Put away, the window gives the panel its taps back.
        host.Find("Outer").SetActive(false);
        host.Tap(new Vector2(270, 480));
        Assert.Equal((1, 1), (clicks, panelClicks));
    }

    private static SceneObject Widget(World world, SceneObject parent, string name, float size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new UiRect { Size = new Vector2(size, size) });
        obj.AddComponent(new Image { RaycastTarget = true });
        return obj;
    }
}
