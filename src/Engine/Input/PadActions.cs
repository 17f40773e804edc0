namespace TenRooms.Engine.Input;

/// <summary>
/// What the pad's buttons mean beyond the focus ring, in one place: B steps back as Esc does, and Start opens
/// the menu, which in a room is what Esc does too. They are folded into the frame's keys before anything
/// reads it, so every control and overlay that answers Esc answers the pad as well.
/// </summary>
public static class PadActions
{
    public static void Fold(ref InputFrame frame)
    {
        if (frame.IsPadPressed(PadButton.B) || frame.IsPadPressed(PadButton.Start))
        {
            frame.KeysPressed |= InputFrame.Bit(Key.Escape);
        }
    }
}
