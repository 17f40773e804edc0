using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// Light rigs: fittings that light a room, placed like props. A table lamp and a standard lamp are
/// <see cref="Props.TableLamp"/> and <see cref="Props.FloorLamp"/>; daylight through a window is
/// <see cref="Room.Daylight"/>; an aimed beam is <see cref="Room.Spotlight"/>.
/// </summary>
public static class Lights
{
    /// <summary>A bulb in a glass globe on a short rod, for a ceiling anchor, with a warm point light ("Bulb Light").</summary>
    public static Prop CeilingLamp(float drop = 0.27f, ColorRgba? color = null, float intensity = 1.3f, float range = 6f, Look? glass = null) => new("Ceiling Lamp", p =>
    {
        p.Cylinder(Looks.Brass, 0.06f, 0.02f, new Vector3(0f, -0.01f, 0f), 16);
        p.Cylinder(Looks.Brass, 0.01f, drop - 0.06f, new Vector3(0f, -(drop - 0.06f) / 2f, 0f), 8);
        p.Sphere(glass ?? Look.Glow("Warm Glass", new(0.6f, 0.5f, 0.4f, 1f), new(0.75f, 0.6f, 0.4f, 1f)), 0.06f, new Vector3(0f, -drop, 0f));
        p.Light("Bulb Light", new Light { Type = LightType.Point, Color = color ?? new(1f, 0.8f, 0.55f, 1f), Intensity = intensity, Range = range }, new Vector3(0f, -drop - 0.05f, 0f));
    });

    /// <summary>A bare light with no fitting, for a glow that seems to come from somewhere (moonlight by a window, a keypad).</summary>
    public static Prop Glow(string name, ColorRgba color, float intensity = 1f, float range = 4.5f) => new(name, p =>
        p.Light(name + " Light", new Light { Type = LightType.Point, Color = color, Intensity = intensity, Range = range }, Vector3.Zero));
}
