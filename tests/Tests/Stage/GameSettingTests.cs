/*
 * Checks the settings panel as a two-way link between its widgets and the save store. Switching
 * the panel's object on loads the stored values into the sliders, labels and toggle; changing a
 * widget calls a GameSetting setter, whose results the tests look for in the store, the labels,
 * the mixer or the two drag controllers. BuildPanel leaves the panel inactive, so a test has to
 * show it before it touches a widget.
 */
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Tests.Stage;

public sealed class GameSettingTests : IDisposable
{
    private readonly StageFixture stage;

    /// <summary>
    /// The panel is built inside the fixture's callback because it needs the stage's manager, which
    /// doesn't exist before the fixture does.
    /// </summary>
    public GameSettingTests() =>
        stage = new StageFixture(save => save.Settings(0, 0, speed: 5, dir: 1), (s, world) => BuildPanel(s, world));

    public void Dispose() => stage.Dispose();

    private GameSetting Panel => stage.Host.Find("SettingPanel").Require<GameSetting>();

    private AudioMixer Mixer => AudioSystem.Ensure(stage.Host.Runtime).Mixer;

    private static void BuildPanel(StageFixture s, World world)
    {
        var panel = world.CreateObject("SettingPanel", active: false);
        // The sliders and labels start at values that the save doesn't hold (-20, 10 and "--"
        // against 0 and 5), so a panel that failed to load would show.
        Slider AddSlider(string name, float min, float max, float start) =>
            world.CreateObject(name, panel).AddComponent(new Slider { MinValue = min, MaxValue = max, Value = start });
        Label AddLabel(string name) => world.CreateObject(name, panel).AddComponent(new Label { Text = "--" });
        var setting = new GameSetting
        {
            gameManager = s.Manager,
            bGM_Volume = AddSlider("BGM", -80f, 0f, -20f),
            bGM_Volume_Num = AddLabel("BGM_Num"),
            sE_Volume = AddSlider("SE", -80f, 0f, -20f),
            sE_Volume_Num = AddLabel("SE_Num"),
            cameraRoteSpeed = AddSlider("Speed", 1f, 20f, 10f),
            cameraRoteSpeed_Num = AddLabel("Speed_Num"),
            cameraRoteDir = world.CreateObject("Dir", panel).AddComponent(new Toggle()),
        };
        // The setters hang on the widgets' change events, so a test only sets a widget's value and
        // the rest follows.
        setting.bGM_Volume.OnValueChanged.Add(setting.SetBGM_Volume);
        setting.sE_Volume.OnValueChanged.Add(setting.SetSE_Volume);
        setting.cameraRoteSpeed.OnValueChanged.Add(setting.SetCameraRoteSpeed);
        setting.cameraRoteDir.OnValueChanged.Add(setting.SetCameraRoteDir);
        panel.AddComponent(setting);
    }

    [Fact]
    public void Shown_WithTheFirstRunValues_PutsTheWidgetsThere()
    {
        stage.Host.Find("SettingPanel").SetActive(true);

        Assert.Equal((0f, 0f, 5f), (Panel.bGM_Volume.Value, Panel.sE_Volume.Value, Panel.cameraRoteSpeed.Value));
        Assert.False(Panel.cameraRoteDir.IsOn);
        Assert.Equal(("100%", "05"), (Panel.bGM_Volume_Num.Text, Panel.cameraRoteSpeed_Num.Text));
    }

    /// <summary>
    /// The percentage is (decibels + 80) / 80, taken from the raw value, while the stored and
    /// played level drops the fraction. For -12.6 the label is 67.4 / 80, or 84%, though -12 is
    /// stored, which by itself would give 85%. At -78 the share is 2.5 and shows as 03.
    /// </summary>
    [Theory]
    [InlineData(-80f, "00%", -80)]
    [InlineData(-40f, "50%", -40)]
    [InlineData(0f, "100%", 0)]
    [InlineData(-12.6f, "84%", -12)]
    [InlineData(-76f, "05%", -76)]
    [InlineData(-78f, "03%", -78)]
    public void MusicLevel_LabelsItsPercentage_StoresItsWholeDecibels_AndIsHeardAtOnce(float decibels, string label, int stored)
    {
        stage.Host.Find("SettingPanel").SetActive(true);

        Panel.bGM_Volume.Value = decibels;

        Assert.Equal(label, Panel.bGM_Volume_Num.Text);
        Assert.Equal(stored, stage.Host.Store.LoadInt(SaveKeys.BGM_Volume));
        Assert.True(Mixer.GetFloat(AudioMixer.Bgm, out var level));
        Assert.Equal(stored, level);
    }

    [Fact]
    public void EffectsLevel_GoesToItsOwnKeyAndGroup()
    {
        stage.Host.Find("SettingPanel").SetActive(true);

        Panel.sE_Volume.Value = -40f;

        Assert.Equal("50%", Panel.sE_Volume_Num.Text);
        Assert.Equal(-40, stage.Host.Store.LoadInt(SaveKeys.SE_Volume));
        Assert.True(Mixer.GetFloat(AudioMixer.Se, out var se));
        Assert.True(Mixer.GetFloat(AudioMixer.Bgm, out var bgm));
        Assert.Equal((-40f, 0f), (se, bgm));
    }

    [Theory]
    [InlineData(5f, "05")]
    [InlineData(12f, "12")]
    public void Speed_LabelsTwoDigits_AndTurnsBothDragsAtOnce(float speed, string label)
    {
        stage.Host.Find("SettingPanel").SetActive(true);
        // The panel opens at 5, which is also the value of the first row, so a detour to 9 makes
        // both rows a real change.
        Panel.cameraRoteSpeed.Value = 9f;

        Panel.cameraRoteSpeed.Value = speed;

        Assert.Equal(label, Panel.cameraRoteSpeed_Num.Text);
        Assert.Equal((speed, speed), (stage.View.roteSpeed, stage.Search.roteSpeed));
    }

    [Fact]
    public void DirectionToggle_StoresMinusOneOrOne_AndReversesBothDragsAtOnce()
    {
        stage.Host.Find("SettingPanel").SetActive(true);

        Panel.cameraRoteDir.IsOn = true;
        Assert.Equal(-1, stage.Host.Store.LoadInt(SaveKeys.CameraRoteDir));
        Assert.Equal((-1, -1), (stage.View.roteDir, stage.Search.roteDir));

        Panel.cameraRoteDir.IsOn = false;
        Assert.Equal(1, stage.Host.Store.LoadInt(SaveKeys.CameraRoteDir));
        Assert.Equal((1, 1), (stage.View.roteDir, stage.Search.roteDir));
    }

    [Fact]
    public void ShownAgain_ReloadsTheStoredValues()
    {
        var panel = stage.Host.Find("SettingPanel");
        panel.SetActive(true);
        panel.SetActive(false);
        // Written straight to the store while the panel is hidden, so it takes a reload on showing
        // to bring these values into the widgets.
        stage.Host.Store.Save(SaveKeys.CameraRoteDir, -1);
        stage.Host.Store.Save(SaveKeys.BGM_Volume, -40);

        panel.SetActive(true);

        Assert.True(Panel.cameraRoteDir.IsOn);
        Assert.Equal(-40f, Panel.bGM_Volume.Value);
        Assert.Equal("50%", Panel.bGM_Volume_Num.Text);
    }
}
