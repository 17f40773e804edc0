namespace TenRooms.Engine.Animation;

/// <summary>
/// A point of a clip at which an operation is called by name on the behaviours of the animated object, with
/// no argument or one text, whole-number or decimal argument.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string operation)
        : this(time, operation, (object?)null)
    {
    }

    public AnimationEvent(float time, string operation, string argument)
        : this(time, operation, (object)argument)
    {
    }

    public AnimationEvent(float time, string operation, int argument)
        : this(time, operation, (object)argument)
    {
    }

    public AnimationEvent(float time, string operation, float argument)
        : this(time, operation, (object)argument)
    {
    }

    private AnimationEvent(float time, string operation, object? argument)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(operation);
        Time = time;
        Operation = operation;
        // Boxed once here, so that firing the event allocates nothing.
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string Operation { get; }

    /// <summary>A string, int or float, or null for none.</summary>
    public object? Argument { get; }

    public override string ToString() => Argument is null ? $"{Operation} at {Time}s" : $"{Operation}({Argument}) at {Time}s";
}
