using TenRooms.Engine.Ads;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Tweening;

namespace TenRooms.Engine;

/// <summary>The standard systems every host puts into its runtime, each also reachable as a service by its type.</summary>
public static class EngineSystems
{
    /// <summary>Adds physics, animation, tweens, audio, the ad service and the platform's identity; a second call adds nothing.</summary>
    public static void AddDefaults(EngineRuntime runtime)
    {
        if (runtime.TryService<PhysicsSystem>() is not null)
        {
            return;
        }
        Add(runtime, FramePhase.Physics, new PhysicsSystem());
        Add(runtime, FramePhase.Animation, new AnimatorSystem());
        Add(runtime, FramePhase.Tweens, new Tweener());
        AudioSystem.Ensure(runtime);
        // Last in the frame, after everything that may move or change a mesh.
        Add(runtime, FramePhase.Audio, new StaticBatchWatch());
        AdService.Install(runtime);
        runtime.AddService(RuntimePlatform.PlayerOn(runtime.Platform));
    }

    /// <summary>
    /// For players: an animation event or tween callback that no behaviour handles is logged once instead of
    /// stopping the game, and so is an exception thrown by a control's or a touch's callback, and a merged mesh
    /// whose original changed is broken up instead of stopping the frame. Tests keep the
    /// strict default so that such a mistake fails them.
    /// </summary>
    public static void Forgive(EngineRuntime runtime)
    {
        runtime.Ui.ForgiveCallbacks = true;
        runtime.Touch.ForgiveCallbacks = true;
        runtime.Service<AnimatorSystem>().StrictEvents = false;
        runtime.Service<Tweener>().StrictCallbacks = false;
        runtime.Service<StaticBatchWatch>().Strict = false;
    }

    private static void Add<T>(EngineRuntime runtime, FramePhase phase, T system)
        where T : class, IFrameSystem
    {
        runtime.AddService(system);
        runtime.AddSystem(phase, system);
    }
}
