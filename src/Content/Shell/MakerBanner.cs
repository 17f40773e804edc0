using System.Numerics;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Shell;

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
        ui.Localised(obj, UiFactory.TextChild, "home.maker", UiPlace.Fill(132f, 18f, 96f, 18f), UiSizes.Small, Cream);
    }

    /// <summary>
    /// The Japanese cut carries a red seal at its right end, the English one three dots; the name is a
    /// label over the plate, so that it is drawn in the game's font.
    /// </summary>
    private static Sprite Draw(string name, bool japaneseCut)
    {
        var image = new ImageData(Width, Height);
        var c = new ImageCanvas(image);
        c.FillRoundedRect(2f, 2f, Width - 4f, Height - 4f, 30f, Moss);
        var gate = new Vector2(66f, 70f);
        c.StrokeArc(gate, 34f, MathF.PI, MathF.PI, 9f, Cream);
        c.Line(gate + new Vector2(-34f, 0f), gate + new Vector2(-34f, 36f), 9f, Cream);
        c.Line(gate + new Vector2(34f, 0f), gate + new Vector2(34f, 36f), 9f, Cream);
        c.FillEllipse(gate + new Vector2(0f, 2f), new Vector2(22f, 11f), -MathF.PI / 4f, Leaf);
        if (japaneseCut)
        {
            // A round seal with the gate cut out of it: a square one with a bar read as a missing letter's box.
            var seal = new Vector2(Width - 50f, Height / 2f);
            c.FillCircle(seal, 25f, Seal);
            c.Blend = CanvasBlend.Erase;
            c.StrokeCircle(seal, 20f, 2.5f, Seal);
            var arch = seal + new Vector2(0f, -1f);
            c.StrokeArc(arch, 9f, MathF.PI, MathF.PI, 3.5f, Seal);
            c.Line(arch + new Vector2(-9f, 0f), arch + new Vector2(-9f, 11f), 3.5f, Seal);
            c.Line(arch + new Vector2(9f, 0f), arch + new Vector2(9f, 11f), 3.5f, Seal);
            c.Blend = CanvasBlend.SourceOver;
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                c.FillCircle(new Vector2(Width - 74f + (i * 22f), Height / 2f), 6f, Cream);
            }
        }
        return new Sprite(name, image);
    }
}
