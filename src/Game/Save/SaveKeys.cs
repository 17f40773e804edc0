namespace TenRooms.Game.Save;

/// <summary>Every key the game keeps in the save store, with the groups the shell's routines walk.</summary>
public static class SaveKeys
{
    /// <summary>Marks a completed first run; only its existence is ever tested.</summary>
    public const string GameInitialize = "GameInitialize";

    /// <summary>Music level in decibels, an integer.</summary>
    public const string BGM_Volume = "BGM_Volume";

    /// <summary>Sound-effect level in decibels, an integer.</summary>
    public const string SE_Volume = "SE_Volume";

    public const string CameraRoteSpeed = "CameraRoteSpeed";

    /// <summary>1 for the normal drag direction, -1 for the inverted one.</summary>
    public const string CameraRoteDir = "CameraRoteDir";

    public const string UnlockStage_01 = "UnlockStage_01";
    public const string UnlockStage_02 = "UnlockStage_02";
    public const string UnlockStage_03 = "UnlockStage_03";
    public const string UnlockStage_04 = "UnlockStage_04";
    public const string UnlockStage_05 = "UnlockStage_05";
    public const string UnlockStage_06 = "UnlockStage_06";
    public const string UnlockStage_07 = "UnlockStage_07";
    public const string UnlockStage_08 = "UnlockStage_08";
    public const string UnlockStage_09 = "UnlockStage_09";
    public const string UnlockStage_10 = "UnlockStage_10";

    /// <summary>Unlock key of the death game; written by the last stage's door.</summary>
    public const string DeathGame = "DeathGame";

    /// <summary>"jp" or "en"; survives a deleted save.</summary>
    public const string Language = "Language";

    /// <summary>The death-game ranking; survives a deleted save.</summary>
    public const string GameScores = "GameScores";

    /// <summary>The ten stage keys in stage order; the text after the underscore names the stage's scene.</summary>
    public static IReadOnlyList<string> StageKeys { get; } =
    [
        UnlockStage_01, UnlockStage_02, UnlockStage_03, UnlockStage_04, UnlockStage_05,
        UnlockStage_06, UnlockStage_07, UnlockStage_08, UnlockStage_09, UnlockStage_10,
    ];

    /// <summary>Each stage's best escape time in whole seconds, written when a stage is escaped faster than before.</summary>
    public static IReadOnlyList<string> ClearTimeKeys { get; } =
    [
        "ClearTime_01", "ClearTime_02", "ClearTime_03", "ClearTime_04", "ClearTime_05",
        "ClearTime_06", "ClearTime_07", "ClearTime_08", "ClearTime_09", "ClearTime_10",
    ];

    /// <summary>The eleven keys a stage icon or an exit door may name.</summary>
    public static IReadOnlyList<string> UnlockKeys { get; } = [.. StageKeys, DeathGame];

    /// <summary>What deleting the save removes, in the order it removes them; language and ranking stay.</summary>
    public static IReadOnlyList<string> ProgressKeys { get; } =
    [
        GameInitialize, BGM_Volume, SE_Volume, CameraRoteSpeed, CameraRoteDir, .. StageKeys, DeathGame, .. ClearTimeKeys,
    ];
}
