using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;

namespace TenRooms.Content.Showcase;

/// <summary>The left and right arrow keys turn the demo study's view, as a drag does.</summary>
public sealed class DemoRoomKeyTurn : Behaviour
{
    /// <summary>Degrees a second while a key is held.</summary>
    public float speed = 70f;

    protected override void OnUpdate()
    {
        var turn = (Input.GetKey(Key.Left) ? 1f : 0f) - (Input.GetKey(Key.Right) ? 1f : 0f);
        if (turn != 0f)
        {
            Transform.Rotate(Vector3.UnitY, turn * speed * Time.Delta, Space.Self);
        }
    }
}
