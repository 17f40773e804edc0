/*
 * Assembles the painted dolphin puzzle piece in a room and returns its Dolphin component. Build
 * places the figure from Model first, then hangs the optional digit badge and the three paint
 * buttons on that figure, so they share its place and scale. Touching a button calls one of the
 * Dolphin's colour methods; DolphinDigit then reads the body's material on update and shows the
 * digit that goes with it.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A dolphin figure on a stand whose body can be painted red, green or yellow, with three round buttons in
/// front of it that do it, each marked with its colour's letter and shape as well as its colour.
/// </summary>
public static class DolphinBuilder
{
    /// <param name="digits">The digits its red, green and yellow bodies show on their side, in that order; none if null.</param>
    /// <param name="size">The figure's scale with its buttons: 1 is a dolphin 40 cm long.</param>
    public static Dolphin Build(Room room, Anchor at, string? digits = null, float size = 1f)
    {
        var figure = room.PlaceWorking(Model(), at, "Dolphin");
        figure.Object.Transform.LocalScale = new Vector3(size);
        var body = figure.Part("Body").Require<MeshRenderer>();
        // DolphinDigit tells the colour by comparing the body's shared material with these three,
        // so the body must be painted with these instances and not with copies.
        var dolphin = figure.Object.AddComponent(new Dolphin
        {
            red = MechanismLooks.Coloured("Dolphin Red", ButtonColours.All[0].Color).CreateMaterial(),
            green = MechanismLooks.Coloured("Dolphin Green", ButtonColours.All[3].Color).CreateMaterial(),
            yellow = MechanismLooks.Coloured("Dolphin Yellow", ButtonColours.All[2].Color).CreateMaterial(),
            body = body,
        });
        // Null, or a string of any length but three, builds no badge and raises no error. With
        // "472" red shows 4, green 7 and yellow 2.
        if (digits is { Length: 3 })
        {
            var badge = room.PlaceWorking(new Prop("Digit", p =>
            {
                // Turned 90 degrees about X so the disc's flat face looks out along Z. Half its
                // thickness is 0.002, so the text at 0.0025 stands just clear of it.
                p.Cylinder(MechanismLooks.KeyCap, 0.04f, 0.004f, Vector3.Zero, 24, new Vector3(90f, 0f, 0f));
                p.Group("Text", new Vector3(0f, 0f, 0.0025f)).Object.AddComponent(new TextLabel3D { FontSize = 0.06f, Color = new(0.1f, 0.1f, 0.12f, 1f) });
            }), new Anchor(figure.Object, new Vector3(0.01f, 0.205f, 0.056f), Quaternion.Identity), "Digit");
            badge.Object.SetActive(false);
            var label = badge.Part("Text").Require<TextLabel3D>();
            // Sits on the figure and not on the badge, because it is what switches the badge on
            // and off.
            figure.Object.AddComponent(new DolphinDigit { dolphin = dolphin, badge = badge.Object, label = label, red = digits[..1], green = digits[1..2], yellow = digits[2..] });
        }
        (int Colour, Action Paint)[] buttons = [(0, dolphin.ColorChange_Red), (3, dolphin.ColorChange_Green), (2, dolphin.ColorChange_Yellow)];
        for (var i = 0; i < buttons.Length; i++)
        {
            var colour = ButtonColours.All[buttons[i].Colour];
            // The callback reads the loop's own i, which all passes share, so it has to run before
            // the loop moves on.
            var button = room.PlaceWorking(new Prop(colour.Name + " Paint", p =>
            {
                p.Cylinder(MechanismLooks.Housing, 0.045f, 0.02f, new Vector3(0f, 0.01f, 0f), 24);
                // The housing's top is at 0.02 and the cap spans 0.02 to 0.036, which leaves the
                // mark at 0.0365 just above it.
                p.Cylinder(MechanismLooks.Coloured(colour.Name, colour.Color), 0.036f, 0.016f, new Vector3(0f, 0.028f, 0f), 24);
                p.Group("Mark", new Vector3(0f, 0.0365f, 0f), new Vector3(-90f, 0f, 0f)).Object.AddComponent(new SpriteRenderer
                {
                    Sprite = new Sprite("Mark " + colour.Name, MechanismPictures.ColourMark(buttons[i].Colour, colour.Ink, 64)),
                    Size = new Vector2(0.04f, 0.04f),
                    Lit = true,
                });
                RoomWriting.Localised(p.Group("Letter", new Vector3(0f, 0.001f, 0.06f), new Vector3(-90f, 0f, 0f)).Object, colour.LetterKey, 0.03f, new(0.15f, 0.15f, 0.16f, 1f));
            }), new Anchor(figure.Object, new Vector3((i - 1) * 0.12f, 0f, 0.2f), Quaternion.Identity), colour.Name + " Paint").Object;
            // Buttons stand 0.12 apart and each box is 0.1 wide, so neighbouring touch areas keep
            // a 0.02 gap.
            button.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.06f, 0.1f), Center = new Vector3(0f, 0.03f, 0f) });
            TouchBinding.Add(button, buttons[i].Paint);
        }
        return dolphin;
    }

    /// <summary>A leaping dolphin on a little wave: the body is one part, so one material paints it.</summary>
    private static Prop Model() => new("Dolphin", p =>
    {
        p.Cylinder(MechanismLooks.TvScreenBlue, 0.14f, 0.03f, new Vector3(0f, 0.015f, 0f), 28);
        // Each matrix applies left to right: scale, turn, then move. These angles are in radians,
        // unlike the degrees given to the prop's own calls.
        var parts = new (MeshData, Matrix4x4)[]
        {
            (MeshBuilder.Sphere(0.1f), Matrix4x4.CreateScale(1.6f, 0.55f, 0.55f) * Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f)),
            (MeshBuilder.Sphere(0.03f), Matrix4x4.CreateScale(1.8f, 0.6f, 0.6f) * Matrix4x4.CreateTranslation(0.17f, 0.28f, 0f)),
            (MeshBuilder.Box(new Vector3(0.05f, 0.06f, 0.012f)), Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(-0.02f, 0.27f, 0f)),
            (MeshBuilder.Box(new Vector3(0.03f, 0.08f, 0.012f)), Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateTranslation(-0.17f, 0.12f, 0f)),
            (MeshBuilder.Box(new Vector3(0.07f, 0.02f, 0.09f)), Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(-0.2f, 0.08f, 0f)),
        };
        // Build looks this part up by the name "Body", so the two must match.
        p.Part("Body", MechanismLooks.Dolphin, MeshBuilder.Merge(parts), Vector3.Zero);
        // Runs from the wave's top at 0.03 up to 0.15, a little inside the body's underside, so no
        // gap shows.
        p.Cylinder(MechanismLooks.Chrome, 0.01f, 0.12f, new Vector3(0f, 0.09f, 0f), 8);
    });
}
