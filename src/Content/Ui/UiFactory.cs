using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Ui;

/// <summary>
/// Builds the interface's pieces in the game's look: canvases, panels, labels, buttons, progress bars and
/// modal windows. Localised labels take their key's text from the scene's language manager when shown;
/// until then they show the scene text the factory was given for that key.
/// </summary>
public sealed class UiFactory(World world, Func<string, string> sceneText)
{
    /// <summary>Name of the label child of every button, which the language menu recolours.</summary>
    public const string TextChild = SelectLanguageMenu.TextChild;

    private const float IconInset = 44f;
    private const float WideButton = 560f;

    public World World { get; } = world;

    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An invisible box that places and shows or hides what it holds.</summary>
    public SceneObject Group(SceneObject parent, string name, UiPlace place, bool active = true)
    {
        var obj = World.CreateObject(name, parent, active);
        place.ApplyTo(obj.AddComponent<UiRect>());
        return obj;
    }

    /// <summary>A filled, rounded rectangle that takes the pointer, so nothing behind it sees a press.</summary>
    public Image Panel(SceneObject parent, string name, UiPlace place, ColorRgba color, float cornerRadius = 0f, bool active = true)
    {
        var obj = Group(parent, name, place, active);
        return obj.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
    }

    /// <summary>A decoration: a sprite kept in proportion that lets the pointer through.</summary>
    public Image Picture(SceneObject parent, string name, Sprite sprite, UiPlace place, ColorRgba? color = null)
    {
        var obj = Group(parent, name, place);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color ?? UiPalette.Text, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A shape drawn for its own sake, letting the pointer through.</summary>
    public Image Shape(SceneObject parent, string name, UiPlace place, ColorRgba color, float cornerRadius = 0f)
    {
        var image = Panel(parent, name, place, color, cornerRadius);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Text that is the same in every language: numbers, names.</summary>
    public Label Label(SceneObject parent, string name, string text, UiPlace place, float fontSize = UiSizes.Body, ColorRgba? color = null, TextAlign align = TextAlign.Center)
    {
        var obj = Group(parent, name, place);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? UiPalette.Text, Alignment = align });
    }

    /// <summary>Text from the table under <paramref name="key"/>, in the player's language.</summary>
    public Label Localised(SceneObject parent, string name, string key, UiPlace place, float fontSize = UiSizes.Body, ColorRgba? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Label(parent, name, sceneText(key), place, fontSize, color, align);
        label.Object.AddComponent(new LanguageSwitching { key = key });
        return label;
    }

    /// <summary>Makes a localised label speak of the device in hand (see <see cref="Ui.DeviceText"/>).</summary>
    public DeviceText DeviceText(Label label, string key)
    {
        var texts = new DeviceText { key = key };
        texts.sceneTexts = [sceneText(texts.KeyFor(InputDevice.Pointer)), sceneText(texts.KeyFor(InputDevice.Keyboard)), sceneText(texts.KeyFor(InputDevice.Pad))];
        return label.Object.AddComponent(texts);
    }

    /// <summary>A button with a localised label in a child named "Text", and an optional icon at its left.</summary>
    public Button Button(SceneObject parent, string name, string key, UiPlace place, ButtonStyle style = ButtonStyle.Secondary, Sprite? icon = null, float fontSize = UiSizes.ButtonText)
    {
        var button = Face(parent, name, place, style);
        var left = 28f;
        var right = 28f;
        if (icon is not null)
        {
            Picture(button.Object, "Icon", icon, UiPlace.Left(IconInset, 0f, 64f, 64f), TextColor(style));
            // A wide button keeps its text centred on the whole button; a narrow one gives it all the room right of the icon.
            left = IconInset + 64f + 12f;
            right = place.Size.X >= WideButton ? left : 28f;
        }
        var text = Localised(button.Object, TextChild, key, UiPlace.Fill(left, 12f, right, 12f), fontSize, TextColor(style));
        text.Wrap = false;
        return button;
    }

    /// <summary>A button whose label is the same in every language.</summary>
    public Button PlainButton(SceneObject parent, string name, string text, UiPlace place, ButtonStyle style = ButtonStyle.Secondary, float fontSize = UiSizes.ButtonText)
    {
        var button = Face(parent, name, place, style);
        var label = Label(button.Object, TextChild, text, UiPlace.Fill(28f, 12f, 28f, 12f), fontSize, TextColor(style));
        label.Wrap = false;
        return button;
    }

    /// <summary>A round button that shows only a picture: arrows, close.</summary>
    public Button IconButton(SceneObject parent, string name, Sprite icon, UiPlace place, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = Face(parent, name, place, style);
        button.Object.Require<Image>().CornerRadius = MathF.Min(place.Size.X, place.Size.Y) / 2f;
        var side = MathF.Min(place.Size.X, place.Size.Y) * 0.5f;
        Picture(button.Object, "Icon", icon, UiPlace.Centre(0f, 0f, side, side), TextColor(style));
        return button;
    }

    /// <summary>A button with a picture above a short label: a row of links.</summary>
    public Button TileButton(SceneObject parent, string name, string key, Sprite icon, UiPlace place, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = Face(parent, name, place, style);
        Picture(button.Object, "Icon", icon, UiPlace.Top(22f, 60f, 60f), TextColor(style));
        var text = Localised(button.Object, TextChild, key, UiPlace.Fill(14f, 88f, 14f, 10f), UiSizes.Small, TextColor(style));
        text.Wrap = false;
        return button;
    }

    /// <summary>The control that steps back from a screen; Esc presses it too.</summary>
    public Button BackButton(SceneObject parent, UiPlace place, string key = "common.back")
    {
        var button = Button(parent, "BackButton", key, place, ButtonStyle.Quiet, UiSprites.ChevronLeft, UiSizes.Small);
        button.Actions = PlayerAction.Back;
        return button;
    }

    /// <summary>A progress bar: a track and an accent fill that a slider stretches to its value.</summary>
    public Slider ProgressBar(SceneObject parent, string name, UiPlace place)
    {
        var track = Shape(parent, name, place, UiPalette.Line, place.Size.Y / 2f);
        var fill = Shape(track.Object, "Fill", UiPlace.Fill(), UiPalette.Accent, place.Size.Y / 2f);
        return track.Object.AddComponent(new Slider { Fill = fill.Object, Interactable = false });
    }

    /// <summary>A slider the player drags: a track, an accent fill up to the value and a round handle.</summary>
    public Slider ValueSlider(SceneObject parent, string name, UiPlace place, float min, float max, bool wholeNumbers = false)
    {
        var track = Panel(parent, name, place, UiPalette.Raised, place.Size.Y / 2f);
        var fill = Shape(track.Object, "Fill", UiPlace.Fill(), UiPalette.Accent, place.Size.Y / 2f);
        var knob = place.Size.Y * 2.2f;
        var handle = Shape(track.Object, "Handle", UiPlace.Centre(0f, 0f, knob, knob), UiPalette.Text, knob / 2f);
        handle.Object.Require<UiRect>().Anchor = new Vector2(0f, 0.5f);
        return track.Object.AddComponent(new Slider { MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers, Fill = fill.Object, Handle = handle.Object });
    }

    /// <summary>The stroke of a check box's frame: thick enough to read as a control when it is off.</summary>
    private const float CheckStroke = 8f;

    /// <summary>An on/off box: a white tick on a filled accent face while on, a light frame round a dark face while off.</summary>
    public Toggle CheckBox(SceneObject parent, string name, UiPlace place)
    {
        var radius = UiSizes.ButtonRadius / 2f;
        var box = Panel(parent, name, place, UiPalette.TextMuted, radius);
        Shape(box.Object, "Face", UiPlace.Fill(CheckStroke, CheckStroke, CheckStroke, CheckStroke), UiPalette.Card, radius - CheckStroke);
        // The darker accent keeps the white tick plain on it.
        var on = Shape(box.Object, "Checkmark", UiPlace.Fill(), UiPalette.AccentFill, radius);
        var side = MathF.Min(place.Size.X, place.Size.Y) * 0.7f;
        Picture(on.Object, "Tick", UiSprites.Check, UiPlace.Centre(0f, 0f, side, side), UiPalette.Text);
        return box.Object.AddComponent(new Toggle { Checkmark = on.Object });
    }

    /// <summary>A window over a dimmed screen, hidden until a control shows its root.</summary>
    public UiModal Modal(SceneObject parent, string name, float width, float height, float y = 0f)
    {
        var root = Panel(parent, name, UiPlace.Fill(), UiPalette.Dimmer, active: false).Object;
        var card = Panel(root, "Card", UiPlace.Centre(0f, y, width, height), UiPalette.Panel, UiSizes.PanelRadius).Object;
        root.AddComponent(new ModalWindow { Card = card });
        return new UiModal(root, card);
    }

    /// <summary>The canvas's toast, hidden until a message is shown; build it last so it lies over everything.</summary>
    public Toast Toast(SceneObject canvas)
    {
        var pill = Panel(canvas, Ui.Toast.ObjectName, UiPlace.Bottom(36f, 940f, 136f), UiPalette.Raised, 68f, active: false);
        pill.RaycastTarget = false;
        pill.Object.AddComponent<UiNotice>();
        var label = Label(pill.Object, "Message", "", UiPlace.Fill(40f, 14f, 40f, 14f), UiSizes.Small, UiPalette.Text);
        label.RaycastTarget = false;
        return pill.Object.AddComponent(new Toast { label = label, pill = pill });
    }

    /// <summary>A thin rule between parts of a panel.</summary>
    public Image Divider(SceneObject parent, float y, float width) =>
        Shape(parent, "Divider", UiPlace.Top(y, width, 3f), UiPalette.Line, 1.5f);

    /// <summary>The width of a choice frame's outline, in reference pixels.</summary>
    private const float ChoiceStroke = 9f;

    private Button Face(SceneObject parent, string name, UiPlace place, ButtonStyle style)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent(style == ButtonStyle.Choice
            ? new Image { Sprite = UiSprites.Frame, Color = ColorRgba.White }
            : new Image { Color = FaceColor(style), CornerRadius = MathF.Min(UiSizes.ButtonRadius, place.Size.Y / 2f) });
        if (style == ButtonStyle.Choice)
        {
            // Inside the frame's stroke: the face the choice's text reads on; its menu colours it with its state.
            var face = Shape(obj, SelectLanguageMenu.FaceChild, UiPlace.Fill(ChoiceStroke, ChoiceStroke, ChoiceStroke, ChoiceStroke), SelectLanguageMenu.DefaultFace, UiSizes.ButtonRadius - ChoiceStroke);
            face.RaycastTarget = false;
        }
        return obj.AddComponent<Button>();
    }

    private static ColorRgba FaceColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiPalette.AccentFill,
        ButtonStyle.Danger => UiPalette.Danger,
        ButtonStyle.Quiet => new ColorRgba(1f, 1f, 1f, 0.08f),
        _ => UiPalette.Raised,
    };

    private static ColorRgba TextColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Quiet => UiPalette.TextMuted,
        ButtonStyle.Choice => SelectLanguageMenu.DefaultText,
        _ => UiPalette.Text,
    };

    /// <summary>The centre of a place, for laying things out in rows.</summary>
    public static Vector2 Spread(int index, int count, float spacing) =>
        new((index - ((count - 1) / 2f)) * spacing, 0f);
}
