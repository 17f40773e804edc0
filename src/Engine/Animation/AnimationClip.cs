using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Animation;

/// <summary>
/// An animation authored in code: a length, whether it loops, keyed tracks on the animated object or its
/// descendants (by child path, "" for the object itself) and events that call operations by name.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || (loop && length <= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length of 0 or more, and more than 0 to loop.");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order (events at the same time in the order added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new PositionTrack(path, Keys(keys)));

    public AnimationClip Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Add(new RotationTrack(path, Keys(keys)));

    /// <summary>Rotation keys as Euler angles in degrees, turned into rotations as the transform reads them.</summary>
    public AnimationClip EulerRotation(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Rotation(path, [.. keys.Select(static k => (k.Time, EulerAngles.ToQuaternion(k.Degrees)))]);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new ScaleTrack(path, Keys(keys)));

    /// <summary>A colour handed each frame to a setter, for whatever on the target shows colour.</summary>
    public AnimationClip Color(string path, Action<SceneObject, ColorRgba> apply, params (float Time, ColorRgba Value)[] keys) =>
        Add(new ColorTrack(path, Keys(keys), apply));

    /// <summary>A colour written to a public ColorRgba property of the target's component of type T.</summary>
    public AnimationClip Color<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(string path, string propertyName, params (float Time, ColorRgba Value)[] keys)
        where T : Component =>
        Add(new ColorPropertyTrack(path, Keys(keys), typeof(T), propertyName));

    /// <summary>The active flag of the object at the path, switched at each key.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(new ActiveTrack(path, Keys(keys)));

    public AnimationClip Event(float time, string operation) => Add(new AnimationEvent(time, operation));

    public AnimationClip Event(float time, string operation, string argument) => Add(new AnimationEvent(time, operation, argument));

    public AnimationClip Event(float time, string operation, int argument) => Add(new AnimationEvent(time, operation, argument));

    public AnimationClip Event(float time, string operation, float argument) => Add(new AnimationEvent(time, operation, argument));

    public override string ToString() => Name;

    private AnimationClip Add(AnimationEvent e)
    {
        if (e.Time < 0f || e.Time > Length || float.IsNaN(e.Time))
        {
            throw new ArgumentOutOfRangeException(nameof(e), $"Event {e} lies outside clip '{Name}' (0 to {Length}s).");
        }
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time)
        {
            at--;
        }
        events.Insert(at, e);
        return this;
    }

    private AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    private Keyframes<T> Keys<T>((float Time, T Value)[] keys) => new(Name, Length, keys);
}
