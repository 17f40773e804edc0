using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// How the countdown feels: pale while there is time, amber in the last two minutes with a heartbeat in
/// the last minute, and in the last thirty seconds a red pulse with a tick each second.
/// </summary>
public sealed class CountdownLook : Behaviour
{
    public const float WarnAt = 120f;
    public const float PanicAt = 30f;
    public const float HeartAt = 60f;

    public DeathGameManager manager = null!;
    public Label label = null!;

    /// <summary>Optional: the plate behind the digits, which glows with the pulse.</summary>
    public Image? plate;
    public AudioClip? tick;
    public AudioClip? heartbeat;

    private static readonly ColorRgba Calm = new(0.93f, 0.95f, 1f, 1f);
    private static readonly ColorRgba Warn = new(1f, 0.7f, 0.25f, 1f);
    private static readonly ColorRgba Panic = new(1f, 0.2f, 0.16f, 1f);

    private AudioSource? audioSource;
    private int lastWholeSecond = int.MaxValue;
    private ColorRgba plateColor;

    protected override void OnCreated()
    {
        audioSource = TryGetComponent<AudioSource>();
        if (plate is not null)
        {
            plateColor = plate.Color;
        }
    }

    protected override void OnUpdate()
    {
        if (manager.IsOver)
        {
            return;
        }

        var left = manager.timeLeft;
        if (left > WarnAt)
        {
            label.Color = Calm;
            return;
        }

        if (left > PanicAt)
        {
            label.Color = Warn;
            if (left <= HeartAt)
            {
                EverySecond(left, heartbeat);
            }

            return;
        }

        // A beat a second, strongest on the second itself.
        var beat = left - MathF.Floor(left);
        var pulse = beat * beat;
        label.Color = ColorRgba.Lerp(Panic.Shade(0.7f) with { A = 1f }, Panic, pulse);
        if (plate is not null)
        {
            plate.Color = ColorRgba.Lerp(plateColor, new ColorRgba(0.45f, 0.02f, 0.02f, plateColor.A), pulse);
        }

        EverySecond(left, tick);
    }

    private void EverySecond(float left, AudioClip? clip)
    {
        var whole = (int)MathF.Ceiling(left);
        if (whole < lastWholeSecond)
        {
            lastWholeSecond = whole;
            audioSource?.PlayOneShot(clip);
        }
    }
}
