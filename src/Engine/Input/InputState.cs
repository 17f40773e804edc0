using System.Numerics;

namespace TenRooms.Engine.Input;

/// <summary>The input of the current frame as behaviours see it.</summary>
public sealed class InputState
{
    private InputFrame frame;

    public PointerState Pointer { get; } = new();

    /// <summary>The pointer movement, in window pixels, past which a press becomes a drag.</summary>
    public float DragThreshold { get; private set; } = 10f;

    public int WindowWidth => frame.WindowWidth;

    public int WindowHeight => frame.WindowHeight;

    public bool GetKey(Key key) => frame.IsKeyHeld(key);

    public bool GetKeyDown(Key key) => frame.IsKeyPressed(key);

    /// <summary>A press that a drag control may use: held, and not begun on the interface.</summary>
    public bool IsWorldDrag => Pointer.IsHeld && !Pointer.PressIsOnUi;

    internal void Apply(in InputFrame next)
    {
        var pointer = Pointer;
        pointer.PreviousPosition = frame.WindowWidth == 0 ? next.PointerPosition : pointer.Position;
        frame = next;
        pointer.Position = next.PointerPosition;
        pointer.WasPressed = next.PointerPressed;
        pointer.WasReleased = next.PointerReleased;
        pointer.IsHeld = next.PointerHeld;
        // Scale with the window so that a touch on a large screen tolerates the same finger wobble.
        DragThreshold = MathF.Max(8f, 0.012f * MathF.Min(next.WindowWidth, next.WindowHeight) * 2f);
        if (next.PointerPressed)
        {
            pointer.PressPosition = next.PointerPosition;
            pointer.PreviousPosition = next.PointerPosition;
            pointer.IsDrag = false;
            pointer.PressIsOnUi = false;
        }
        if ((pointer.IsHeld || pointer.WasReleased) && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            pointer.IsDrag = true;
        }
    }

    internal void MarkPressOnUi() => Pointer.PressIsOnUi = true;
}
