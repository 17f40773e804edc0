namespace TenRooms.Engine.Animation;

/// <summary>
/// One animated value of a clip on the object at a child path ("" is the animated object itself, "Door/Leaf"
/// a descendant).
/// </summary>
internal abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>What the track needs of a particular target, found once when a clip is first played on it.</summary>
    public virtual object? Bind(SceneObject target, AnimationClip clip) => null;

    public abstract void Apply(SceneObject target, object? binding, float time);
}
