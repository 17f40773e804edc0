using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>Calls its click event on a press and release over it; tints its image while pressed.</summary>
public sealed class Button : Component
{
    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    public ColorRgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public ColorRgba DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>A key that clicks the button while it is shown (Esc for back controls).</summary>
    public Key? Hotkey { get; set; }

    /// <summary>
    /// The player's actions that click the button while it is shown and not covered (Back for back controls,
    /// Confirm for a window's confirming choice, a digit for a keypad key), from whichever device asked.
    /// </summary>
    public PlayerAction Actions { get; set; }

    public bool IsPressed { get; internal set; }

    public bool IsHovered { get; internal set; }

    /// <summary>Clicks the button as a press and release would.</summary>
    public void Click()
    {
        if (IsActive && Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected override Component CloneForCopy()
    {
        var copy = (Button)base.CloneForCopy();
        copy.OnClick = new UiEvent();
        return copy;
    }
}
