/*
 * Holds what an animator's transitions test: booleans keep their value until set again, while a
 * trigger is a name in a set, removed when a transition uses it. Names are case-sensitive.
 */
namespace TenRooms.Engine.Animation;

/// <summary>An animator's named triggers and booleans. Names need no declaring: an unknown boolean reads false.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>
    /// Setting a trigger twice before it is used counts once, so one transition uses it up.
    /// </summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>
    /// Both collections are filled anew, so later changes to the copy leave the source alone.
    /// </summary>
    public AnimatorParameters Copy()
    {
        var copy = new AnimatorParameters();
        foreach (var (name, value) in bools)
        {
            copy.bools[name] = value;
        }
        copy.triggers.UnionWith(triggers);
        return copy;
    }
}
