/*
 * Samples the position keys at the given time and writes the result to the target's transform,
 * skipping the write when nothing changed.
 */
using System.Numerics;

namespace TenRooms.Engine.Animation;

/// <summary>Local position, blended linearly between keys.</summary>
internal sealed class PositionTrack(string path, Keyframes<Vector3> keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, object? binding, float time)
    {
        var value = keys.Sample(time, Vector3.Lerp);
        if (target.Transform.LocalPosition != value)
        {
            target.Transform.LocalPosition = value;
        }
    }
}
