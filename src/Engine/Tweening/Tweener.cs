using System.Numerics;
using TenRooms.Engine.Animation;

namespace TenRooms.Engine.Tweening;

/// <summary>
/// Moves objects to world positions over a time with an easing, after the animations each frame, and calls a
/// named operation when one arrives. One move per object: a new one replaces the one running.
/// </summary>
public sealed class Tweener : IFrameSystem
{
    private readonly List<MoveTween> running = [];
    private readonly List<OperationTarget> receivers = [];

    /// <summary>
    /// True (the default): an "oncomplete" that no behaviour of its target has throws, naming both. False: it
    /// is written to the log and skipped.
    /// </summary>
    public bool StrictCallbacks { get; set; } = true;

    /// <summary>
    /// Starts a move from a request: "position" (world, required), "time" (seconds), "easeType" (text),
    /// "oncomplete" (operation name) and "oncompletetarget" (the object whose behaviours hear it; the moved one
    /// when absent).
    /// </summary>
    public void MoveTo(SceneObject target, IDictionary<string, object> args)
    {
        var request = MoveRequest.Read(args);
        MoveTo(target, request.Position, request.Time, request.Ease, request.OnComplete, request.OnCompleteTarget);
    }

    public void MoveTo(SceneObject target, Vector3 position, float time, Ease ease, string? onComplete = null, SceneObject? onCompleteTarget = null)
    {
        if (!(time >= 0f) || float.IsInfinity(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A tween's time is a finite number of seconds, 0 or more.");
        }
        Stop(target);
        running.Add(new MoveTween(target, target.Transform.Position, position, time, ease, onComplete, onCompleteTarget));
    }

    public bool IsMoving(SceneObject target)
    {
        foreach (var tween in running)
        {
            if (!tween.IsFinished && tween.Target == target)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops the object's move where it is, without its completion call.</summary>
    public void Stop(SceneObject target)
    {
        foreach (var tween in running)
        {
            if (tween.Target == target)
            {
                tween.Stop();
            }
        }
    }

    public void Step(World world, in FrameTime time)
    {
        // Moves started by a completion call begin on the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsFinished)
            {
                continue;
            }
            if (tween.Target.IsDestroyed || !tween.Target.ActiveInHierarchy)
            {
                tween.Stop();
                continue;
            }
            if (tween.Advance(time.Delta) && tween.OnComplete is { } operation)
            {
                Complete(tween, operation);
            }
        }
        running.RemoveAll(static t => t.IsFinished);
    }

    private void Complete(MoveTween tween, string operation)
    {
        var target = tween.CompletionTarget;
        if (target.IsDestroyed)
        {
            return;
        }
        receivers.Clear();
        if (!OperationTarget.Collect(target, operation, null, receivers))
        {
            var message = $"The move of '{tween.Target.PathName}' arrived, but no behaviour of '{target.PathName}' has an operation '{operation}' to call.";
            if (StrictCallbacks)
            {
                throw new InvalidOperationException(message);
            }
            target.World.Runtime.Log.Warn(message);
            return;
        }
        foreach (var receiver in receivers)
        {
            if (receiver.Owner.IsActive)
            {
                receiver.Invoke(null);
            }
        }
    }
}
