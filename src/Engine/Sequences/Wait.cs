namespace TenRooms.Engine.Sequences;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition, IAsyncOperation? operation)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Condition = condition;
        Operation = operation;
    }

    public WaitKind Kind { get; }

    public float SecondsToWait { get; }

    public Func<bool>? Condition { get; }

    public IAsyncOperation? Operation { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null, null);

    /// <summary>Resume on the first frame at which this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Resume on the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition, null);

    /// <summary>Resume once an asynchronous operation reports done.</summary>
    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, 0f, null, operation);
}
