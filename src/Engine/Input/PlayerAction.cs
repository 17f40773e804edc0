namespace TenRooms.Engine.Input;

/// <summary>
/// What the player asked for, whichever device asked: keys feed these, and so may any other device (a pad's
/// B is Back, its Start is Menu). Controls and behaviours answer actions rather than particular keys, so a
/// new device needs no change to them. One bit each, so a frame can carry several and a control can answer
/// several.
/// </summary>
[Flags]
public enum PlayerAction
{
    None = 0,

    /// <summary>Step back: close the top window, leave a close-up, end an inspection; in a plain room view, open the menu.</summary>
    Back = 1 << 0,

    /// <summary>The confirming choice of a window; a keypad's enter key.</summary>
    Confirm = 1 << 1,

    /// <summary>Open the menu, or close it again.</summary>
    Menu = 1 << 2,

    /// <summary>A keypad's clear key.</summary>
    Clear = 1 << 3,

    /// <summary>Turn the dial under focus one step up.</summary>
    Up = 1 << 4,

    /// <summary>Turn the dial under focus one step down.</summary>
    Down = 1 << 5,

    Digit0 = 1 << 6,
    Digit1 = 1 << 7,
    Digit2 = 1 << 8,
    Digit3 = 1 << 9,
    Digit4 = 1 << 10,
    Digit5 = 1 << 11,
    Digit6 = 1 << 12,
    Digit7 = 1 << 13,
    Digit8 = 1 << 14,
    Digit9 = 1 << 15,
}

/// <summary>Helpers over <see cref="PlayerAction"/> sets.</summary>
public static class PlayerActions
{
    /// <summary>Every single action, in the order their bits run.</summary>
    public static IReadOnlyList<PlayerAction> All { get; } =
        [.. Enum.GetValues<PlayerAction>().Where(a => a != PlayerAction.None)];

    /// <summary>The action of a digit key, 0 to 9.</summary>
    public static PlayerAction Digit(int digit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digit, 9);
        return (PlayerAction)((int)PlayerAction.Digit0 << digit);
    }

    /// <summary>The digit an action stands for, or null when it is not a digit.</summary>
    public static int? DigitOf(PlayerAction action)
    {
        for (var d = 0; d <= 9; d++)
        {
            if (action == Digit(d))
            {
                return d;
            }
        }
        return null;
    }

    /// <summary>Every key, made once: asked every frame, so no frame makes the list again.</summary>
    public static IReadOnlyList<Key> Keys { get; } = Enum.GetValues<Key>();

    /// <summary>The actions the keys pressed in a frame ask for.</summary>
    public static PlayerAction FromKeys(int keysPressed)
    {
        if (keysPressed == 0)
        {
            return PlayerAction.None;
        }
        var actions = PlayerAction.None;
        for (var k = 0; k < Keys.Count; k++)
        {
            if ((keysPressed & InputFrame.Bit(Keys[k])) != 0)
            {
                actions |= Of(Keys[k]);
            }
        }
        return actions;
    }

    /// <summary>What one key asks for: Esc steps back, Enter confirms, Backspace and Delete clear, the digits type.</summary>
    public static PlayerAction Of(Key key) => key switch
    {
        Key.Escape => PlayerAction.Back,
        Key.Enter => PlayerAction.Confirm,
        Key.Backspace or Key.Delete => PlayerAction.Clear,
        Key.Up => PlayerAction.Up,
        Key.Down => PlayerAction.Down,
        >= Key.Digit0 and <= Key.Digit9 => Digit(key - Key.Digit0),
        _ => PlayerAction.None,
    };
}
