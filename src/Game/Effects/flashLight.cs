using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>A light that the F key switches on and off.</summary>
public sealed class flashLight : Behaviour
{
    private Light? fL;

    protected override void OnTakeReferences() => fL = TryGetComponent<Light>();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.F) && fL is not null)
        {
            fL.Enabled = !fL.Enabled;
        }
    }
}
