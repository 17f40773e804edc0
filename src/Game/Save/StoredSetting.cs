using TenRooms.Engine.Storage;

namespace TenRooms.Game.Save;

/// <summary>
/// Reads the four setting integers. They exist once the first run has passed; a room started straight from
/// the command line on a fresh save finds them absent and plays with the first-run values instead of failing.
/// A value beyond its control's range (an edited or older save) is brought into it and stored so.
/// </summary>
public static class StoredSetting
{
    /// <summary>The mixer levels in decibels: silence to full level, as the volume sliders run.</summary>
    public const int VolumeMin = -80;
    public const int VolumeMax = 0;

    /// <summary>The rotation speed slider's range.</summary>
    public const int SpeedMin = 1;
    public const int SpeedMax = 20;

    public static int Load(SaveStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.LoadUntyped(key) is not int stored)
        {
            return DefaultOf(key);
        }
        int usable = InRange(key, stored);
        if (usable != stored)
        {
            store.Save(key, usable);
        }
        return usable;
    }

    /// <summary>
    /// The nearest value the settings panel could have stored: volumes and speed clamped to their sliders, and
    /// any direction but -1 (the toggle on) the normal 1, as the toggle reads it.
    /// </summary>
    public static int InRange(string key, int value) => key switch
    {
        SaveKeys.BGM_Volume or SaveKeys.SE_Volume => Math.Clamp(value, VolumeMin, VolumeMax),
        SaveKeys.CameraRoteSpeed => Math.Clamp(value, SpeedMin, SpeedMax),
        SaveKeys.CameraRoteDir => value == -1 ? -1 : 1,
        _ => throw new ArgumentException($"\"{key}\" is not a setting key.", nameof(key)),
    };

    private static int DefaultOf(string key) => key switch
    {
        SaveKeys.BGM_Volume => FirstRunDefaults.BgmVolume,
        SaveKeys.SE_Volume => FirstRunDefaults.SeVolume,
        SaveKeys.CameraRoteSpeed => FirstRunDefaults.CameraRoteSpeed,
        SaveKeys.CameraRoteDir => FirstRunDefaults.CameraRoteDir,
        _ => throw new ArgumentException($"\"{key}\" is not a setting key.", nameof(key)),
    };
}
