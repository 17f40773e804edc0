using TenRooms.Engine.Storage;

namespace TenRooms.Game.Save;

/// <summary>
/// Reads the four setting integers. They exist once the first run has passed; a room started straight from
/// the command line on a fresh save finds them absent and plays with the first-run values instead of failing.
/// </summary>
public static class StoredSetting
{
    public static int Load(SaveStore store, string key) =>
        store.LoadUntyped(key) is int value ? value : DefaultOf(key);

    private static int DefaultOf(string key) => key switch
    {
        SaveKeys.BGM_Volume => FirstRunDefaults.BgmVolume,
        SaveKeys.SE_Volume => FirstRunDefaults.SeVolume,
        SaveKeys.CameraRoteSpeed => FirstRunDefaults.CameraRoteSpeed,
        SaveKeys.CameraRoteDir => FirstRunDefaults.CameraRoteDir,
        _ => throw new ArgumentException($"\"{key}\" is not a setting key.", nameof(key)),
    };
}
