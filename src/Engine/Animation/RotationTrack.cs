/*
 * Samples the rotation keys and writes the target's transform only on a change.
 */
using System.Numerics;

namespace TenRooms.Engine.Animation;

/// <summary>Local rotation, blended along the shorter arc between keys.</summary>
internal sealed class RotationTrack(string path, Keyframes<Quaternion> keys) : AnimationTrack(path)
{
    public override void Apply(SceneObject target, object? binding, float time)
    {
        var value = keys.Sample(time, Quaternion.Slerp);
        // Quaternions compare by component, so q and -q count as different.
        if (target.Transform.LocalRotation != value)
        {
            target.Transform.LocalRotation = value;
        }
    }
}
