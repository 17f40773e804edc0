namespace TenRooms.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold: a trigger that
/// is set (and is used up by the transition), booleans with given values, and the source state's clip having
/// played to a point.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Exit times within this of the state's time count as reached.</summary>
    private const double Tolerance = 1e-6;

    private readonly List<(string Name, bool Value)> bools = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public string? Trigger { get; private set; }

    public IReadOnlyList<(string Name, bool Value)> BoolConditions => bools;

    /// <summary>Passes of the source clip to wait for, 1 for its end; null when the transition does not wait.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition WhenTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Trigger = name;
        return this;
    }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        bools.Add((name, value));
        return this;
    }

    /// <summary>Waits until the source clip has played this many passes (1 is its end) before going.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        ExitTime = normalizedTime;
        return this;
    }

    internal bool Holds(AnimatorParameters parameters, double normalizedTime)
    {
        if (Trigger is null && bools.Count == 0 && ExitTime is null)
        {
            // Without a condition it would be taken every frame.
            throw new InvalidOperationException($"The transition from {From?.Name ?? "any state"} to {To.Name} has no condition.");
        }
        if (ExitTime is { } exit && normalizedTime < exit - Tolerance)
        {
            return false;
        }
        if (Trigger is not null && !parameters.IsTriggerSet(Trigger))
        {
            return false;
        }
        for (var i = 0; i < bools.Count; i++)
        {
            if (parameters.GetBool(bools[i].Name) != bools[i].Value)
            {
                return false;
            }
        }
        return true;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
