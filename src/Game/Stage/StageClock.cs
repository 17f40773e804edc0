using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;

namespace TenRooms.Game.Stage;

/// <summary>
/// Times a visit of a stage from its first frame to its escape, in game time (a paused game stops it). The
/// escape keeps the time if it is the stage's best and shows it on the escape screen; leaving by the menu
/// stores nothing.
/// </summary>
public sealed class StageClock : Behaviour
{
    public const string ObjectName = "StageClock";

    /// <summary>The text table's pattern for the escape time, with {m}, {s} and {ss}.</summary>
    public const string TimeKey = "escape.time";

    /// <summary>The stage's number, 1 to 10.</summary>
    public int stage;

    /// <summary>The escape screen's line that shows the time.</summary>
    public Label? timeText;

    /// <summary>The text of a key when no language is stored: the scene's own language.</summary>
    public Func<string, string>? sceneText;

    private bool stopped;

    public float Seconds { get; private set; }

    /// <summary>The clock of the scene, if the scene is a stage.</summary>
    public static StageClock? Of(World world) => world.Find(ObjectName)?.GetComponent<StageClock>();

    protected override void OnUpdate()
    {
        if (!stopped)
        {
            Seconds += Time.Delta;
        }
    }

    /// <summary>Stops the clock at the escape; only the first call counts.</summary>
    public void Escape()
    {
        if (stopped)
        {
            return;
        }
        stopped = true;
        var whole = (int)MathF.Floor(Seconds);
        StageRecords.RecordEscape(Store, stage, whole);
        if (timeText is not null)
        {
            var pattern = LanguageManager.Lookup(World, TimeKey, sceneText);
            timeText.Text = StageRecords.FormatTime(pattern.Length > 0 ? pattern : StageRecords.PlainTime, whole);
        }
    }
}
