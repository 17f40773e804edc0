using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Sequences;
using TenRooms.Engine.Storage;

namespace TenRooms.Engine;

/// <summary>The base of the game's behaviours: empty hooks plus what a behaviour may ask of the engine.</summary>
public abstract class Behaviour : Component
{
    protected EngineRuntime Runtime => World.Runtime;

    protected FrameTime Time => World.Runtime.Time;

    protected InputState Input => World.Runtime.Input;

    protected SceneLoader Scenes => World.Runtime.Scenes;

    protected ILog Log => World.Runtime.Log;

    protected GameRandom Random => World.Runtime.Random;

    /// <summary>The save store: every value saved is on disk when the call returns.</summary>
    protected SaveStore Store => World.Runtime.Store;

    /// <summary>Called once per frame while active, after input, physics and touches.</summary>
    protected virtual void OnUpdate()
    {
    }

    internal void RunUpdate() => OnUpdate();

    /// <summary>Starts the timed sequence with this routine name; its first steps run at once. Only while active.</summary>
    public Sequence StartSequence(string routineName)
    {
        RequireActiveFor(routineName);
        return World.Sequences.Start(this, routineName, World.Runtime.Time);
    }

    protected Sequence StartSequence(string name, IEnumerator<Wait> steps)
    {
        RequireActiveFor(name);
        return World.Sequences.Start(this, name, steps, World.Runtime.Time);
    }

    public void StopSequences() => World.Sequences.StopAll(this);

    public void StopSequence(string routineName) => World.Sequences.StopAll(this, routineName);

    /// <summary>Takes a component of the behaviour's own object, as behaviours do when created.</summary>
    protected T GetComponent<T>()
        where T : class => Object.GetComponent<T>() ?? throw new InvalidOperationException(
            $"{GetType().Name} on '{Object.PathName}' needs a {typeof(T).Name} on the same object.");

    protected T? TryGetComponent<T>()
        where T : class => Object.GetComponent<T>();

    // A sequence on an inactive behaviour would never run, or run for a hidden object: say so instead.
    private void RequireActiveFor(string sequence)
    {
        if (!IsActive)
        {
            throw new InvalidOperationException(
                $"Cannot start the sequence '{sequence}' of {GetType().Name} on '{Object.PathName}': the behaviour is not active (its object is inactive, the behaviour disabled, or the scene not started).");
        }
    }
}
