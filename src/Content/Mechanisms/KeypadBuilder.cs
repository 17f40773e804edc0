using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A wall keypad: a display of four digits with an OK lamp and an error lamp above twelve keys. A touch shows
/// it close up, with the keys as large buttons below the display and a way back.
/// </summary>
public static class KeypadBuilder
{
    public const float Width = 0.2f;
    public const float Height = 0.32f;
    public const float Depth = 0.04f;

    /// <summary>How far in front of the keypad its close-up camera stands, in metres.</summary>
    public const float FocusDistance = 0.72f;

    /// <summary>
    /// Order is layout: index i goes to column i % 3 and row i / 3, so "0" at index 10 sits in the
    /// middle of the bottom row. Each text is also the input its button sends and part of that
    /// button's object name.
    /// </summary>
    private static readonly string[] KeyTexts = ["1", "2", "3", "4", "5", "6", "7", "8", "9", NumericKeypad.ClearKey, "0", NumericKeypad.EnterKey];
    private static readonly ColorRgba DigitGreen = new(0.45f, 1f, 0.55f, 1f);

    public static NumericKeypad Build(Room room, CloseUp closeUp, Anchor at, string answer, Door door, string name = "Keypad")
    {
        var placed = room.PlaceWorking(Model(), at, name);
        var obj = placed.Object;
        var world = room.World;

        var labels = new List<TextLabel3D>();
        for (var i = 0; i < NumericKeypad.DisplayLength; i++)
        {
            var digit = world.CreateObject($"Digit{i}", obj);
            digit.Transform.LocalPosition = new Vector3(-0.06f + (i * 0.04f), 0.085f, Depth + 0.003f);
            labels.Add(digit.AddComponent(new TextLabel3D { Text = NumericKeypad.Unset, FontSize = 0.04f, Color = DigitGreen }));
        }
        var correct = Lamp(room, obj, "Correct", MechanismLooks.LampGreen, new Vector3(-0.04f, 0.135f, Depth));
        var error = Lamp(room, obj, "Error", MechanismLooks.LampRed, new Vector3(0.04f, 0.135f, Depth));

        var camera = world.CreateObject("FocusCamera", obj, active: false);
        // Far enough back that the whole keypad shows between the way back at the top and the keys' panel,
        // whatever the window's shape: the display sits just above the panel.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, FocusDistance);
        camera.AddComponent(new Camera { FieldOfView = 36f, Depth = 10, Background = new(0.03f, 0.03f, 0.04f, 1f) });

        obj.AddComponent(new BoxCollider { Size = new Vector3(Width, Height, Depth + 0.01f), Center = new Vector3(0f, 0f, Depth / 2f) });
        obj.AddComponent(new AudioSource());
        var library = SoundLibrary.Shared;
        var (canvas, textObj, back) = FocusScreen(closeUp.Ui, name);
        var keypad = obj.AddComponent(new NumericKeypad
        {
            answer = answer,
            focusCamera = camera,
            cameraControl = closeUp.CameraControl,
            canvas_Main = closeUp.CanvasMain,
            canvas_Focus = canvas,
            textObj = textObj,
            displayNum = labels,
            correct = correct,
            error = error,
            door = door,
            se_Input = library[SoundNames.KeyClick],
            se_Error = library[SoundNames.Error],
        });
        TouchBinding.Add(obj, keypad.Focus);
        back.OnClick.Add(keypad.Leave);
        foreach (var key in KeyTexts)
        {
            var button = canvas.FindRequired("Keys/Key " + key).Require<Engine.Ui.Button>();
            button.Actions = ActionOf(key);
            button.OnClick.Add(() => keypad.InputKey(key));
        }
        return keypad;
    }

    /// <summary>What a player types for a key: its digit, Backspace or Delete for the clear key, Enter for the enter key.</summary>
    private static PlayerAction ActionOf(string key) => key switch
    {
        NumericKeypad.ClearKey => PlayerAction.Clear,
        NumericKeypad.EnterKey => PlayerAction.Confirm,
        _ => PlayerActions.Digit(key[0] - '0'),
    };

    /// <summary>The focus screen: a line of help beside the way back at the top, clear of the lamps, the twelve keys on a panel in the lower half, the way back.</summary>
    private static (SceneObject Canvas, SceneObject TextObj, Engine.Ui.Button Back) FocusScreen(UiFactory ui, string name)
    {
        var canvas = ui.Canvas("Canvas_Focus " + name, sortOrder: 2);
        var help = ui.Localised(canvas, "Help", "keypad.help", UiPlace.TopRight(RigLayout.IconMargin, RigLayout.IconMargin, CloseUpBack.BesideWidth, RigLayout.IconSize), UiSizes.Body, UiPalette.Text).Object;
        // The keys on a panel of their own below the display, so the close-up reads as display above, keys below.
        ui.Panel(canvas, "Key Panel", UiPlace.Bottom(170f, 1080f, 1010f), UiPalette.Panel, UiSizes.PanelRadius);
        var keys = ui.Group(canvas, "Keys", UiPlace.Bottom(380f, 780f, 760f));
        for (var i = 0; i < KeyTexts.Length; i++)
        {
            var (col, row) = (i % 3, i / 3);
            var style = KeyTexts[i] == NumericKeypad.EnterKey ? ButtonStyle.Primary : ButtonStyle.Secondary;
            var key = ui.PlainButton(keys, "Key " + KeyTexts[i], KeyTexts[i], UiPlace.TopLeft(col * 270f, row * 190f, 240f, 165f), style, 80f);
            // Digits and the keypad's own C and E: marks, the same for every player.
            key.Object.FindRequired(UiFactory.TextChild).AddComponent<Game.Localisation.LanguageNeutral>();
        }
        var back = CloseUpBack.Add(ui, canvas);
        return (canvas, help, back);
    }

    private static Prop Model() => new("Keypad", p =>
    {
        p.Panel(MechanismLooks.Housing, Width, Height, Depth, 0.018f, new Vector3(0f, 0f, Depth / 2f));
        p.Quad(MechanismLooks.Screen, 0.18f, 0.06f, new Vector3(0f, 0.085f, Depth + 0.001f));
        for (var i = 0; i < KeyTexts.Length; i++)
        {
            var (col, row) = (i % 3, i / 3);
            var centre = new Vector3(-0.055f + (col * 0.055f), 0.02f - (row * 0.053f), Depth + 0.006f);
            p.Box(KeyTexts[i] == NumericKeypad.EnterKey ? MechanismLooks.LampGreen : MechanismLooks.KeyCap, new Vector3(0.046f, 0.042f, 0.012f), centre);
            RoomWriting.Neutral(p.Group("Label " + KeyTexts[i], centre + new Vector3(0f, 0f, 0.0065f)).Object,
                new TextLabel3D { Text = KeyTexts[i], FontSize = 0.024f, Color = new(0.12f, 0.12f, 0.13f, 1f) });
        }
        p.Cylinder(MechanismLooks.LampOff, 0.011f, 0.006f, new Vector3(-0.04f, 0.135f, Depth + 0.003f), 16, new Vector3(90f, 0f, 0f));
        p.Cylinder(MechanismLooks.LampOff, 0.011f, 0.006f, new Vector3(0.04f, 0.135f, Depth + 0.003f), 16, new Vector3(90f, 0f, 0f));
    });

    /// <summary>A lit lamp over its dark socket with its word beside it, hidden until the keypad shows it.</summary>
    private static SceneObject Lamp(Room room, SceneObject keypad, string name, Look look, Vector3 at)
    {
        var lamp = room.PlaceWorking(new Prop(name, p =>
        {
            p.Cylinder(look, 0.012f, 0.008f, new Vector3(0f, 0f, 0.004f), 16, new Vector3(90f, 0f, 0f));
            // Beside the lamp, on the outer side: below it the word would run into the display's top edge.
            var left = name == "Correct";
            RoomWriting.Localised(p.Group("Word", new Vector3(left ? -0.017f : 0.017f, 0f, 0.002f)).Object, left ? "keypad.correct" : "keypad.error", 0.014f, look.Color,
                left ? Engine.Ui.TextAlign.Right : Engine.Ui.TextAlign.Left);
        }), new Anchor(keypad, at, Quaternion.Identity), name).Object;
        lamp.SetActive(false);
        return lamp;
    }
}
