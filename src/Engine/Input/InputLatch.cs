using System.Numerics;

namespace TenRooms.Engine.Input;

/// <summary>
/// Gathers what the devices reported at every poll between two frames and hands out frames in which no
/// press or release is lost and their order holds. A press and release seen before one frame make a tap in
/// that frame; a release followed by a new press, or a second tap, waits for the next frame, so one frame
/// never holds edges it cannot express. Key presses come one a frame, in the order they were made.
/// </summary>
public sealed class InputLatch
{
    private readonly Queue<PointerEdge> edges = new();
    private readonly Queue<Key> keyPresses = new();
    private bool lastDown;
    private Vector2 lastPosition;
    private int keysHeld;
    private float wheel;
    private int padHeld;
    private int padPressed;
    private Vector2 leftStick;
    private Vector2 rightStick;

    /// <summary>The pointer as one poll saw it: a change from the last poll is an edge.</summary>
    public void SamplePointer(bool down, Vector2 position)
    {
        if (down != lastDown)
        {
            edges.Enqueue(new PointerEdge(down, position));
            lastDown = down;
        }
        lastPosition = position;
    }

    /// <summary>A key that went down, in the order the keyboard reported it.</summary>
    public void KeyWentDown(Key key) => keyPresses.Enqueue(key);

    /// <summary>The keys held at the latest poll, one bit per <see cref="Key"/>.</summary>
    public void SampleKeysHeld(int held) => keysHeld = held;

    /// <summary>
    /// The pad as one poll saw it, one bit per <see cref="PadButton"/>: a button down now that was up at the
    /// last poll is a press, kept for the next frame even when it is up again by then.
    /// </summary>
    public void SamplePad(int held, Vector2 left, Vector2 right)
    {
        padPressed |= held & ~padHeld;
        padHeld = held;
        leftStick = left;
        rightStick = right;
    }

    /// <summary>Wheel movement of one poll; the frame gets the sum.</summary>
    public void AddWheel(float notches) => wheel += notches;

    /// <summary>The next frame's input: the edges it can hold, in order; the rest stay for the frames after.</summary>
    public InputFrame TakeFrame(int windowWidth, int windowHeight)
    {
        var frame = new InputFrame
        {
            PointerPosition = lastPosition,
            PointerHeld = lastDown,
            KeysHeld = keysHeld,
            WheelDelta = wheel,
            PadHeld = padHeld,
            PadPressed = padPressed,
            LeftStick = leftStick,
            RightStick = rightStick,
            WindowWidth = windowWidth,
            WindowHeight = windowHeight,
        };
        wheel = 0f;
        padPressed = 0;
        TakePointerEdges(ref frame);
        TakeKeyPresses(ref frame);
        return frame;
    }

    private void TakePointerEdges(ref InputFrame frame)
    {
        if (!edges.TryPeek(out var first))
        {
            return;
        }
        edges.Dequeue();
        frame.PointerPosition = first.Position;
        if (first.Down)
        {
            frame.PointerPressed = true;
            frame.PointerHeld = true;
            if (edges.TryPeek(out var release) && !release.Down)
            {
                // Press and release before one frame: a tap where the press landed.
                edges.Dequeue();
                frame.PointerReleased = true;
                frame.PointerHeld = false;
            }
        }
        else
        {
            frame.PointerReleased = true;
            frame.PointerHeld = false;
        }
        // Any later edges come in later frames; this one shows the state its own edges left.
    }

    private void TakeKeyPresses(ref InputFrame frame)
    {
        // A key tapped before the frame is pressed in it even though it is already up again. One press a
        // frame: a frame's keys carry no order, and "8" then "5" on a keypad, or Right then Up on a dial,
        // must not be taken the other way round. Presses quicker than frames wait for the next, in order.
        if (keyPresses.TryDequeue(out var key))
        {
            frame.KeysPressed |= InputFrame.Bit(key);
        }
    }

    private readonly record struct PointerEdge(bool Down, Vector2 Position);
}
