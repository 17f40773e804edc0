namespace TenRooms.Engine.Ui;

/// <summary>A coloured rectangle, or a sprite tinted by the colour.</summary>
public sealed class Image : Widget
{
    public Image() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners for a plain rectangle, in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Horizontal fill 0..1, as progress bars show.</summary>
    public float FillAmount { get; set; } = 1f;
}
