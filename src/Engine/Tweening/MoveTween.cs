using System.Numerics;

namespace TenRooms.Engine.Tweening;

/// <summary>One object on its way to a world position.</summary>
internal sealed class MoveTween(SceneObject target, Vector3 from, Vector3 to, float duration, Ease ease, string? onComplete, SceneObject? onCompleteTarget)
{
    /// <summary>Times within this of the duration count as arrived, so 300 frames of 1/60 s make 5 s.</summary>
    private const double Tolerance = 1e-6;

    private double elapsed;

    public SceneObject Target { get; } = target;

    public string? OnComplete { get; } = onComplete;

    /// <summary>Whose behaviours hear <see cref="OnComplete"/>: the given object, else the moved one.</summary>
    public SceneObject CompletionTarget { get; } = onCompleteTarget ?? target;

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Moves on by the frame time; true on the frame it arrives.</summary>
    public bool Advance(float delta)
    {
        elapsed += delta;
        var arrived = elapsed >= duration - Tolerance;
        Target.Transform.Position = arrived ? to : Vector3.Lerp(from, to, Easing.Evaluate(ease, (float)(elapsed / duration)));
        if (arrived)
        {
            IsFinished = true;
        }
        return arrived;
    }
}
