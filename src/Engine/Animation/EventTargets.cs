namespace TenRooms.Engine.Animation;

/// <summary>The behaviours one event calls on one object, kept until the object's components change.</summary>
internal sealed class EventTargets
{
    public List<OperationTarget> Targets { get; } = [];

    /// <summary>The object's component count when the targets were collected; a change means collect again.</summary>
    public int ComponentCount { get; set; } = -1;

    /// <summary>Set once a missing operation has been logged, so a looping clip does not flood the log.</summary>
    public bool Reported { get; set; }
}
