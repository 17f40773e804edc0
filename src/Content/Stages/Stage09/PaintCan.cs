using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Stages.Stage09;

/// <summary>
/// One of the paint tins on the shelf: a tin in one of the buttons' colours with a white label on its front
/// carrying its number large, and under it a swatch with the colour's mark and its name, so the tin reads
/// without colour too.
/// </summary>
internal static class PaintCan
{
    public const float Radius = 0.085f;
    public const float Height = 0.2f;

    // Off-white, so under the shelf light the label keeps a paper shade instead of burning out in its close look.
    private static readonly Look Label = Looks.Painted("Paint Label", new(0.88f, 0.86f, 0.8f, 1f));
    private static readonly ColorRgba Ink = new(0.1f, 0.1f, 0.12f, 1f);

    private static readonly Lazy<Sprite[]> Marks = new(() =>
        [.. ButtonColours.All.Select((c, i) => new Sprite("Tin Mark " + c.Name, MechanismPictures.ColourMark(i, c.Ink, 96)))]);

    /// <summary>The tin of <paramref name="colour"/> (a place in the buttons' cycle), labelled <paramref name="number"/>.</summary>
    public static Prop Labelled(int colour, int number) => new("Paint Tin " + number, p =>
    {
        var paint = ButtonColours.All[colour];
        var look = MechanismLooks.Coloured(paint.Name, paint.Color);
        p.Cylinder(Looks.Steel, Radius, Height, new Vector3(0f, Height / 2f, 0f), 24);
        p.Cylinder(look, Radius + 0.002f, Height * 0.8f, new Vector3(0f, Height * 0.45f, 0f), 24);
        p.Cylinder(look, Radius * 0.9f, 0.006f, new Vector3(0f, Height + 0.003f, 0f), 24);
        // A drip down the side from the lid, as on a tin in use.
        p.Box(look, new Vector3(0.014f, 0.05f, 0.004f), new Vector3(0.05f, Height - 0.02f, Radius * 0.8f), new Vector3(0f, 32f, 0f));

        var front = p.Group("Label", new Vector3(0f, Height * 0.47f, Radius + 0.004f));
        front.Panel(Label, 0.12f, 0.15f, 0.004f, 0.008f, Vector3.Zero);
        front.Group("Number", new Vector3(0f, 0.03f, 0.0035f)).Object.AddComponent(new TextLabel3D { Text = number.ToString(), FontSize = 0.075f, Color = Ink });
        front.Box(look, new Vector3(0.1f, 0.042f, 0.003f), new Vector3(0f, -0.033f, 0.003f));
        front.Group("Mark", new Vector3(-0.028f, -0.033f, 0.0048f)).Object.AddComponent(new SpriteRenderer
        {
            Sprite = Marks.Value[colour],
            Size = new Vector2(0.034f, 0.034f),
            Lit = true,
        });
        RoomWriting.Localised(front.Group("Letter", new Vector3(0.022f, -0.033f, 0.0048f)).Object, paint.LetterKey, 0.03f, paint.Ink);
        RoomWriting.Localised(front.Group("Name", new Vector3(0f, -0.064f, 0.0035f)).Object, paint.NameKey, 0.016f, Ink);
    });
}
