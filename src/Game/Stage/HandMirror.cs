using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Stage;

/// <summary>
/// The hand mirror in use: enabled, it places the player model and the mirror's camera and puts the model into
/// its holding pose; disabled, it puts everything back. Meanwhile dragging turns the mirror's camera about the
/// world's up or X axis, locked per drag, at the scene's speed and never inverted by the settings.
/// </summary>
public sealed class HandMirror : DragRotation
{
    private static readonly Vector3 PutAwayAngles = new(0f, 180f, 10f);

    /// <summary>The player model's controller, with the boolean "have".</summary>
    public Animator animator = null!;

    /// <summary>The mirror's camera, placed at depth and turned by the drag.</summary>
    public Transform mirrorCamera = null!;

    /// <summary>Shown while the mirror is in use.</summary>
    public SceneObject obj = null!;

    /// <summary>The renderer of the answer the mirror shows, as the scene gives it.</summary>
    public Renderer answerRender = null!;

    /// <summary>The player model seen in the mirror.</summary>
    public Transform player_Model = null!;

    private bool roteHorizontal;
    private bool roteVertical;

    protected override void OnEnabled()
    {
        player_Model.LocalPosition = new Vector3(0f, 0f, -1.3f);
        mirrorCamera.LocalPosition = new Vector3(0f, 0f, -1.5f);
        animator.SetBool("have", true);
        obj.SetActive(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        player_Model.LocalPosition = Vector3.Zero;
        mirrorCamera.LocalPosition = new Vector3(0f, 0f, -1f);
        animator.SetBool("have", false);
        obj.SetActive(false);
        mirrorCamera.LocalEulerAngles = PutAwayAngles;
    }

    protected override void Turn(float dx, float dy, float deltaTime)
    {
        if (IsHorizontal(dx, dy) && !roteVertical)
        {
            mirrorCamera.Rotate(Vector3.UnitY, dx * roteSpeed * deltaTime, Space.World);
            roteHorizontal = true;
        }
        else if (IsVertical(dx, dy) && !roteHorizontal)
        {
            mirrorCamera.Rotate(Vector3.UnitX, -(dy * roteSpeed * deltaTime), Space.World);
            roteVertical = true;
        }
    }

    protected override void OnDragEnded()
    {
        roteHorizontal = false;
        roteVertical = false;
    }
}
