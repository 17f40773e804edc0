using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>
/// What the hint says: the first step the room does not yet show done, as a nudge the first time it is asked
/// for and in plain words when the same step is asked for again. The room is watched every frame and a step
/// once done stays done, so using up an item never brings its step back. A room that declares no steps shows
/// its one hint; one whose steps are all done says the way out is open.
/// </summary>
public sealed class StepHints : Behaviour
{
    public const string PlainSuffix = ".plain";

    /// <summary>Said once every step is done.</summary>
    public const string DoneKey = "hint.done";

    public List<HintStep> steps = [];

    /// <summary>The room's single hint, for a room without steps.</summary>
    public string fallbackKey = "";

    private readonly HashSet<int> done = [];
    private int askedStep = -1;

    protected override void OnUpdate() => Watch();

    /// <summary>The text key of the hint asked for now; asking again in the same step gives its plain wording.</summary>
    public string Ask()
    {
        if (steps.Count == 0)
        {
            return fallbackKey;
        }
        Watch();
        var step = Enumerable.Range(0, steps.Count).FirstOrDefault(i => !done.Contains(i), -1);
        if (step < 0)
        {
            return DoneKey;
        }
        var again = step == askedStep;
        askedStep = step;
        return again ? steps[step].Key + PlainSuffix : steps[step].Key;
    }

    private void Watch()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!done.Contains(i) && steps[i].IsDone())
            {
                done.Add(i);
            }
        }
    }
}
