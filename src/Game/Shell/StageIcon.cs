using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;


namespace TenRooms.Game.Shell;

/// <summary>One entry of the stage selection: shows its number or a lock from its save key, and starts its stage.</summary>
public sealed class StageIcon : Behaviour
{
    /// <summary>"UnlockStage_01" … "UnlockStage_10" or "DeathGame"; a stage's scene is the text after the underscore.</summary>
    public string saveKey = "";

    /// <summary>The entry's number or picture, shown when unlocked.</summary>
    public SceneObject num = null!;

    /// <summary>The lock picture, shown when locked.</summary>
    public SceneObject lockIcon = null!;

    private bool _unlock;

    public Loading loading = null!;

    /// <summary>The death-game menu, opened by the icon whose key is "DeathGame".</summary>
    public SceneObject? dethGameMenu;

    /// <summary>The cleared mark, shown once the key the stage's escape writes is saved.</summary>
    public SceneObject? cleared;

    /// <summary>The best escape time on the cleared mark, from the text table's <see cref="BestTimeKey"/>.</summary>
    public Label? bestTime;

    /// <summary>The text of a key when no language is stored: the scene's own language.</summary>
    public Func<string, string>? sceneText;

    /// <summary>The text table's pattern for the best time, with {m}, {s} and {ss}.</summary>
    public const string BestTimeKey = "select.best_time";

    /// <summary>The stage's number, 1 to 10, from its key; 0 for the death game.</summary>
    public int Stage => saveKey.StartsWith("UnlockStage_", StringComparison.Ordinal)
        && int.TryParse(saveKey.AsSpan("UnlockStage_".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    public bool unlock
    {
        get => _unlock;
        set
        {
            _unlock = value;
            num.SetActive(false);
            lockIcon.SetActive(false);
            if (value)
            {
                num.SetActive(true);
            }
            else
            {
                lockIcon.SetActive(true);
            }
        }
    }

    protected override void OnCreated()
    {
        if (!Store.Exists(saveKey))
        {
            Store.Save(saveKey, false);
        }
        Refresh();
    }

    /// <summary>Shows the entry as the save has it now: locked or not, cleared or not, and the best time.</summary>
    public void Refresh()
    {
        unlock = LoadUnlock();
        if (cleared is null)
        {
            return;
        }
        var isCleared = Stage > 0 && StageRecords.IsCleared(Store, Stage);
        cleared.SetActive(isCleared);
        if (bestTime is not null)
        {
            var best = isCleared ? StageRecords.BestTime(Store, Stage) : null;
            bestTime.Object.SetActive(best is not null);
            if (best is { } seconds)
            {
                var pattern = LanguageManager.Lookup(World, BestTimeKey, sceneText);
                bestTime.Text = StageRecords.FormatTime(pattern.Length > 0 ? pattern : StageRecords.PlainTime, seconds);
            }
        }
    }

    public void StartGame()
    {
        if (!unlock)
        {
            return;
        }
        if (saveKey == SaveKeys.DeathGame)
        {
            dethGameMenu?.SetActive(true);
            return;
        }
        loading.NextScene(saveKey.Split('_')[1]);
    }

    /// <summary>
    /// The stored flag. A hand-edited save may hold something else under the key: that shows as locked and
    /// is left as it is, so that nothing the player wrote is lost.
    /// </summary>
    private bool LoadUnlock()
    {
        var stored = Store.LoadUntyped(saveKey);
        if (stored is bool flag)
        {
            return flag;
        }
        Log.Warn($"Save key \"{saveKey}\" holds {Describe(stored)}, not true or false: the entry is shown locked.");
        return false;
    }

    private static string Describe(object? value) => value switch
    {
        string text => $"the text \"{text}\"",
        int number => $"the number {number}",
        TenRooms.Engine.Storage.SavedRecords => "a list of records",
        _ => value?.GetType().Name ?? "nothing",
    };
}
