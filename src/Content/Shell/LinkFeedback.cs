using System.Globalization;
using TenRooms.Content.Ui;
using TenRooms.Engine;

namespace TenRooms.Content.Shell;

/// <summary>When a web link could not be opened, the toast says so and shows the address, so the player can type it.</summary>
public sealed class LinkFeedback : Behaviour
{
    protected override void OnUpdate()
    {
        while (Runtime.Platform.TryTakeFailedOpen(out var address))
        {
            Toast.Of(World)?.Show(string.Format(CultureInfo.InvariantCulture, Toast.Localised(World, "toast.link_failed"), address));
        }
    }
}
