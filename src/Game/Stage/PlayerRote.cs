using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>Keeps the player model's heading tied to the view's: level, and turned half round against it.</summary>
public sealed class PlayerRote : Behaviour
{
    /// <summary>The view whose heading the model follows.</summary>
    public Transform cameraTransform = null!;

    protected override void OnUpdate()
    {
        var heading = cameraTransform.LocalEulerAngles.Y;
        Transform.WorldEulerAngles = new Vector3(0f, -(heading + 180f), 0f);
    }
}
