using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>A light that pulses back and forth between its own colour and another.</summary>
public sealed class lerpedLight : Behaviour
{
    public ColorRgba distortColor = ColorRgba.White;
    private ColorRgba baseColor;
    public float blinkFrequency = 1f;
    private float lerper;
    private Light myLight = null!;
    private int direction = 1;

    protected override void OnCreated()
    {
        myLight = GetComponent<Light>();
        baseColor = myLight.Color;
    }

    protected override void OnUpdate()
    {
        if (direction > 0)
        {
            lerper += blinkFrequency * Time.Delta;
        }
        else if (direction < 0)
        {
            lerper -= blinkFrequency * Time.Delta;
        }
        // The blend is held to its ends while lerper itself runs a little past them.
        myLight.Color = ColorRgba.Lerp(baseColor, distortColor, Math.Clamp(lerper, 0f, 1f));
        if (ColorCompare.Same(myLight.Color, distortColor))
        {
            direction = -1;
        }
        if (ColorCompare.Same(myLight.Color, baseColor))
        {
            direction = 1;
        }
    }
}
