using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Animation;

/// <summary>A colour handed to a setter the clip's author supplies (a material's tint, a sprite's colour...).</summary>
internal sealed class ColorTrack(string path, Keyframes<ColorRgba> keys, Action<SceneObject, ColorRgba> apply) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, object? binding, float time) => apply(target, keys.Sample(time, ColorRgba.Lerp));
}
