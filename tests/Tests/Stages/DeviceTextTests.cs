/*
 * Plays the first stage with keys, pad and pointer in turn and checks that the guide page and the
 * controls page change with the device used last. Both tests open their page through the menu
 * icon, then keep hold of its labels while the input changes, so they prove that an open page
 * updates in place. Expected guide texts come from the stage's own LanguageManager, which lets one
 * test serve both languages.
 */
using TenRooms.Content.Stages.Stage01;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Stages;

/// <summary>Texts about the controls follow the device the player used last.</summary>
public sealed class DeviceTextTests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("jp")]
    public void TheGuidesFirstPageSpeaksOfTheKeysOrThePadWhicheverWasUsedLast_AndOfThePointerAgainAfterATap(string language)
    {
        // Saved before the stage starts, so that its texts are already in this language when the
        // guide opens.
        player.Host.Store.Save(SaveKeys.Language, language);
        player.Host.Start(Stage01Scene.Name);
        player.Host.Step(2);
        var texts = player.Get(LanguageManager.ObjectName).Require<LanguageManager>();
        player.Tap("Icon_Menu");
        player.Tap("Button_Guide");
        var body = player.Get("GameGuide").FindRequired("Pages/Page1/PageBody").Require<Label>();
        Assert.Equal(texts.GetLocalizeText("guide.page1.body"), body.Text);

        player.Host.PressKey(Key.S);
        Assert.Equal(texts.GetLocalizeText("guide.page1.body.keys"), body.Text);
        // The expected text above comes from the same table as the label, so this literal checks
        // the wording itself.
        Assert.Contains("W A S D", body.Text);
        player.Host.PressPad(PadButton.DpadDown);
        Assert.Equal(texts.GetLocalizeText("guide.page1.body.pad"), body.Text);
        // The tap lands on the label itself, which keeps the guide open while the pointer becomes
        // the last device.
        player.Host.Tap(player.Host.ScreenPointOf(body));
        Assert.Equal(texts.GetLocalizeText("guide.page1.body"), body.Text);
    }

    [Fact]
    public void TheControlsPageListsKeysAndPadButtons_AndLightsTheHeadingOfThePadOnceAPadIsUsed()
    {
        player.Host.Start(Stage01Scene.Name);
        player.Host.Step(2);
        player.Tap("Icon_Menu");
        player.Tap("Button_Settings");
        player.Tap("SettingsPanel/Card/Button_Controls");
        var page = player.Get("ControlsPanel");
        Assert.True(page.ActiveInHierarchy);
        var touch = page.FindRequired("Card/Row_controls.touch");
        Assert.Equal(("Space", "A"), (touch.FindRequired("Keys").Require<Label>().Text, touch.FindRequired("Pad").Require<Label>().Text));

        var keyboard = page.FindRequired("Card/Header/Keyboard").Require<Label>();
        var pad = page.FindRequired("Card/Header/Pad").Require<Label>();
        player.Host.PressPad(PadButton.DpadUp);
        Assert.NotEqual(keyboard.Color, pad.Color);
        // The lit colour is taken from the pad's heading and then expected on the keyboard's, so
        // no colour value is fixed here.
        var padLit = pad.Color;
        player.Host.PressKey(Key.W);
        Assert.Equal(padLit, keyboard.Color);

        // B steps back as Esc does: the page closes, then the settings.
        player.Host.PressPad(PadButton.B);
        Assert.False(page.ActiveInHierarchy);
        Assert.True(player.Shown("SettingsPanel"));
    }
}
