using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Ui;

/// <summary>
/// Headings of a keyboard column and a pad column: the one for the device used last stands out and the other
/// steps back; while the pointer was used last both read alike.
/// </summary>
public sealed class DeviceColumns : Behaviour
{
    public Label keyboard = null!;

    public Label pad = null!;

    public ColorRgba lit;

    public ColorRgba dim;

    protected override void OnUpdate()
    {
        var device = Input.LastDevice;
        keyboard.Color = device == InputDevice.Pad ? dim : lit;
        pad.Color = device == InputDevice.Keyboard ? dim : lit;
    }
}
