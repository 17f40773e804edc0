using Raylib_cs;
using TenRooms.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Reads the mouse (or the first touch), the wheel, the game's keys and the first game pad. The library only compares one poll
/// with the last, so a click whose press and release fall between two polls would vanish: the window loop
/// polls many times a frame while it waits, and each poll's state goes through a latch that keeps every edge.
/// </summary>
internal sealed class InputReader : IDisposable
{
    // Indexed by Key; each entry lists the physical keys that count as it.
    private static readonly KeyboardKey[][] KeyMap = BuildKeyMap();

    private readonly InputLatch latch = new();
    private readonly X11RawButtons? raw = X11RawButtons.TryOpen();
    private bool rawDown;

    /// <summary>Keys counted as held whatever the keyboard says, one bit per <see cref="Key"/>: a bench's turning phase holds an arrow.</summary>
    public int AlsoHeld { get; set; }

    /// <summary>Asks the window system for what happened since the last poll and records it.</summary>
    public void Poll()
    {
        RL.PollInputEvents();
        Sample();
    }

    /// <summary>Records the state of the poll the library made itself (at the end of each drawn frame).</summary>
    public void Sample()
    {
        var touching = RL.GetTouchPointCount() > 0;
        var position = touching ? RL.GetTouchPosition(0) : RL.GetMousePosition();
        if (raw is null || touching)
        {
            latch.SamplePointer(RL.IsMouseButtonDown(MouseButton.Left), position);
        }
        else
        {
            SampleRawButtons(position);
        }
        latch.AddWheel(RL.GetMouseWheelMove());
        // The library's queue keeps every key press of the poll, however short, in order.
        for (var physical = RL.GetKeyPressed(); physical != 0; physical = RL.GetKeyPressed())
        {
            if (KeyOf((KeyboardKey)physical) is { } key)
            {
                latch.KeyWentDown(key);
            }
        }
        var held = 0;
        for (var k = 0; k < KeyMap.Length; k++)
        {
            foreach (var physical in KeyMap[k])
            {
                if (RL.IsKeyDown(physical))
                {
                    held |= 1 << k;
                }
            }
        }
        latch.SampleKeysHeld(held | AlsoHeld);
        PadReader.Sample(latch);
    }

    /// <summary>
    /// Every edge the server reported. A press counts when the pointer is over the window where it shows
    /// (the server says when another window covers it), so the click that brings the window forward counts
    /// too; a release always ends a press, wherever the pointer went.
    /// </summary>
    private void SampleRawButtons(System.Numerics.Vector2 position)
    {
        while (raw!.TryNext(out var down))
        {
            if (down && !rawDown && RL.IsCursorOnScreen())
            {
                rawDown = true;
                latch.SamplePointer(true, position);
            }
            else if (!down && rawDown)
            {
                rawDown = false;
                latch.SamplePointer(false, position);
            }
        }
        latch.SamplePointer(rawDown, position);
    }

    public void Dispose() => raw?.Dispose();

    public InputFrame TakeFrame() => latch.TakeFrame(RL.GetScreenWidth(), RL.GetScreenHeight());

    private static Key? KeyOf(KeyboardKey physical)
    {
        for (var k = 0; k < KeyMap.Length; k++)
        {
            if (Array.IndexOf(KeyMap[k], physical) >= 0)
            {
                return (Key)k;
            }
        }
        return null;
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
                Key.Backspace => [KeyboardKey.Backspace],
                Key.Delete => [KeyboardKey.Delete, KeyboardKey.KpDecimal],
                >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
                Key.W => [KeyboardKey.W],
                Key.A => [KeyboardKey.A],
                Key.S => [KeyboardKey.S],
                Key.D => [KeyboardKey.D],
                Key.Q => [KeyboardKey.Q],
                Key.E => [KeyboardKey.E],
                _ => throw new InvalidOperationException($"The key {key} has no keyboard binding."),
            };
        }
        return map;
    }
}
