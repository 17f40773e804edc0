namespace TenRooms.Game.Shell;

/// <summary>How far a scene load has come, as a progress bar shows it.</summary>
public static class LoadProgress
{
    /// <summary>A load reports 0.9 when it has finished its work, so the bar is full from there on.</summary>
    public const float ReadyProgress = 0.9f;

    public static float BarValue(float progress) => Math.Clamp(progress / ReadyProgress, 0f, 1f);
}
