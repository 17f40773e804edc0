using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenRooms.Engine.Sequences;

/// <summary>The timed sequences of one scene, resumed once per frame in the order they were started.</summary>
public sealed class SequenceRunner
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Routines = new();
    private readonly List<Sequence> running = [];

    public int Count => running.Count;

    /// <summary>Starts a routine of the behaviour by its name; its first steps run inside this call.</summary>
    public Sequence Start(Behaviour owner, string routineName, in FrameTime time)
    {
        var type = owner.GetType();
        if (!Routines.TryGetValue((type, routineName), out var method))
        {
            method = Routines.GetOrAdd((type, routineName), FindRoutine(type, routineName));
        }
        method = method ?? throw new InvalidOperationException(
                $"{owner.GetType().Name} has no timed sequence named '{routineName}' (a method returning IEnumerator<Wait> without parameters).");
        // A typed call, so that a routine failing before its first step fails with its own exception.
        var steps = method.CreateDelegate<Func<IEnumerator<Wait>>>(owner)();
        return Start(owner, routineName, steps, time);
    }

    public Sequence Start(Behaviour owner, string name, IEnumerator<Wait> steps, in FrameTime time)
    {
        var sequence = new Sequence(owner, name, steps);
        running.Add(sequence);
        sequence.Advance(time);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    public void StopAll(Behaviour owner, string name)
    {
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner && sequence.Name == name)
            {
                sequence.Stop();
            }
        }
    }

    public bool IsRunning(Behaviour owner, string name)
    {
        foreach (var sequence in running)
        {
            if (!sequence.IsFinished && sequence.Owner == owner && sequence.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    internal void Resume(in FrameTime time)
    {
        // Sequences started during this pass wait for their own yield frame, so a count taken now is enough.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (!sequence.IsFinished && !sequence.Owner.IsActive)
            {
                sequence.Stop();
            }
            if (!sequence.IsFinished && sequence.IsReady(time))
            {
                sequence.Advance(time);
            }
        }
        running.RemoveAll(static s => s.IsFinished);
    }

    // Every type from the behaviour's own up to Behaviour is a behaviour type, so each keeps its methods.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each base type walked is a behaviour type, whose methods are kept.")]
    private static MethodInfo? FindRoutine([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && typeof(IEnumerator<Wait>).IsAssignableFrom(method.ReturnType))
            {
                return method;
            }
        }
        return null;
    }
}
