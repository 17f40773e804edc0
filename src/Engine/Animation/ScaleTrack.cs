/*
 * Samples the scale keys and writes the target's transform on a change; past the last key the
 * value repeats, so nothing is written.
 */
using System.Numerics;

namespace TenRooms.Engine.Animation;

/// <summary>Local scale, blended linearly between keys.</summary>
internal sealed class ScaleTrack(string path, Keyframes<Vector3> keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, object? binding, float time)
    {
        var value = keys.Sample(time, Vector3.Lerp);
        if (target.Transform.LocalScale != value)
        {
            target.Transform.LocalScale = value;
        }
    }
}
