using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>A light that flickers between its own colour and another at random intervals.</summary>
public sealed class distortedLight : Behaviour
{
    public ColorRgba distortColor = ColorRgba.White;
    private ColorRgba baseColor;
    public float blinkFrequency = 1f;
    private float blinkIterator;
    private Light myLight = null!;

    protected override void OnCreated()
    {
        myLight = GetComponent<Light>();
        baseColor = myLight.Color;
    }

    protected override void OnUpdate()
    {
        blinkIterator += Time.Delta;
        if (blinkIterator < blinkFrequency)
        {
            return;
        }
        // Starting the count part-way makes the next change come between half and all of the interval later.
        blinkIterator = Random.Range(0f, blinkFrequency) * 0.5f;
        myLight.Color = ColorCompare.Same(myLight.Color, distortColor) ? baseColor : distortColor;
    }
}
