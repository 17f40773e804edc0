namespace TenRooms.Engine.Sequences;

/// <summary>A running timed sequence; can be stopped by whoever started it.</summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> steps;
    private Wait current;
    private long yieldFrame;
    private double resumeAt;

    internal Sequence(Behaviour owner, string name, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Name = name;
        this.steps = steps;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs steps until the first wait, or to the end.</summary>
    internal void Advance(in FrameTime time)
    {
        if (IsFinished)
        {
            return;
        }
        if (!steps.MoveNext())
        {
            IsFinished = true;
            return;
        }
        current = steps.Current;
        yieldFrame = time.Frame;
        resumeAt = time.Total + current.SecondsToWait;
    }

    internal bool IsReady(in FrameTime time)
    {
        if (time.Frame <= yieldFrame)
        {
            return false;
        }
        return current.Kind switch
        {
            WaitKind.NextFrame => true,
            // A small tolerance so that 30 frames of 1/60 s count as half a second.
            WaitKind.Seconds => time.Total >= resumeAt - 1e-6,
            WaitKind.Until => current.Condition!(),
            WaitKind.Operation => current.Operation!.IsDone,
            _ => true,
        };
    }
}
