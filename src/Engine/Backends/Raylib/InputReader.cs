using Raylib_cs;
using TenRooms.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Reads the mouse (or the first touch) and the game's keys into one frame of input.</summary>
internal static class InputReader
{
    // Indexed by Key; each entry lists the physical keys that count as it.
    private static readonly KeyboardKey[][] KeyMap = BuildKeyMap();

    public static InputFrame Read()
    {
        var frame = new InputFrame
        {
            PointerPosition = RL.GetTouchPointCount() > 0 ? RL.GetTouchPosition(0) : RL.GetMousePosition(),
            PointerHeld = RL.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left),
            WindowWidth = RL.GetScreenWidth(),
            WindowHeight = RL.GetScreenHeight(),
        };
        for (var k = 0; k < KeyMap.Length; k++)
        {
            foreach (var physical in KeyMap[k])
            {
                if (RL.IsKeyDown(physical))
                {
                    frame.KeysHeld |= 1 << k;
                }
                if (RL.IsKeyPressed(physical))
                {
                    frame.KeysPressed |= 1 << k;
                }
            }
        }
        return frame;
    }

    private static KeyboardKey[][] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length][];
        foreach (var key in keys)
        {
            map[(int)key] = key switch
            {
                Key.Escape => [KeyboardKey.Escape],
                Key.Tab => [KeyboardKey.Tab],
                Key.Left => [KeyboardKey.Left],
                Key.Right => [KeyboardKey.Right],
                Key.Up => [KeyboardKey.Up],
                Key.Down => [KeyboardKey.Down],
                Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
                Key.Space => [KeyboardKey.Space],
                Key.F => [KeyboardKey.F],
                Key.F11 => [KeyboardKey.F11],
                Key.F12 => [KeyboardKey.F12],
                _ => throw new InvalidOperationException($"The key {key} has no keyboard binding."),
            };
        }
        return map;
    }
}
