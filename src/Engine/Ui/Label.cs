namespace TenRooms.Engine.Ui;

/// <summary>Text on a canvas, wrapped to its rectangle, in the game's font.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";

    /// <summary>Size in reference pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float LineSpacing { get; set; } = 1.25f;
}
