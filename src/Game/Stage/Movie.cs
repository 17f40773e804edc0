using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Stage;

/// <summary>
/// Fades a raw image in from nearly transparent, as white, and stops as soon as it is faintly visible (an
/// alpha above 0.1); an image that starts above that is left alone.
/// </summary>
public sealed class Movie : Behaviour
{
    private const float VisibleAlpha = 0.1f;
    private const float AlphaPerSecond = 0.025f;

    private RawImage rawImage = null!;

    protected override void OnTakeReferences() => rawImage = GetComponent<RawImage>();

    protected override void OnUpdate()
    {
        var a = rawImage.Color.A;
        if (a > VisibleAlpha)
        {
            return;
        }
        rawImage.Color = new ColorRgba(1f, 1f, 1f, a + (Time.Delta * AlphaPerSecond));
    }
}
