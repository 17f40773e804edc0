namespace TenRooms.Engine.Animation;

/// <summary>An object's own active flag, switched at each key (no blending).</summary>
internal sealed class ActiveTrack(string path, Keyframes<bool> keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, object? binding, float time) =>
        target.SetActive(keys.Values[keys.Locate(time, out _)]);
}
