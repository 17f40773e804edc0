using System.Globalization;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Shell;

/// <summary>
/// The settings panel: shown, it loads the stored values into its widgets; each change updates its label,
/// is saved at once and applied by the stage manager, so it is heard and felt immediately.
/// </summary>
public sealed class GameSetting : Behaviour
{
    /// <summary>The lowest mixer level, shown as 0 per cent; 0 decibels is 100 per cent.</summary>
    private const float SilentDecibels = -80f;

    /// <summary>Applies each change at once; a scene without a stage manager only stores the settings.</summary>
    public GameManager? gameManager;

    /// <summary>Music level in decibels.</summary>
    public Slider bGM_Volume = null!;
    public Label bGM_Volume_Num = null!;

    /// <summary>Sound-effect level in decibels.</summary>
    public Slider sE_Volume = null!;
    public Label sE_Volume_Num = null!;

    public Slider cameraRoteSpeed = null!;
    public Label cameraRoteSpeed_Num = null!;

    /// <summary>On: inverted drag direction (-1); off: normal (1).</summary>
    public Toggle cameraRoteDir = null!;

    protected override void OnEnabled() => LoadSetting();

    public void SetBGM_Volume() => SetVolume(bGM_Volume, bGM_Volume_Num, SaveKeys.BGM_Volume);

    public void SetSE_Volume() => SetVolume(sE_Volume, sE_Volume_Num, SaveKeys.SE_Volume);

    public void SetCameraRoteSpeed()
    {
        var v = cameraRoteSpeed.Value;
        cameraRoteSpeed_Num.Text = TwoDigits(v);
        Store.Save(SaveKeys.CameraRoteSpeed, (int)v);
        gameManager?.LoadGameSetting();
    }

    public void SetCameraRoteDir()
    {
        Store.Save(SaveKeys.CameraRoteDir, cameraRoteDir.IsOn ? -1 : 1);
        gameManager?.LoadGameSetting();
    }

    /// <summary>A mixer level as the panel shows it: -80 dB is "00%", -40 dB "50%", 0 dB "100%".</summary>
    public static string PercentText(float decibels) => TwoDigits((decibels - SilentDecibels) / -SilentDecibels * 100f) + "%";

    /// <summary>At least two digits, rounded to the nearest whole number with halves away from zero.</summary>
    public static string TwoDigits(float value) =>
        ((int)MathF.Round(value, MidpointRounding.AwayFromZero)).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Puts the stored values into the widgets; a widget whose value changes reports it as any change.</summary>
    private void LoadSetting()
    {
        bGM_Volume.Value = StoredSetting.Load(Store, SaveKeys.BGM_Volume);
        sE_Volume.Value = StoredSetting.Load(Store, SaveKeys.SE_Volume);
        cameraRoteSpeed.Value = StoredSetting.Load(Store, SaveKeys.CameraRoteSpeed);
        cameraRoteDir.IsOn = StoredSetting.Load(Store, SaveKeys.CameraRoteDir) == -1;
    }

    private void SetVolume(Slider slider, Label label, string key)
    {
        var v = slider.Value;
        label.Text = PercentText(v);
        Store.Save(key, (int)v);
        gameManager?.LoadGameSetting();
    }
}
