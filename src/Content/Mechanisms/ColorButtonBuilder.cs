using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A row of push buttons on a plate, each cycling through the six colours of <see cref="ButtonColours"/>. Every
/// colour's cap carries its mark and letter too, so the row reads without colour.
/// </summary>
public static class ColorButtonBuilder
{
    /// <summary>
    /// Distance between button centres. It must stay above the housing's width, 2 * (0.055 + 0.012)
    /// = 0.134, or neighbouring buttons would run into each other.
    /// </summary>
    public const float Spacing = 0.16f;
    public const float CapRadius = 0.055f;

    /// <summary>
    /// Drawn once, on first use, and then shared by all rows and cards. Entry i belongs to colour i
    /// and is drawn in that colour's ink.
    /// </summary>
    private static readonly Lazy<Sprite[]> Marks = new(() =>
        [.. ButtonColours.All.Select((c, i) => new Sprite("Mark " + c.Name, MechanismPictures.ColourMark(i, c.Ink, 96)))]);

    /// <param name="starts">The starting colour index of each button, left to right; their count is the row's length.</param>
    public static ColorButton_Puzzle Build(Room room, Anchor at, Door door, string answer, params int[] starts)
    {
        // Four buttons give 4 * 0.16 + 0.06 = 0.70. An empty list still gives a narrow plate and a
        // puzzle without buttons.
        var width = (starts.Length * Spacing) + 0.06f;
        var row = room.PlaceWorking(new Prop("Colour Buttons", p =>
            p.Panel(MechanismLooks.Plate, width, 0.2f, 0.02f, 0.02f, new Vector3(0f, 0f, 0.01f))), at);
        var puzzle = row.Object.AddComponent(new ColorButton_Puzzle { door = door, answer = answer });
        var controller = MechanismAnimations.ColorButtonPush();
        var press = SoundLibrary.Shared[SoundNames.ButtonPress];
        for (var i = 0; i < starts.Length; i++)
        {
            // Centres the row on the plate: four buttons sit at -0.24, -0.08, 0.08 and 0.24.
            var x = (i - ((starts.Length - 1) / 2f)) * Spacing;
            var button = Button(room, row.Object, $"ColorButton{i}", new Vector3(x, 0f, 0.02f));
            button.Object.AddComponent(new Animator(controller));
            button.Object.AddComponent(new AudioSource());
            button.puzzle = puzzle;
            // Must be an index into ButtonColours.All, 0 to 5; it is not checked here.
            button.num = starts[i];
            button.se = press;
            // Added left to right, so the puzzle's list has the same order as starts.
            puzzle.buttons.Add(button);
        }
        return puzzle;
    }

    /// <summary>
    /// A tap on the card brings it and the row of buttons <paramref name="down"/> metres under it close enough
    /// to read every letter: from the middle of the room they are a few pixels tall. The close look stands
    /// <paramref name="distance"/> metres off, far enough for the whole row to fit a portrait screen.
    /// </summary>
    public static LookCloser CloseLook(CloseUp closeUp, PlacedProp legend, float down, float distance)
    {
        var card = legend.Object;
        card.AddComponent(new BoxCollider { Size = new Vector3((ButtonColours.All.Count * 0.085f) + 0.04f, 0.12f, 0.02f), Center = new Vector3(0f, 0f, 0.005f) });
        var middle = new Vector3(0f, -down / 2f, 0f);
        return LookCloser.Add(closeUp, card, eye: middle + new Vector3(0f, 0f, distance), at: middle, name: "Colour Card", badge: new Vector3(0.31f, 0.07f, 0.03f));
    }

    /// <summary>A card showing the six colours in the order a press moves them on, each with its mark and letter.</summary>
    public static PlacedProp Legend(Room room, Anchor at) => room.PlaceWorking(new Prop("Colour Cycle Card", p =>
    {
        const float step = 0.085f;
        p.Panel(MechanismLooks.Plate, (ButtonColours.All.Count * step) + 0.04f, 0.12f, 0.01f, 0.01f, new Vector3(0f, 0f, 0.005f));
        for (var c = 0; c < ButtonColours.All.Count; c++)
        {
            var colour = ButtonColours.All[c];
            var x = (c - ((ButtonColours.All.Count - 1) / 2f)) * step;
            p.Box(MechanismLooks.Coloured(colour.Name, colour.Color), new Vector3(0.06f, 0.06f, 0.004f), new Vector3(x, 0.012f, 0.012f));
            p.Group("Mark " + colour.Name, new Vector3(x, 0.012f, 0.0145f)).Object.AddComponent(new SpriteRenderer
            {
                Sprite = Marks.Value[c],
                Size = new Vector2(0.04f, 0.04f),
                Lit = true,
            });
            RoomWriting.Localised(p.Group("Letter " + colour.Name, new Vector3(x, -0.036f, 0.012f)).Object, colour.LetterKey, 0.046f, new(0.15f, 0.15f, 0.16f, 1f));
            if (c < ButtonColours.All.Count - 1)
            {
                p.Group("Arrow " + c, new Vector3(x + (step / 2f), 0.012f, 0.012f)).Object.AddComponent(new TextLabel3D
                {
                    Text = ">",
                    FontSize = 0.03f,
                    Color = new(0.15f, 0.15f, 0.16f, 1f),
                });
            }
        }
    }), at);

    private static ColorButton Button(Room room, SceneObject parent, string name, Vector3 position)
    {
        var obj = room.PlaceWorking(new Prop(name, p =>
            p.Cylinder(MechanismLooks.Housing, CapRadius + 0.012f, 0.02f, new Vector3(0f, 0f, 0.01f), 28, new Vector3(90f, 0f, 0f))),
            new Anchor(parent, position, Quaternion.Identity), name).Object;
        var cap = room.World.CreateObject(MechanismAnimations.Cap, obj);
        var button = new ColorButton();
        for (var c = 0; c < ButtonColours.All.Count; c++)
        {
            var colour = ButtonColours.All[c];
            var variant = room.PlaceWorking(new Prop(colour.Name, p =>
            {
                p.Cylinder(MechanismLooks.Coloured(colour.Name, colour.Color), CapRadius, 0.03f, new Vector3(0f, 0f, 0.035f), 28, new Vector3(90f, 0f, 0f));
                p.Group("Mark", new Vector3(0f, 0.008f, 0.0505f)).Object.AddComponent(new SpriteRenderer
                {
                    Sprite = Marks.Value[c],
                    Size = new Vector2(0.05f, 0.05f),
                    Lit = true,
                });
                RoomWriting.Localised(p.Group("Letter", new Vector3(0f, -0.032f, 0.0505f)).Object, colour.LetterKey, 0.028f, colour.Ink);
            }), new Anchor(cap, Vector3.Zero, Quaternion.Identity), colour.Name).Object;
            variant.SetActive(false);
            button.buttons.Add(variant);
        }
        obj.AddComponent(new BoxCollider { Size = new Vector3(CapRadius * 2.2f, CapRadius * 2.2f, 0.06f), Center = new Vector3(0f, 0f, 0.03f) });
        obj.AddComponent(button);
        TouchBinding.Add(obj, button.Push);
        return button;
    }
}
