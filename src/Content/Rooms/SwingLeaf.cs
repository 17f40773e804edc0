using System.Numerics;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;

namespace TenRooms.Content.Rooms;

/// <summary>
/// A hinged leaf of a prop (a fridge's or a cupboard's "Door" part) that a touch swings open and the next
/// touch swings shut, turning about its hinge at its object's origin.
/// </summary>
public sealed class SwingLeaf : Behaviour
{
    private const float SwingSeconds = 0.45f;

    private float shut;
    private float swing;

    /// <summary>The yaw of the open leaf from its shut one, in degrees; negative swings a leaf hinged on its left edge out towards its front.</summary>
    public float OpenDegrees { get; set; } = -100f;

    public bool IsOpen { get; private set; }

    /// <summary>How far the leaf has swung from shut (0) to open (1).</summary>
    public float Swing => swing;

    /// <summary>
    /// Makes the named part of a placed prop swing: a touch box of <paramref name="size"/> round
    /// <paramref name="centre"/> (in the part's space) and a creak as it goes.
    /// </summary>
    public static SwingLeaf Fit(PlacedProp prop, string part, Vector3 size, Vector3 centre, float openDegrees = -100f)
    {
        var leaf = prop.Part(part);
        leaf.AddComponent(new BoxCollider { Size = size, Center = centre });
        leaf.AddComponent(new AudioSource());
        var swing = leaf.AddComponent(new SwingLeaf { OpenDegrees = openDegrees });
        TouchBinding.Add(leaf, swing.Toggle);
        return swing;
    }

    protected override void OnCreated() => shut = Transform.LocalEulerAngles.Y;

    public void Toggle()
    {
        IsOpen = !IsOpen;
        GetComponent<AudioSource>().PlayOneShot(SoundLibrary.Shared[SoundNames.Creak]);
    }

    protected override void OnUpdate()
    {
        var target = IsOpen ? 1f : 0f;
        if (swing == target)
        {
            return;
        }
        var step = Time.Delta / SwingSeconds;
        swing = IsOpen ? MathF.Min(1f, swing + step) : MathF.Max(0f, swing - step);
        // Eased, so the leaf leaves and settles gently.
        var eased = swing * swing * (3f - (2f * swing));
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = shut + (OpenDegrees * eased) };
    }
}
