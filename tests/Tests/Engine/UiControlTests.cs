/*
 * Builds small scenes on a headless host and checks how buttons, sliders and toggles answer to
 * code and to simulated input. Each test gives EngineFixtures.Host a builder that creates the
 * objects and usually keeps the control under test in a captured local, which is why those locals
 * start as `null!` and are read only after Host returns. The test then sets properties directly or
 * sends pointer and key input through the host, calling Step where a frame has to pass. Handlers
 * count or list their calls, so both a missing event and one too many would show.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

/// <summary>The controls' own bookkeeping: events on change only, quiet setters that still show, copies with their own events.</summary>
public sealed class UiControlTests
{
    // A copy made at run time (a list row, a cloned panel) must not call the handlers its template was given.
    [Theory]
    [InlineData("button")]
    [InlineData("slider")]
    [InlineData("toggle")]
    public void ACopiedControl_HasItsOwnEvent(string kind)
    {
        var templateCalls = 0;
        Action fire = null!;
        using var host = EngineFixtures.Host("s", world =>
        {
            var template = world.CreateObject("Template", active: false);
            switch (kind)
            {
                case "button":
                    template.AddComponent<Button>().OnClick.Add(() => templateCalls++);
                    break;
                case "slider":
                    template.AddComponent<Slider>().OnValueChanged.Add(_ => templateCalls++);
                    break;
                default:
                    template.AddComponent<Toggle>().OnValueChanged.Add(_ => templateCalls++);
                    break;
            }
            // The template is inactive, so the copy is switched on as it is made. Click does
            // nothing on a hidden button, and the button case would then prove nothing.
            var copy = world.Instantiate(template, null, c => c.SetActive(true));
            // The copy is local to the builder, so the action is kept here and run once the scene
            // is up. A toggle starts off, so switching it on is a real change that would reach a
            // handler shared with the template.
            fire = kind switch
            {
                "button" => copy.Require<Button>().Click,
                "slider" => () => copy.Require<Slider>().Value = 0.5f,
                _ => () => copy.Require<Toggle>().IsOn = true,
            };
        });

        fire();

        Assert.Equal(0, templateCalls);
    }

    [Fact]
    public void AToggle_CallsItsEventOnlyOnAChange_AndItsQuietSetterStillShowsTheCheckMark()
    {
        Toggle toggle = null!;
        var calls = new List<bool>();
        using var host = EngineFixtures.Host("s", world =>
        {
            var obj = world.CreateObject("Toggle");
            toggle = obj.AddComponent(new Toggle { Checkmark = world.CreateObject("Check", obj) });
            toggle.OnValueChanged.Add(calls.Add);
        });
        // The check mark object was not created inactive; the toggle hid it to match its own off
        // state.
        Assert.False(toggle.Checkmark!.ActiveSelf);

        toggle.IsOn = true;
        toggle.IsOn = true;
        Assert.Equal([true], calls);

        // Quiet changes in both directions must move the check mark, while the list keeps the
        // single entry from the first loud change.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.ActiveSelf);
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.Checkmark.ActiveSelf);
        Assert.Equal([true], calls);
    }

    [Fact]
    public void ASlider_CallsItsEventOnlyWhenTheValueChanges()
    {
        Slider slider = null!;
        var calls = new List<float>();
        using var host = EngineFixtures.Host("s", world =>
        {
            slider = world.CreateObject("Slider").AddComponent(new Slider { MinValue = 0, MaxValue = 10 });
            slider.OnValueChanged.Add(calls.Add);
        });

        // The value is clamped to 0..10 before it is compared with the old one: 4 is reported, the
        // second 4 is not, 12 becomes 10 and is reported, and 11 also becomes 10, so nothing
        // changes.
        slider.Value = 4f;
        slider.Value = 4f;
        slider.Value = 12f;
        slider.Value = 11f;

        Assert.Equal([4f, 10f], calls);
    }

    [Fact]
    public void APointerOverAButton_LightsItOnlyWhileItIsThere()
    {
        Button button = null!;
        using var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Button", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(200, 200) });
            obj.AddComponent<Image>();
            button = obj.AddComponent<Button>();
        });
        // ScreenRect is in layout units but the pointer takes window coordinates, hence the
        // conversion.
        var centre = host.Layout.ToWindow(button.Object.Require<Image>().ScreenRect.Center);

        host.MoveTo(centre);
        host.Step();
        Assert.True(button.IsHovered);

        // The offset is in window coordinates and the button reaches only 100 layout units below
        // its centre, so this point lies under it.
        host.MoveTo(centre + new Vector2(0f, 300f));
        host.Step();
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void AButton_LooksPressedWhileHeld()
    {
        Button button = null!;
        using var host = EngineFixtures.Host("s", world => button = EngineFixtures.FullScreenButton(world));
        var at = host.Layout.ToWindow(new Vector2(540f, 960f));

        host.Press(at);
        host.Step();
        Assert.True(button.IsPressed);

        // No Step follows, so the pressed state has to be gone by the time Release returns.
        host.Release(at);
        Assert.False(button.IsPressed);
    }

    // A key clicks a button only where a touch could reach it: not under a scrim drawn over it, but through
    // its own picture and past anything drawn under it.
    [Theory]
    [InlineData("none", 1)]
    [InlineData("over", 0)]
    [InlineData("under", 1)]
    [InlineData("its own child", 1)]
    public void AHotkey_ClicksOnlyAButtonATouchCouldReach(string cover, int clicks)
    {
        var count = 0;
        using var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            SceneObject Scrim(SceneObject parent)
            {
                var scrim = world.CreateObject("Scrim", parent);
                scrim.AddComponent(new UiRect { Stretch = true });
                scrim.AddComponent<Image>();
                return scrim;
            }
            // Siblings draw in the order they are created, so a scrim made before the button lies
            // beneath it and leaves it reachable.
            if (cover == "under")
            {
                Scrim(canvas);
            }
            var obj = world.CreateObject("Back", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(100f, 100f) });
            obj.AddComponent<Image>();
            var button = obj.AddComponent(new Button { Hotkey = TenRooms.Engine.Input.Key.Escape });
            button.OnClick.Add(() => count++);
            // Made after the button, the same scrim covers it and the key must not click.
            if (cover == "over")
            {
                Scrim(canvas);
            }
            // As a child, the scrim fills the button and draws on top of it, but a touch on it
            // still belongs to the button.
            if (cover == "its own child")
            {
                Scrim(obj);
            }
        });

        host.PressKey(TenRooms.Engine.Input.Key.Escape);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void TheLastFunctionKey_CanBeAHotkey()
    {
        var clicks = 0;
        using var host = EngineFixtures.Host("s", world =>
        {
            var button = EngineFixtures.FullScreenButton(world);
            button.Hotkey = TenRooms.Engine.Input.Key.F12;
            button.OnClick.Add(() => clicks++);
        });

        host.PressKey(TenRooms.Engine.Input.Key.F12);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressOnASlider_SetsTheValueWhereItLands_BeforeAnyMove()
    {
        Slider slider = null!;
        using var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Slider", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(1000, 80) });
            obj.AddComponent<Image>();
            slider = obj.AddComponent(new Slider { MinValue = 0, MaxValue = 100, WholeNumbers = true });
        });
        var rect = slider.Object.Require<Image>().ScreenRect;
        // A point 30% along a range of 0 to 100 means 30. WholeNumbers absorbs the small float
        // error that the trip through window coordinates can leave.
        var at = host.Layout.ToWindow(new Vector2(rect.X + (rect.Width * 0.3f), rect.Center.Y));

        host.Press(at);

        // Checked before any Step or MoveTo, so the press alone has to set the value.
        Assert.Equal(30f, slider.Value);
        host.Release(at);
    }
}
