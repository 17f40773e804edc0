/*
 * Builds a first screen from bare interface components: a camera for the background colour, a
 * canvas, and one panel holding the greeting, a button, a slider and a toggle. Build places the
 * texts itself and leaves each control to its own method, which sets the starting value and
 * returns the component. Build then attaches the handlers, so no starting value sets one off. Box
 * and Text are the two helpers beneath nearly all of it; positions are offsets from the parent's
 * centre, with negative y above it.
 */
using System.Globalization;
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Showcase;

/// <summary>
/// A stand-in first screen until the launch scene exists: a greeting in both languages and one of each
/// control, so the window, the font and the interface can be seen working.
/// </summary>
public static class PlaceholderScene
{
    public const string Name = "0_Placeholder";

    private static readonly ColorRgba Night = ColorRgba.FromBytes(10, 14, 30);
    private static readonly ColorRgba Panel = ColorRgba.FromBytes(22, 34, 72);
    private static readonly ColorRgba PanelEdge = ColorRgba.FromBytes(60, 86, 160);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(244, 240, 230);
    private static readonly ColorRgba Muted = ColorRgba.FromBytes(168, 184, 220);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(242, 170, 60);
    /// <summary>
    /// Serves twice: as the dark ground of the slider and the tick box, and as the ink of the start
    /// button's label, where it must stay readable on Accent.
    /// </summary>
    private static readonly ColorRgba Track = ColorRgba.FromBytes(12, 18, 42);

    public static void Build(World world, bool developerMenu = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.CreateObject("Main Camera").AddComponent(new Camera { Background = Night });

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The panel is 1320 high, so its children have 660 above and below the centre. The lowest,
        // the developer line at 610 with a height of 50, ends at 635; anything added beneath it
        // would leave the panel.
        var panel = Box(world, "Panel", canvas, new Vector2(0f, 0f), new Vector2(900f, 1320f), Panel, radius: 56f);
        panel.Object.AddComponent(new Outline { Color = PanelEdge, Distance = new Vector2(4f, 4f) });

        Text(world, "Title", panel.Object, new Vector2(0f, -520f), new Vector2(800f, 150f), "Ten Rooms", 120f, Ink);
        Text(world, "Welcome JA", panel.Object, new Vector2(0f, -370f), new Vector2(800f, 100f), "ようこそ、テンルームズへ", 64f, Ink);
        Text(world, "Welcome EN", panel.Object, new Vector2(0f, -280f), new Vector2(800f, 80f), "Welcome to Ten Rooms", 52f, Muted);

        var status = Text(world, "Status", panel.Object, new Vector2(0f, 540f), new Vector2(800f, 70f), "", 40f, Muted);
        // The handler below captures this local, so the count lives as long as the button does and
        // starts from zero each time the scene is built.
        var clicks = 0;
        var button = StartButton(world, panel.Object);
        button.OnClick.Add(() =>
        {
            clicks++;
            world.Runtime.Log.Info($"Placeholder: button clicked ({clicks})");
            status.Text = string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks} × / {clicks} 回クリック");
        });

        var volume = Text(world, "Volume Label", panel.Object, new Vector2(0f, 120f), new Vector2(720f, 60f), "", 44f, Ink);
        volume.Alignment = TextAlign.Left;
        var slider = VolumeSlider(world, panel.Object);
        slider.OnValueChanged.Add(v => volume.Text = VolumeText(v));
        // The handler runs just on later changes, so the caption for the starting value is written
        // by hand; without this line it would stay empty until the slider moved.
        volume.Text = VolumeText(slider.Value);

        var toggle = SoundToggle(world, panel.Object);
        toggle.OnValueChanged.Add(on => world.Runtime.Log.Info($"Placeholder: sound effects {(on ? "on" : "off")}"));

        if (developerMenu)
        {
            Text(world, "Developer", panel.Object, new Vector2(0f, 610f), new Vector2(800f, 50f), "Developer mode", 32f, Accent);
        }
    }

    /// <summary>
    /// Turns a fraction into a whole percentage, so 0.6 reads 60%. MathF.Round takes exact halves
    /// to the even number: 0.125 gives 12.5 and shows 12%. The invariant culture keeps the number's
    /// form the same on every machine.
    /// </summary>
    private static string VolumeText(float value) =>
        string.Create(CultureInfo.InvariantCulture, $"Volume  音量  {MathF.Round(value * 100f)}%");

    /// <summary>
    /// The Button goes on the object that carries the image, with the label as its child, so the
    /// whole shape is the control. A radius of 75 on a height of 150 gives round ends.
    /// </summary>
    private static Button StartButton(World world, SceneObject parent)
    {
        var image = Box(world, "Start Button", parent, new Vector2(0f, -60f), new Vector2(560f, 150f), Accent, radius: 75f);
        Text(world, "Label", image.Object, Vector2.Zero, new Vector2(520f, 120f), "はじめる  Start", 56f, Track);
        return image.Object.AddComponent<Button>();
    }

    private static Slider VolumeSlider(World world, SceneObject parent)
    {
        var track = Box(world, "Volume Slider", parent, new Vector2(0f, 220f), new Vector2(720f, 36f), Track, radius: 18f);
        // Made without Box because it stretches with the track instead of having a position and
        // size of its own. The Slider is given this object and the handle, so both must exist
        // before it.
        var fill = world.CreateObject("Fill", track.Object);
        fill.AddComponent(new UiRect { Stretch = true });
        fill.AddComponent(new Image { Color = Accent, CornerRadius = 18f });
        var handle = Box(world, "Handle", track.Object, Vector2.Zero, new Vector2(72f, 72f), Ink, radius: 36f);
        var slider = track.Object.AddComponent(new Slider { Fill = fill, Handle = handle.Object });
        slider.SetValueWithoutNotify(0.6f);
        return slider;
    }

    private static Toggle SoundToggle(World world, SceneObject parent)
    {
        // The whole row takes the press, so the caption is as clickable as the box.
        var row = Box(world, "Sound Toggle", parent, new Vector2(0f, 380f), new Vector2(720f, 96f), ColorRgba.Clear, radius: 0f);
        // The box is 80 wide and centred at -312, so it spans -352 to -272, 8 inside the row's
        // left edge at -360. The caption spans -240 to 360 and ends flush with the row's right
        // edge.
        var box = Box(world, "Box", row.Object, new Vector2(-312f, 0f), new Vector2(80f, 80f), Track, radius: 16f);
        var check = Box(world, "Checkmark", box.Object, Vector2.Zero, new Vector2(48f, 48f), Accent, radius: 10f);
        var caption = Text(world, "Caption", row.Object, new Vector2(60f, 0f), new Vector2(600f, 80f), "Sound effects  効果音", 44f, Ink);
        caption.Alignment = TextAlign.Left;
        var toggle = row.Object.AddComponent(new Toggle { Checkmark = check.Object });
        // Starts switched on without raising a change, so the log gets no line for a choice nobody
        // made.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// Returns the Image, not the object, so callers can go on through its Object property to add
    /// children or further components.
    /// </summary>
    private static Image Box(World world, string name, SceneObject parent, Vector2 position, Vector2 size, ColorRgba color, float radius)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new UiRect { Position = position, Size = size });
        return obj.AddComponent(new Image { Color = color, CornerRadius = radius });
    }

    /// <summary>
    /// Returns the Label so that callers can change the text later, as the status and volume lines
    /// do, or set its alignment.
    /// </summary>
    private static Label Text(World world, string name, SceneObject parent, Vector2 position, Vector2 size, string text, float fontSize, ColorRgba color)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new UiRect { Position = position, Size = size });
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color });
    }
}
