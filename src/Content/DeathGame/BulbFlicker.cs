using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// A tired bulb: a slow unsteady glow with, now and then, a short stutter. It keeps its own dice, so that
/// the light never takes draws from the maze's generator.
/// </summary>
public sealed class BulbFlicker : Behaviour
{
    public float baseIntensity = 1f;

    private readonly System.Random dice = new(17);
    private Light light = null!;
    private float phase;
    private float stutter;

    protected override void OnTakeReferences() => light = GetComponent<Light>();

    protected override void OnUpdate()
    {
        phase += Time.Delta;
        var glow = 0.9f + (0.06f * MathF.Sin(phase * 2.3f)) + (0.04f * MathF.Sin(phase * 7.1f));
        if (stutter > 0f)
        {
            stutter -= Time.Delta;
            glow *= stutter % 0.09f > 0.045f ? 0.35f : 0.8f;
        }
        else if (dice.NextSingle() < Time.Delta * 0.12f)
        {
            stutter = 0.12f + (dice.NextSingle() * 0.28f);
        }

        light.Intensity = baseIntensity * glow;
    }
}
