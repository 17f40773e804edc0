/*
 * Checks which player action each key asks for, singly and as a mask of keys pressed in one frame,
 * and that digits convert to actions and back.
 */
using TenRooms.Engine.Input;

namespace TenRooms.Tests.Engine;

/// <summary>What each key asks for: the table every control and behaviour answers through.</summary>
public sealed class PlayerActionTests
{
    /// <summary>
    /// The rows with None are keys without an action here; both lookups must agree on that too.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, PlayerAction.Back)]
    [InlineData(Key.Enter, PlayerAction.Confirm)]
    [InlineData(Key.Backspace, PlayerAction.Clear)]
    [InlineData(Key.Delete, PlayerAction.Clear)]
    [InlineData(Key.Up, PlayerAction.Up)]
    [InlineData(Key.Down, PlayerAction.Down)]
    [InlineData(Key.Digit0, PlayerAction.Digit0)]
    [InlineData(Key.Digit7, PlayerAction.Digit7)]
    [InlineData(Key.Digit9, PlayerAction.Digit9)]
    [InlineData(Key.Tab, PlayerAction.None)]
    [InlineData(Key.Left, PlayerAction.None)]
    [InlineData(Key.Space, PlayerAction.None)]
    [InlineData(Key.F11, PlayerAction.None)]
    public void AKey_AsksForItsAction(Key key, PlayerAction action)
    {
        Assert.Equal(action, PlayerActions.Of(key));
        Assert.Equal(action, PlayerActions.FromKeys(InputFrame.Bit(key)));
    }

    [Fact]
    public void KeysPressedTogether_AskForEveryOneOfTheirActions_AndDigitsMapBothWays()
    {
        // Tab has no action and adds nothing, so three key bits give two action flags.
        var both = PlayerActions.FromKeys(InputFrame.Bit(Key.Escape) | InputFrame.Bit(Key.Digit3) | InputFrame.Bit(Key.Tab));
        Assert.Equal(PlayerAction.Back | PlayerAction.Digit3, both);
        for (var d = 0; d <= 9; d++)
        {
            Assert.Equal(d, PlayerActions.DigitOf(PlayerActions.Digit(d)));
        }
        // An action that is no digit gives null, while a number past 9 throws.
        Assert.Null(PlayerActions.DigitOf(PlayerAction.Back));
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerActions.Digit(10));
    }
}
