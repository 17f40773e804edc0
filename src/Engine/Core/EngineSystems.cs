using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Tweening;

namespace TenRooms.Engine;

/// <summary>The standard systems every host puts into its runtime, each also reachable as a service by its type.</summary>
public static class EngineSystems
{
    /// <summary>Adds physics, animation and tweens; a second call adds nothing.</summary>
    public static void AddDefaults(EngineRuntime runtime)
    {
        if (runtime.TryService<PhysicsSystem>() is not null)
        {
            return;
        }
        Add(runtime, FramePhase.Physics, new PhysicsSystem());
        Add(runtime, FramePhase.Animation, new AnimatorSystem());
        Add(runtime, FramePhase.Tweens, new Tweener());
        // Audio: the mixer joins here, in FramePhase.Audio.
    }

    private static void Add<T>(EngineRuntime runtime, FramePhase phase, T system)
        where T : class, IFrameSystem
    {
        runtime.AddService(system);
        runtime.AddSystem(phase, system);
    }
}
