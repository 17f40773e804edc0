using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>The workshop's own surfaces: safety paint, the cold tube of a strip light, hazard stripes.</summary>
public static class WorkshopLooks
{
    public static readonly Look SafetyRed = Looks.Gloss("Safety Red", new(0.78f, 0.1f, 0.08f, 1f));
    public static readonly Look HazardYellow = Looks.Painted("Hazard Yellow", new(0.92f, 0.74f, 0.1f, 1f));
    public static readonly Look HazardBlack = Looks.Painted("Hazard Black", new(0.08f, 0.08f, 0.08f, 1f));
    public static readonly Look MachineGrey = Looks.Gloss("Machine Grey", new(0.42f, 0.46f, 0.48f, 1f));
    public static readonly Look TubeGlow = Look.Glow("Strip Tube", new(0.9f, 0.96f, 1f, 1f), new(0.72f, 0.8f, 0.86f, 1f));
}

public static partial class Props
{
    /// <summary>
    /// A ceiling batten with a bare fluorescent tube, for a ceiling anchor, and its cold, flat light
    /// ("Tube Light"): the light of a place where work is done, not lived in.
    /// </summary>
    public static Prop FluorescentBatten(float length = 1.2f, float drop = 0.3f, float intensity = 1f, float range = 5f) => new("Strip Light", p =>
    {
        foreach (var x in new[] { -length * 0.35f, length * 0.35f })
        {
            p.Cylinder(Looks.DarkMetal, 0.004f, drop - 0.05f, new Vector3(x, -(drop - 0.05f) / 2f, 0f), 6);
        }
        p.Box(Looks.WhiteTrim, new Vector3(length, 0.05f, 0.11f), new Vector3(0f, -drop + 0.03f, 0f));
        p.Cylinder(WorkshopLooks.TubeGlow, 0.016f, length - 0.06f, new Vector3(0f, -drop - 0.01f, 0f), 10, new Vector3(0f, 0f, 90f));
        p.Light("Tube Light", new Light { Type = LightType.Point, Color = new(0.76f, 0.9f, 1f, 1f), Intensity = intensity, Range = range }, new Vector3(0f, -drop - 0.1f, 0f));
    });

    /// <summary>An engineer's vice for the edge of a bench: a grey iron body, jaws and a screw bar.</summary>
    public static Prop BenchVice(Look? iron = null) => new("Bench Vice", p =>
    {
        var body = iron ?? WorkshopLooks.MachineGrey;
        p.Box(body, new Vector3(0.16f, 0.03f, 0.16f), new Vector3(0f, 0.015f, 0f));
        p.Box(body, new Vector3(0.14f, 0.09f, 0.07f), new Vector3(0f, 0.075f, -0.03f));
        p.Box(body, new Vector3(0.14f, 0.07f, 0.04f), new Vector3(0f, 0.085f, 0.07f));
        p.Box(Looks.DarkMetal, new Vector3(0.15f, 0.02f, 0.015f), new Vector3(0f, 0.125f, 0.015f));
        p.Cylinder(Looks.Steel, 0.008f, 0.14f, new Vector3(0f, 0.07f, 0.11f), 8, new Vector3(90f, 0f, 0f));
        p.Cylinder(Looks.Steel, 0.006f, 0.16f, new Vector3(0f, 0.07f, 0.18f), 8, new Vector3(0f, 0f, 90f));
    });

    /// <summary>A red fire extinguisher on a wall bracket, for a wall anchor at the bracket's height.</summary>
    public static Prop FireExtinguisher() => new("Fire Extinguisher", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(0.08f, 0.04f, 0.05f), new Vector3(0f, 0f, 0.025f));
        p.Cylinder(WorkshopLooks.SafetyRed, 0.075f, 0.46f, new Vector3(0f, -0.2f, 0.09f), 18);
        p.Sphere(WorkshopLooks.SafetyRed, 0.075f, new Vector3(0f, 0.03f, 0.09f), new Vector3(1f, 0.5f, 1f), 6, 18);
        p.Box(Looks.DarkMetal, new Vector3(0.04f, 0.05f, 0.04f), new Vector3(0f, 0.08f, 0.09f));
        p.Box(Looks.DarkMetal, new Vector3(0.1f, 0.012f, 0.02f), new Vector3(0.03f, 0.11f, 0.09f), new Vector3(0f, 0f, -12f));
        p.Cylinder(Looks.Rubber, 0.01f, 0.3f, new Vector3(0.07f, -0.07f, 0.12f), 6);
        p.Box(Looks.Painted("Extinguisher Label", new(0.95f, 0.93f, 0.88f, 1f)), new Vector3(0.08f, 0.12f, 0.004f), new Vector3(0f, -0.16f, 0.166f));
    });

    /// <summary>A grey steel fuse box on the wall with a lever switch and a yellow warning label.</summary>
    public static Prop FuseBox(float width = 0.36f, float height = 0.46f) => new("Fuse Box", p =>
    {
        p.Box(WorkshopLooks.MachineGrey, new Vector3(width, height, 0.12f), new Vector3(0f, 0f, 0.06f));
        p.Box(Looks.DarkMetal, new Vector3(width - 0.04f, height - 0.04f, 0.005f), new Vector3(0f, 0f, 0.122f));
        p.Box(WorkshopLooks.MachineGrey, new Vector3(width - 0.06f, height - 0.06f, 0.008f), new Vector3(0f, 0f, 0.126f));
        p.Box(Looks.DarkMetal, new Vector3(0.04f, 0.12f, 0.05f), new Vector3((width / 2f) + 0.02f, 0f, 0.06f));
        p.Box(WorkshopLooks.SafetyRed, new Vector3(0.02f, 0.1f, 0.02f), new Vector3((width / 2f) + 0.02f, 0.06f, 0.1f), new Vector3(-30f, 0f, 0f));
        p.Box(WorkshopLooks.HazardYellow, new Vector3(0.1f, 0.09f, 0.004f), new Vector3(0f, (height / 2f) - 0.1f, 0.132f));
        p.Box(WorkshopLooks.HazardBlack, new Vector3(0.03f, 0.045f, 0.004f), new Vector3(0f, (height / 2f) - 0.1f, 0.135f), new Vector3(0f, 0f, 20f));
    });

    /// <summary>An aluminium step ladder, folded and leaning against a wall, for a floor anchor by it.</summary>
    public static Prop StepLadder(float height = 1.6f) => new("Step Ladder", p =>
    {
        var alu = Looks.Steel;
        const float lean = 8f, width = 0.42f;
        var group = p.Group("Frame", new Vector3(0f, 0f, 0.14f), new Vector3(-lean, 0f, 0f));
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            group.Box(alu, new Vector3(0.03f, height, 0.06f), new Vector3(x, height / 2f, 0f));
            group.Box(alu, new Vector3(0.025f, height * 0.95f, 0.03f), new Vector3(x * 0.92f, height * 0.475f, -0.07f));
        }
        for (var step = 1; step <= 5; step++)
        {
            group.Box(alu, new Vector3(width, 0.02f, 0.1f), new Vector3(0f, step * height / 6f, 0f));
        }
        group.Box(Looks.Rubber, new Vector3(width + 0.03f, 0.04f, 0.12f), new Vector3(0f, height, -0.02f));
    });

    /// <summary>Yellow and black hazard stripes painted on the floor, <paramref name="length"/> along x.</summary>
    public static Prop HazardStripes(float length = 2f, float width = 0.1f) => new("Hazard Stripes", p =>
    {
        var count = Math.Max(2, (int)(length / width));
        var step = length / count;
        for (var i = 0; i < count; i++)
        {
            p.Box(i % 2 == 0 ? WorkshopLooks.HazardYellow : WorkshopLooks.HazardBlack, new Vector3(step, 0.004f, width), new Vector3((-length / 2f) + (step * (i + 0.5f)), 0.002f, 0f));
        }
    });
}
