namespace TenRooms.Content.Ui;

/// <summary>Type sizes and shapes of the interface, in reference pixels of the 1080 x 1920 screen.</summary>
public static class UiSizes
{
    public const float Title = 100f;
    public const float Heading = 80f;
    public const float Subheading = 60f;
    public const float ButtonText = 56f;
    public const float Body = 48f;
    public const float Small = 42f;

    public const float PanelRadius = 44f;
    public const float ButtonRadius = 36f;
    public const float CardRadius = 30f;

    /// <summary>Space between a panel's edge and what it holds.</summary>
    public const float Padding = 60f;

    public const float ButtonHeight = 140f;
    public const float MainButtonHeight = 170f;
}
