using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Tweening;

namespace TenRooms.Game.Puzzles;

/// <summary>A deer that walks, one leg of its route per touch, five seconds a leg, round and round.</summary>
public sealed class Deer : Behaviour
{
    public const float LegTime = 5.0f;

    /// <summary>World positions of the route's points, visited in a cycle.</summary>
    public List<Vector3> routeLocation = [];

    /// <summary>The route point where the deer stands, or walks to.</summary>
    public int pos;
    public Animator animator = null!;
    public bool onMove;

    public void Touch()
    {
        // Without a route there is nowhere to walk; the count below would otherwise index an empty list.
        if (onMove || routeLocation.Count == 0)
        {
            return;
        }
        pos++;
        if (pos >= routeLocation.Count)
        {
            pos = 0;
        }
        var target = routeLocation[pos];
        Transform.LookAt(target, Vector3.UnitY);
        onMove = true;
        animator.SetBool("Walk", true);
        Runtime.Service<Tweener>().MoveTo(Object, Tween.Hash(
            "position", target,
            "time", LegTime,
            "easeType", "linear",
            "oncomplete", "AnimationEnd",
            "oncompletetarget", Object));
    }

    /// <summary>Called by the tween when the walk arrives.</summary>
    public void AnimationEnd()
    {
        animator.SetBool("Walk", false);
        onMove = false;
    }
}
