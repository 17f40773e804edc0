using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// The steps of a puzzle's close-up, shared by the locks seen close up: the puzzle's own collider, the room's
/// drag and touches and the main canvas step aside for the close-up camera, its screen and its text. Leaving
/// undoes each step in the same order.
/// </summary>
public static class CloseUpFocus
{
    public static void Set(bool focused, Collider own, SceneObject focusCamera, CameraControl cameraControl, SceneObject canvasMain, SceneObject canvasFocus, SceneObject textObj)
    {
        own.Enabled = !focused;
        focusCamera.SetActive(focused);
        cameraControl.activeControl = !focused;
        // The view drag's object carries the raycaster of the room's touch picking.
        cameraControl.Object.Require<PhysicsRaycaster>().Enabled = !focused;
        canvasMain.SetActive(!focused);
        canvasFocus.SetActive(focused);
        textObj.SetActive(focused);
    }
}
