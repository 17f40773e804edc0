/*
 * Holds the shared surface looks for mechanism parts as static instances, created once when the
 * class is first used, so changing a value here changes it wherever that look is used. Solid
 * materials come from Look.Paint and lit ones from Look.Glow. Two factories cover colours chosen
 * by the caller: Coloured passes the colour through with a fixed finish, while Jelly keeps its
 * red, green and blue but replaces its alpha with 0.82.
 */
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>The surfaces the mechanisms are made of.</summary>
public static class MechanismLooks
{
    /// <summary>
    /// In these paints the last two numbers set the finish and rise together, from 0.05 and 8 for
    /// the dull cheese hole to 1 and 90 for chrome; keep them in step when adding a material.
    /// </summary>
    public static readonly Look Housing = Look.Paint("Housing", new(0.18f, 0.19f, 0.21f, 1f), 0.5f, 40f);
    public static readonly Look Plate = Look.Paint("Plate", new(0.78f, 0.76f, 0.70f, 1f), 0.4f, 30f);
    public static readonly Look KeyCap = Look.Paint("Key Cap", new(0.86f, 0.86f, 0.84f, 1f), 0.45f, 40f);
    public static readonly Look Screen = Look.Glow("Screen", new(0.02f, 0.05f, 0.04f, 1f), new(0.01f, 0.04f, 0.03f, 1f));
    /// <summary>
    /// Unlit, a lamp is ordinary paint; the three lit looks below use Look.Glow with a second,
    /// deeper shade of the same hue.
    /// </summary>
    public static readonly Look LampOff = Look.Paint("Lamp Off", new(0.25f, 0.25f, 0.25f, 1f), 0.8f, 70f);
    public static readonly Look LampGreen = Look.Glow("Lamp Green", new(0.3f, 1f, 0.4f, 1f), new(0.15f, 0.85f, 0.25f, 1f));
    public static readonly Look LampRed = Look.Glow("Lamp Red", new(1f, 0.3f, 0.25f, 1f), new(0.9f, 0.1f, 0.08f, 1f));
    public static readonly Look LampAmber = Look.Glow("Lamp Amber", new(1f, 0.8f, 0.35f, 1f), new(0.9f, 0.6f, 0.15f, 1f));
    public static readonly Look Chrome = Look.Paint("Chrome", new(0.82f, 0.84f, 0.86f, 1f), 1f, 90f);
    public static readonly Look Cheese = Look.Paint("Cheese", new(1f, 0.82f, 0.3f, 1f), 0.15f, 12f);
    /// <summary>
    /// Darker and duller than the cheese around it, so a hole reads as a hollow.
    /// </summary>
    public static readonly Look CheeseHole = Look.Paint("Cheese Hole", new(0.82f, 0.6f, 0.15f, 1f), 0.05f, 8f);
    public static readonly Look RedButton = Look.Paint("Red Button", new(0.85f, 0.1f, 0.08f, 1f), 0.7f, 60f);
    public static readonly Look TvBody = Look.Paint("TV Body", new(0.35f, 0.22f, 0.14f, 1f), 0.35f, 30f);
    public static readonly Look TvScreenBlue = Look.Glow("TV Screen", new(0.1f, 0.2f, 0.6f, 1f), new(0.06f, 0.14f, 0.45f, 1f));
    public static readonly Look Dolphin = Look.Paint("Dolphin", new(0.45f, 0.55f, 0.65f, 1f), 0.8f, 70f);
    public static readonly Look DeerCoat = Look.Paint("Deer Coat", new(0.62f, 0.42f, 0.24f, 1f), 0.15f, 12f);
    public static readonly Look DeerPale = Look.Paint("Deer Pale", new(0.92f, 0.86f, 0.74f, 1f), 0.1f, 8f);
    public static readonly Look Antler = Look.Paint("Antler", new(0.88f, 0.8f, 0.62f, 1f), 0.2f, 16f);
    public static readonly Look Sink = Look.Paint("Sink", new(0.8f, 0.82f, 0.84f, 1f), 0.9f, 80f);
    public static readonly Look Drain = Look.Paint("Drain", new(0.08f, 0.08f, 0.09f, 1f), 0.3f, 20f);

    /// <summary>A flat colour that still takes the light a little.</summary>
    public static Look Coloured(string name, ColorRgba color) => Look.Paint(name, color, 0.5f, 40f);

    /// <summary>Jelly: glossy and see-through.</summary>
    public static Look Jelly(string name, ColorRgba color) => new(name) { Color = color with { A = 0.82f }, Transparent = true, Specular = 1f, Shininess = 90f };
}
