using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The player's eye in the middle of the room: the view camera, the physics raycaster that picks what is
/// touched, the drag control that turns it, and the arrow keys that turn it too.
/// </summary>
internal static class PlayerView
{
    public const float EyeHeight = 1.4f;

    public static CameraControl Build(World world, Vector3 standAt, float facing)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Transform.LocalPosition = standAt with { Y = standAt.Y + EyeHeight };
        eye.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        // Level, because the drag turns the view about the camera's own up axis.
        eye.AddComponent(new Camera
        {
            FieldOfView = 72f,
            Background = new(0.04f, 0.04f, 0.05f, 1f),
            // The player does not see their own model, only its reflection in a hand mirror.
            CullingMask = RenderLayers.AllBut(RigLayout.PlayerModelLayer),
        });
        eye.AddComponent<PhysicsRaycaster>();
        var control = eye.AddComponent(new CameraControl { activeControl = true });
        eye.AddComponent(new ArrowKeyTurn { cameraControl = control });
        return control;
    }
}
