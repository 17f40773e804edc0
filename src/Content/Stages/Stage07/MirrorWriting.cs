using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage07;

/// <summary>
/// Red writing daubed on the tiles: looked at head-on it is a tangle of back-to-front strokes that reads as
/// nothing, and only a mirror shows it for what it is, three digits the right way round. The tangle is drawn
/// for the eye alone and the digits for mirrors alone; the digits are painted back to front, so the
/// mirror's flipped picture shows them as they should read.
/// </summary>
internal static class MirrorWriting
{
    public const float Width = 1.1f;
    public const float Height = 0.5f;

    private static readonly ColorRgba Red = new(0.72f, 0.08f, 0.1f, 1f);
    private static readonly Look Tangle = new("Mirror Writing Tangle") { Picture = new Lazy<ImageData>(PaintTangle), Transparent = true, Specular = 0.4f, Shininess = 40f };

    /// <summary>The writing at a wall anchor (its middle); returns the digits' renderer, seen only in a mirror.</summary>
    public static TextLabel3D Place(Room room, Anchor at, string digits)
    {
        var tangle = room.Place(new Prop("Mirror Writing", p => p.Quad(Tangle, Width, Height, new Vector3(0f, 0f, 0.002f))), at);
        tangle.Object.SetLayerInChildren(ViewLayers.EyeOnly);

        var reflection = room.World.CreateObject("Reflected Digits", tangle.Object);
        reflection.Transform.LocalPosition = new Vector3(0f, 0f, 0.004f);
        // Back to front on the wall, so that the mirror's flipped picture reads it the right way round.
        reflection.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        reflection.Layer = ViewLayers.MirrorOnly;
        return reflection.AddComponent(new TextLabel3D { Text = digits, FontSize = 0.6f, Color = Red });
    }

    /// <summary>Back-to-front scrawls crossed and smeared into each other, with drips running down from them.</summary>
    private static ImageData PaintTangle()
    {
        const int w = 352, h = 160;
        var image = new ImageData(w, h);
        var canvas = new ImageCanvas(image);
        var random = new Random(707);
        Span<Vector2> stroke = stackalloc Vector2[9];
        for (var glyph = 0; glyph < 3; glyph++)
        {
            var centre = new Vector2(62f + (glyph * 114f), 72f);
            for (var s = 0; s < 4; s++)
            {
                var start = centre + new Vector2((random.NextSingle() * 70f) - 35f, (random.NextSingle() * 90f) - 45f);
                var bend = (random.NextSingle() - 0.5f) * 5f;
                var angle = random.NextSingle() * MathF.Tau;
                for (var i = 0; i < stroke.Length; i++)
                {
                    angle += bend * 0.25f;
                    var next = i == 0 ? start : stroke[i - 1] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 11f);
                    stroke[i] = Vector2.Clamp(next, new Vector2(8f, 8f), new Vector2(w - 8f, h - 30f));
                }
                canvas.StrokePolyline(stroke, 9f - s, false, Red);
            }
            // Paint running down from the bottom of each scrawl.
            for (var d = 0; d < 2; d++)
            {
                var x = centre.X + (random.NextSingle() * 50f) - 25f;
                var top = centre.Y + 20f + (random.NextSingle() * 15f);
                var length = 20f + (random.NextSingle() * 25f);
                canvas.Line(new Vector2(x, top), new Vector2(x, top + length), 4f, Red);
                canvas.FillCircle(new Vector2(x, top + length), 3.5f, Red);
            }
        }
        return image;
    }
}
