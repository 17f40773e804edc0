namespace TenRooms.Engine.Input;

/// <summary>
/// What the pad's buttons ask for beyond the focus ring, in one place: B steps back as Esc does, and Start
/// opens the menu (or closes it again). They join the frame's actions before anything reads it, overlays
/// included, so every control that answers Esc answers B as well.
/// </summary>
public static class PadActions
{
    public static void Fold(ref InputFrame frame)
    {
        if (frame.IsPadPressed(PadButton.B))
        {
            frame.ActionsPressed |= PlayerAction.Back;
        }
        if (frame.IsPadPressed(PadButton.Start))
        {
            frame.ActionsPressed |= PlayerAction.Menu;
        }
    }
}
