/*
 * Turns a loosely typed set of keys and values into a typed move request, which Tweener.MoveTo
 * unpacks to start a move. Read goes through the entries once, overwriting defaults as it meets
 * each key, so the order of entries does not matter. Bad input ends in an ArgumentException before
 * any move is touched.
 */
using System.Numerics;

namespace TenRooms.Engine.Tweening;

/// <summary>Reads a move request given as keys and values; a missing position, an unknown key or a wrong value type is an error naming it.</summary>
internal readonly record struct MoveRequest(Vector3 Position, float Time, Ease Ease, string? OnComplete, SceneObject? OnCompleteTarget)
{
    /// <summary>What a request without "time" or "easeType" gets, as is usual for tweens.</summary>
    public const float DefaultTime = 1f;

    public const Ease DefaultEase = Ease.EaseOutExpo;

    /// <summary>
    /// Serves the error text only; the switch in Read decides what is accepted, so a new key has to
    /// be added in both places.
    /// </summary>
    private static readonly string[] Known = ["position", "time", "easeType", "oncomplete", "oncompletetarget"];

    public static MoveRequest Read(IDictionary<string, object> args)
    {
        Vector3? position = null;
        var time = DefaultTime;
        var ease = DefaultEase;
        string? onComplete = null;
        SceneObject? onCompleteTarget = null;
        foreach (var (key, value) in args)
        {
            // Lower-casing makes "easeType" match its case label whatever comparer the dictionary
            // uses, so the labels below must stay in lower case.
            switch (key.ToLowerInvariant())
            {
                case "position":
                    // An object or transform is read once, here: the move heads for where it stood
                    // at this moment and does not follow it.
                    position = value switch
                    {
                        Vector3 v => v,
                        SceneObject o => o.Transform.Position,
                        Transform t => t.Position,
                        _ => throw WrongType(key, value, "a Vector3 or an object to go to"),
                    };
                    break;
                case "time":
                    // A boxed number matches only its exact type, hence one arm per type; a long
                    // would be refused. The range is not checked here, since Tweener.MoveTo
                    // rejects negative, infinite and NaN times.
                    time = value switch
                    {
                        float f => f,
                        double d => (float)d,
                        int i => i,
                        _ => throw WrongType(key, value, "a number of seconds"),
                    };
                    break;
                case "easetype":
                    ease = value switch
                    {
                        string name => Easing.Parse(name),
                        Ease e => e,
                        _ => throw WrongType(key, value, "an ease name"),
                    };
                    break;
                case "oncomplete":
                    onComplete = value as string ?? throw WrongType(key, value, "an operation name");
                    break;
                case "oncompletetarget":
                    onCompleteTarget = value switch
                    {
                        SceneObject o => o,
                        Component c => c.Object,
                        _ => throw WrongType(key, value, "a scene object"),
                    };
                    break;
                default:
                    throw new ArgumentException($"Unknown tween key '{key}' (known: {string.Join(", ", Known)}).", nameof(args));
            }
        }
        // Position is nullable so that a missing key can be told from a real move to (0, 0, 0). A
        // null completion target is passed on, and MoveTween then uses the moved object.
        return new MoveRequest(
            position ?? throw new ArgumentException("A move request needs a \"position\".", nameof(args)),
            time,
            ease,
            onComplete,
            onCompleteTarget);
    }

    private static ArgumentException WrongType(string key, object value, string expected) =>
        new($"The tween's '{key}' should be {expected}, not {value.GetType().Name}.", "args");
}
