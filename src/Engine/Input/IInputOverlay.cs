using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Input;

/// <summary>
/// Something drawn over the whole game that may take the frame's input before anything else sees it (a
/// full-screen ad): what it captures, it removes from the frame.
/// </summary>
public interface IInputOverlay
{
    void Capture(ref InputFrame input, ScreenLayout layout);
}
