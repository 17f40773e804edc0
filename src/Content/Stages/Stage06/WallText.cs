using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Stages.Stage06;

/// <summary>
/// Gallery wall text: gold letters on a black lacquered board with a thin brass edge, in the player's
/// language. The letters glow a little of their own, so the text stays readable in the dark room.
/// </summary>
internal static class WallText
{
    private static readonly Look Board = Looks.Gloss("Lacquer", new(0.06f, 0.05f, 0.06f, 1f));
    private static readonly ColorRgba Gold = new(0.95f, 0.8f, 0.45f, 1f);
    private static readonly ColorRgba Cream = new(0.92f, 0.88f, 0.8f, 1f);

    /// <param name="titleKey">The heading's text key; <paramref name="bodyKey"/> the lines under it.</param>
    public static Prop Prop(string name, string titleKey, string bodyKey, float width, float height, float letters) => new(name, p =>
    {
        p.Panel(Looks.Brass, width + 0.03f, height + 0.03f, 0.02f, 0.01f, new Vector3(0f, 0f, 0.01f));
        p.Panel(Board, width, height, 0.03f, 0.008f, new Vector3(0f, 0f, 0.015f));
        Label(p, "Title", titleKey, new Vector3(0f, (height / 2f) - (letters * 1.1f), 0.032f), letters * 1.25f, Gold);
        Label(p, "Body", bodyKey, new Vector3(0f, -letters * 1.3f, 0.032f), letters, Cream);
    });

    private static void Label(PropBuilder p, string name, string key, Vector3 at, float size, ColorRgba color)
    {
        var obj = p.Group(name, at).Object;
        obj.AddComponent(new TextLabel3D { Text = Text.LocalisedTexts.English(key), FontSize = size, Color = color, Alignment = TextAlign.Center });
        obj.AddComponent(new LocalisedLabel3D { key = key });
    }
}
