/*
 * Paints a rounded plate twice from signed-distance shapes, once per language, and shows it as a
 * UI image with a localised label on top. Build reads both lazy sprites, so its first call pays
 * for both drawings and later calls reuse them. The Banner_Mossgate component receives the pair,
 * while the image itself starts with the English one.
 */
using System.Numerics;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Scenes;

/// <summary>The maker's banner: a moss-green plate with the gate-and-leaf mark, in a Japanese and an English cut.</summary>
internal static class MakerBanner
{
    private const int Width = 620;
    private const int Height = 124;

    private static readonly ColorRgba Moss = new(0.13f, 0.31f, 0.23f, 1f);
    private static readonly ColorRgba Cream = new(0.95f, 0.92f, 0.8f, 1f);
    private static readonly ColorRgba Leaf = new(0.56f, 0.8f, 0.46f, 1f);
    private static readonly ColorRgba Seal = new(0.82f, 0.16f, 0.16f, 1f);

    private static readonly Lazy<Sprite> japanese = new(() => Draw("banner-jp", japaneseCut: true));
    private static readonly Lazy<Sprite> english = new(() => Draw("banner-en", japaneseCut: false));

    public static void Build(UiFactory ui, SceneObject parent, UiPlace place)
    {
        var obj = ui.Group(parent, "Banner_Mossgate", place);
        obj.AddComponent(new Image { Sprite = english.Value, RaycastTarget = false });
        obj.AddComponent(new Banner_Mossgate { jp = japanese.Value, en = english.Value });
        // At the plate's own size the insets keep the text between the mark, whose right leg ends
        // near x = 105, and the seal or dots, which begin at about x = 540.
        ui.Localised(obj, UiFactory.TextChild, "home.maker", UiPlace.Fill(132f, 18f, 96f, 18f), UiSizes.Small, Cream);
    }

    /// <summary>
    /// The Japanese cut carries a red seal at its right end, the English one three dots; the name is a
    /// label over the plate, so that it is drawn in the game's font.
    /// </summary>
    private static Sprite Draw(string name, bool japaneseCut)
    {
        var image = new ImageData(Width, Height);
        var centre = new Vector2(Width / 2f, Height / 2f);
        // Each Paint goes over the ones before it, so the plate must come first. Half sizes of 308
        // by 60 leave a 2 pixel margin around it.
        ShapeArt.Paint(image, p => Sdf.Box(p, centre, new Vector2((Width / 2f) - 2f, (Height / 2f) - 2f), 30f), Moss);
        var gate = new Vector2(66f, 70f);
        // Intersecting with p.Y - gate.Y keeps only the half of the ring where Y is below 70; the
        // two legs carry its ends on to Y = 106.
        ShapeArt.Paint(image, p => Sdf.Union(
            Sdf.Intersect(Sdf.Ring(Sdf.Circle(p, gate, 34f), 9f), p.Y - gate.Y),
            Sdf.Segment(p, gate + new Vector2(-34f, 0f), gate + new Vector2(-34f, 36f), 4.5f),
            Sdf.Segment(p, gate + new Vector2(34f, 0f), gate + new Vector2(34f, 36f), 4.5f)), Cream);
        // The leaf is the overlap of two circles: their centres lie about 30.5 apart, less than
        // the 44 of both radii, which leaves a lens about 13.5 wide.
        ShapeArt.Paint(image, p => Sdf.Intersect(
            Sdf.Circle(p, gate + new Vector2(-14f, 6f), 22f),
            Sdf.Circle(p, gate + new Vector2(14f, -6f), 22f)), Leaf);
        if (japaneseCut)
        {
            var seal = new Vector2(Width - 50f, Height / 2f);
            // The frame and the upright stroke are cut out of the square, not painted, so the moss
            // plate shows through them.
            ShapeArt.Paint(image, p => Sdf.Subtract(
                Sdf.Box(p, seal, new Vector2(24f), 5f),
                Sdf.Union(Sdf.Ring(Sdf.Box(p, seal, new Vector2(15f), 2f), 3f), Sdf.Segment(p, seal - new Vector2(0f, 15f), seal + new Vector2(0f, 15f), 1.5f))), Seal);
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                // Centres fall at x = 546, 568 and 590.
                var dot = new Vector2(Width - 74f + (i * 22f), Height / 2f);
                ShapeArt.Paint(image, p => Sdf.Circle(p, dot, 6f), Cream);
            }
        }
        return new Sprite(name, image);
    }
}
