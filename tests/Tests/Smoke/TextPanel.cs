using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Smoke;

/// <summary>A translucent dark rounded panel with a line of text on it, across the middle of the window: an interface with soft edges and glyphs.</summary>
internal static class TextPanel
{
    /// <summary>A menu's dimming over the whole window, below everything else: the view is shown through it as a tint.</summary>
    public static void Scrim(World world)
    {
        var canvas = world.CreateObject("Scrim Canvas");
        canvas.AddComponent<Canvas>();
        var cover = world.CreateObject("Scrim", canvas);
        cover.AddComponent(new UiRect { Stretch = true });
        cover.AddComponent(new Image { Color = new ColorRgba(0f, 0f, 0.05f, 0.55f) });
    }

    public static void Place(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = world.CreateObject("Panel", canvas);
        panel.AddComponent(new UiRect { Size = new Vector2(900, 600) });
        panel.AddComponent(new Image { Color = new ColorRgba(0.05f, 0.05f, 0.1f, 0.6f), CornerRadius = 40f });
        var text = world.CreateObject("Text", panel);
        text.AddComponent(new UiRect { Size = new Vector2(800, 200) });
        text.AddComponent(new Label { Text = "Ten Rooms 0123", FontSize = 90f, Color = new ColorRgba(1f, 0.9f, 0.6f, 1f) });
    }
}
