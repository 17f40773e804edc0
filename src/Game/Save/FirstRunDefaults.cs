using TenRooms.Engine.Storage;

namespace TenRooms.Game.Save;

/// <summary>The five values a first run starts from, written by the launch scene and by the home scene alike.</summary>
public static class FirstRunDefaults
{
    public const int BgmVolume = 0;
    public const int SeVolume = 0;
    public const int CameraRoteSpeed = 5;
    public const int CameraRoteDir = 1;

    /// <summary>Saves the defaults in their fixed order; the first-run marker is not among them.</summary>
    public static void Write(SaveStore store)
    {
        store.Save(SaveKeys.BGM_Volume, BgmVolume);
        store.Save(SaveKeys.SE_Volume, SeVolume);
        store.Save(SaveKeys.CameraRoteSpeed, CameraRoteSpeed);
        store.Save(SaveKeys.CameraRoteDir, CameraRoteDir);
        store.Save(SaveKeys.UnlockStage_01, true);
    }
}
