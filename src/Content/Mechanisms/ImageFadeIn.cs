using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Mechanisms;

/// <summary>Brings a raw image up from clear to its full colour over a few seconds once it is shown.</summary>
public sealed class ImageFadeIn : Behaviour
{
    public float seconds = 1f;

    private RawImage image = null!;

    protected override void OnTakeReferences() => image = GetComponent<RawImage>();

    protected override void OnUpdate()
    {
        var a = image.Color.A;
        if (a >= 1f)
        {
            return;
        }
        image.Color = image.Color with { A = MathF.Min(1f, a + (Time.Delta / MathF.Max(seconds, 0.01f))) };
    }
}
