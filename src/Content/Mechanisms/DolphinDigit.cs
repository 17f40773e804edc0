using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>The digit painted on the dolphin's side: each of its three colours carries its own, the plain body none.</summary>
public sealed class DolphinDigit : Behaviour
{
    public Dolphin dolphin = null!;

    /// <summary>The pale disc the digit is painted on, so that it reads on every colour; hidden on the plain body.</summary>
    public SceneObject badge = null!;
    public TextLabel3D label = null!;
    public string red = "";
    public string green = "";
    public string yellow = "";

    protected override void OnUpdate()
    {
        // The shared material: reading the renderer's own would copy it.
        var material = dolphin.body.SharedMaterial;
        var shown = material == dolphin.red ? red
            : material == dolphin.green ? green
            : material == dolphin.yellow ? yellow
            : null;
        var visible = shown is not null;
        if (badge.ActiveSelf != visible)
        {
            badge.SetActive(visible);
        }
        if (shown is not null && label.Text != shown)
        {
            label.Text = shown;
        }
    }
}
