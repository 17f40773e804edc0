using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A close look at something small in the room (a code scratched on a thing, a label): a touch on it, while
/// <see cref="When"/> is shown, puts its own camera on the screen with a way back, and holds the view still.
/// </summary>
public sealed class LookCloser : Behaviour
{
    public SceneObject focusCamera = null!;
    public SceneObject canvas_Focus = null!;
    public SceneObject canvas_Main = null!;
    public CameraControl cameraControl = null!;

    /// <summary>The close look is offered only while this is shown; always when null.</summary>
    public SceneObject? When;

    private static readonly Lazy<Sprite> Badge = new(() => new Sprite("Look Closer", MechanismPictures.Magnifier()));

    private SceneObject? badge;

    public bool IsLooking => focusCamera.ActiveSelf;

    /// <summary>The badge shows only while a tap would open the close look.</summary>
    protected override void OnUpdate()
    {
        var offered = !IsLooking && When is not { ActiveInHierarchy: false };
        if (badge is not null && badge.ActiveSelf != offered)
        {
            badge.SetActive(offered);
        }
    }

    /// <summary>
    /// Gives <paramref name="target"/> (which has a collider) a close look from <paramref name="eye"/> towards
    /// <paramref name="at"/>, both in the target's space.
    /// </summary>
    /// <param name="badge">Where, in the target's space, a small magnifier shows while the close look is offered; none when null.</param>
    /// <param name="touchable">Whether things seen in the close look can be touched there (switches to flip), or it is for reading only.</param>
    public static LookCloser Add(CloseUp closeUp, SceneObject target, Vector3 eye, Vector3 at, SceneObject? when = null, string name = "Close Look", Vector3? badge = null, bool touchable = false)
    {
        var world = target.World;
        var camera = world.CreateObject("FocusCamera", target, active: false);
        camera.Transform.LocalPosition = eye;
        camera.AddComponent(new Camera { FieldOfView = 36f, Depth = 10, Background = new(0.03f, 0.03f, 0.04f, 1f), NearClip = 0.02f });
        camera.Transform.LookAt(target.Transform.TransformPoint(at));
        if (touchable)
        {
            // Touches pick through the camera that shows the view, when it has a raycaster of its own.
            camera.AddComponent<PhysicsRaycaster>();
        }
        var canvas = closeUp.Ui.Canvas("Canvas_Focus " + name, sortOrder: 2);
        var back = CloseUpBack.Add(closeUp.Ui, canvas);
        canvas.SetActive(false);
        var look = target.AddComponent(new LookCloser
        {
            focusCamera = camera,
            canvas_Focus = canvas,
            canvas_Main = closeUp.CanvasMain,
            cameraControl = closeUp.CameraControl,
            When = when,
        });
        TouchBinding.Add(target, look.Focus);
        back.OnClick.Add(look.Leave);
        if (badge is { } place)
        {
            var mark = world.CreateObject("Look Closer Badge", target, active: false);
            mark.Transform.LocalPosition = place;
            mark.AddComponent(new SpriteRenderer { Sprite = Badge.Value, Size = new Vector2(0.1f, 0.1f), Billboard = true });
            look.badge = mark;
        }
        return look;
    }

    public void Focus()
    {
        if (IsLooking || When is { ActiveInHierarchy: false })
        {
            return;
        }
        focusCamera.SetActive(true);
        cameraControl.activeControl = false;
        cameraControl.Object.Require<PhysicsRaycaster>().Enabled = false;
        canvas_Main.SetActive(false);
        canvas_Focus.SetActive(true);
    }

    /// <summary>Undoes each step of <see cref="Focus"/>.</summary>
    public void Leave()
    {
        focusCamera.SetActive(false);
        cameraControl.activeControl = true;
        cameraControl.Object.Require<PhysicsRaycaster>().Enabled = true;
        canvas_Main.SetActive(true);
        canvas_Focus.SetActive(false);
    }
}
