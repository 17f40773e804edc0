using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// A flashlight whose beam is switched through blue, green, red and yellow, and off. One switch is offered at
/// a time, always the next colour of the cycle; the beam turns with the flashlight.
/// </summary>
public sealed class Flashlight : Behaviour
{
    public enum LightColor
    {
        off = 0,
        blue = 1,
        green = 2,
        red = 3,
        yellow = 4,
    }

    /// <summary>The colour the beam shows or last showed; switching off keeps it.</summary>
    public LightColor lightColor;

    public SceneObject light_Off = null!;
    public SceneObject light_Blue = null!;
    public SceneObject light_Green = null!;
    public SceneObject light_Red = null!;
    public SceneObject light_Yellow = null!;
    public SceneObject switch_Blue = null!;
    public SceneObject switch_Green = null!;
    public SceneObject switch_Red = null!;
    public SceneObject switch_Yellow = null!;
    public Light spotLight = null!;
    public AudioClip? se;
    private AudioSource audioSource = null!;

    public static readonly ColorRgba BlueBeam = new(0f, 0.5f, 1f, 1f);
    public static readonly ColorRgba GreenBeam = new(0f, 1f, 0.12f, 1f);
    public static readonly ColorRgba RedBeam = new(1f, 0f, 0f, 1f);
    public static readonly ColorRgba YellowBeam = new(1f, 0.8f, 0f, 1f);

    protected override void OnTakeReferences() => audioSource = GetComponent<AudioSource>();

    protected override void OnUpdate() => spotLight.Transform.LocalEulerAngles = Transform.LocalEulerAngles;

    protected override void OnDisabled() => SwitchColor("Off");

    /// <summary>Bound to the switches with "Blue", "Green", "Red" or "Yellow"; "Off" puts the beam out.</summary>
    public void SwitchColor(string s)
    {
        light_Off.SetActive(false);
        light_Blue.SetActive(false);
        light_Green.SetActive(false);
        light_Red.SetActive(false);
        light_Yellow.SetActive(false);
        switch_Blue.SetActive(false);
        switch_Green.SetActive(false);
        switch_Red.SetActive(false);
        switch_Yellow.SetActive(false);
        switch (s)
        {
            case "Off":
                light_Off.SetActive(true);
                spotLight.Object.SetActive(false);
                SwitchAfterOff().SetActive(true);
                break;
            case "Blue":
                TurnOn(LightColor.blue, light_Blue, BlueBeam, switch_Green);
                break;
            case "Green":
                TurnOn(LightColor.green, light_Green, GreenBeam, switch_Red);
                break;
            case "Red":
                TurnOn(LightColor.red, light_Red, RedBeam, switch_Yellow);
                break;
            case "Yellow":
                TurnOn(LightColor.yellow, light_Yellow, YellowBeam, switch_Blue);
                break;
            default:
                break;
        }
        audioSource.PlayOneShot(se);
    }

    private void TurnOn(LightColor color, SceneObject indicator, ColorRgba beam, SceneObject next)
    {
        lightColor = color;
        indicator.SetActive(true);
        spotLight.Object.SetActive(true);
        spotLight.Color = beam;
        next.SetActive(true);
    }

    /// <summary>After "Off" the switch offered before it comes back; a flashlight never lit offers yellow.</summary>
    private SceneObject SwitchAfterOff() => lightColor switch
    {
        LightColor.blue => switch_Green,
        LightColor.green => switch_Red,
        LightColor.yellow => switch_Blue,
        _ => switch_Yellow,
    };
}
