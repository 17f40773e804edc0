namespace TenRooms.Content.Ui;

/// <summary>How a button looks: what it does matters, so a screen has one primary button at most.</summary>
public enum ButtonStyle
{
    /// <summary>The screen's main action: accent fill, light text.</summary>
    Primary,

    /// <summary>An ordinary action: raised navy fill, light text.</summary>
    Secondary,

    /// <summary>A minor action: a faint fill, muted text.</summary>
    Quiet,

    /// <summary>An action that destroys something: red fill, light text.</summary>
    Danger,

    /// <summary>A choice among several: a tinted frame, its colours set by the menu that owns it.</summary>
    Choice,
}
