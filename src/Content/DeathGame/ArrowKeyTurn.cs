using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Stage;

namespace TenRooms.Content.DeathGame;

/// <summary>The left and right arrow keys turn a view as its drag does, and only while its drag is switched on.</summary>
public sealed class ArrowKeyTurn : Behaviour
{
    /// <summary>Degrees a second while a key is held.</summary>
    public float speed = 90f;

    private CameraControl view = null!;

    protected override void OnTakeReferences() => view = GetComponent<CameraControl>();

    protected override void OnUpdate()
    {
        if (!view.activeControl)
        {
            return;
        }

        var turn = (Input.GetKey(Key.Left) ? 1f : 0f) - (Input.GetKey(Key.Right) ? 1f : 0f);
        if (turn != 0f)
        {
            Transform.Rotate(Vector3.UnitY, turn * speed * Time.Delta, Space.Self);
        }
    }
}
