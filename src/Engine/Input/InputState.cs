using System.Numerics;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Input;

/// <summary>The input of the current frame as behaviours see it.</summary>
public sealed class InputState
{
    private InputFrame frame;

    public PointerState Pointer { get; } = new();

    /// <summary>
    /// The pointer movement from the press, in reference pixels, past which a press becomes a drag (about
    /// 2 mm of finger wobble on a phone), whatever the window's size.
    /// </summary>
    public const float DragDistance = 24f;

    public int WindowWidth => frame.WindowWidth;

    public int WindowHeight => frame.WindowHeight;

    public bool GetKey(Key key) => frame.IsKeyHeld(key);

    public bool GetKeyDown(Key key) => frame.IsKeyPressed(key);

    /// <summary>Bit per <see cref="Key"/>: the keys that went down this frame.</summary>
    public int KeysPressed => frame.KeysPressed;

    /// <summary>Every action asked for this frame, by the keys or by any other device.</summary>
    public PlayerAction Actions { get; private set; }

    /// <summary>True when the action was asked for this frame.</summary>
    public bool Asked(PlayerAction action) => (Actions & action) != 0;

    /// <summary>
    /// Marks an action as answered, so that nothing later in the frame answers it again (one Esc closes one
    /// window, not the menu under it too).
    /// </summary>
    public void Answer(PlayerAction action) => Actions &= ~action;

    /// <summary>Mouse wheel notches turned this frame; positive away from the player.</summary>
    public float WheelDelta => frame.WheelDelta;

    /// <summary>A stick counts as used, and a stick direction as given, past this far from the middle.</summary>
    public const float StickThreshold = 0.5f;

    public bool GetPadButton(PadButton button) => frame.IsPadHeld(button);

    public bool GetPadButtonDown(PadButton button) => frame.IsPadPressed(button);

    /// <summary>The pad's left stick, each axis -1..1, x to the right and y downwards.</summary>
    public Vector2 LeftStick => frame.LeftStick;

    public Vector2 RightStick => frame.RightStick;

    /// <summary>What the player used last; the pointer until a key or the pad is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>A press that a drag control may use: held, and not begun on the interface.</summary>
    public bool IsWorldDrag => Pointer.IsHeld && !Pointer.PressIsOnUi;

    internal void Apply(in InputFrame next, ScreenLayout layout)
    {
        LastDevice = DeviceUsed(next) ?? LastDevice;
        var pointer = Pointer;
        var reference = layout.ToReference(next.PointerPosition);
        var first = frame.WindowWidth == 0;
        pointer.PreviousPosition = first ? next.PointerPosition : pointer.Position;
        pointer.PreviousReferencePosition = first ? reference : pointer.ReferencePosition;
        frame = next;
        Actions = next.ActionsPressed | PlayerActions.FromKeys(next.KeysPressed);
        pointer.Position = next.PointerPosition;
        pointer.ReferencePosition = reference;
        pointer.WasPressed = next.PointerPressed;
        pointer.WasReleased = next.PointerReleased;
        pointer.IsHeld = next.PointerHeld;
        if (next.PointerPressed)
        {
            pointer.PressPosition = next.PointerPosition;
            pointer.ReferencePressPosition = reference;
            pointer.PreviousPosition = next.PointerPosition;
            pointer.PreviousReferencePosition = reference;
            pointer.IsDrag = false;
            pointer.PressIsOnUi = false;
        }
        if ((pointer.IsHeld || pointer.WasReleased) && Vector2.Distance(reference, pointer.ReferencePressPosition) > DragDistance)
        {
            pointer.IsDrag = true;
        }
    }

    /// <summary>
    /// The device that did something this frame, if any. The pad is asked first: its B and Start also show
    /// as keys. A pointer counts when it presses, turns the wheel or moves, so a resting mouse hides nothing.
    /// </summary>
    private InputDevice? DeviceUsed(in InputFrame next)
    {
        if (next.PadPressed != 0 || next.LeftStick.Length() > StickThreshold || next.RightStick.Length() > StickThreshold)
        {
            return InputDevice.Pad;
        }
        if (next.KeysPressed != 0)
        {
            return InputDevice.Keyboard;
        }
        var moved = frame.WindowWidth != 0 && Vector2.Distance(next.PointerPosition, frame.PointerPosition) > 2f;
        return next.PointerPressed || next.WheelDelta != 0f || moved ? InputDevice.Pointer : null;
    }

    internal void MarkPressOnUi() => Pointer.PressIsOnUi = true;
}
