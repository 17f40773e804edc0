using TenRooms.Engine;
using TenRooms.Engine.Animation;

namespace TenRooms.Game.Stage;

/// <summary>On the player model: switches its pose of holding the hand mirror.</summary>
public sealed class Player_AnimationManager : Behaviour
{
    private Animator animator = null!;

    protected override void OnTakeReferences() => animator = GetComponent<Animator>();

    public void Have(bool b) => animator.SetBool("have", b);
}
