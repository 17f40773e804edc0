/*
 * Drives the language menu through the real game shell, both on the first screen and from Home.
 * Tests tap buttons by object name, then check three things: the colours, what is in the save
 * store, and which scene or menu is showing. The rule behind them is that a pick only changes the
 * menu, and nothing is saved until the decision button is pushed. Saved values that a scene needs
 * are stored before Start.
 */
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;
using TenRooms.Tests.Shell;

namespace TenRooms.Tests.Localisation;

public sealed class SelectLanguageMenuTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game and
    /// store.
    /// </summary>
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    public enum Look
    {
        Default,
        Grayout,
        Active,
    }

    [Fact]
    public void NewMenu_ShowsBothLanguagesPlainAndTheDecisionGreyed()
    {
        game.Start(SceneNames.Initial);

        AssertLook("JpButton", Look.Default);
        AssertLook("EnButton", Look.Default);
        AssertLook("DecisionButton", Look.Grayout);
    }

    [Fact]
    public void Decision_BeforeAnyPick_SavesAndChangesNothing()
    {
        game.Start(SceneNames.Initial);

        game.Tap("DecisionButton");

        Assert.False(game.Store.Exists(SaveKeys.Language));
        Assert.True(game.Shown("SelectLanguageMenu"));
        Assert.False(game.Shown("PrivacyPolicyMenu"));
        AssertLook("DecisionButton", Look.Grayout);
    }

    [Theory]
    [InlineData(new[] { "jp" }, Look.Active, Look.Default, "決定", "jp")]
    [InlineData(new[] { "en" }, Look.Default, Look.Active, "Continue", "en")]
    [InlineData(new[] { "jp", "en" }, Look.Default, Look.Active, "Continue", "en")]
    [InlineData(new[] { "en", "jp" }, Look.Active, Look.Default, "決定", "jp")]
    public void Picks_LightTheLastLanguageAndTheDecision_WhichSavesIt(string[] picks, Look jp, Look en, string decision, string saved)
    {
        game.Start(SceneNames.Initial);

        // Picks run in the order given, so with "jp" then "en" only English may stay lit and be
        // saved.
        foreach (var pick in picks)
        {
            game.Tap(pick == "jp" ? "JpButton" : "EnButton");
        }

        AssertLook("JpButton", jp);
        AssertLook("EnButton", en);
        AssertLook("DecisionButton", Look.Active);
        // The decision button already speaks the picked language, though nothing has been saved
        // yet.
        Assert.Equal(decision, game.TextOf("DecisionButton"));
        game.Tap("DecisionButton");
        Assert.Equal(saved, game.Store.LoadText(SaveKeys.Language));
    }

    [Fact]
    public void Pick_OfAnotherValue_ChangesNoLookButIsWhatTheDecisionSaves()
    {
        game.Start(SceneNames.Initial);
        var menu = game.Component<SelectLanguageMenu>("SelectLanguageMenu");

        // Calls the handler directly, since no button offers this value. The menu remembers it but
        // lights nothing, so the decision looks greyed and still saves "fr" when pushed.
        menu.PushLanguageButton("fr");

        AssertLook("JpButton", Look.Default);
        AssertLook("DecisionButton", Look.Grayout);
        menu.PushDecisionButton();
        Assert.Equal("fr", game.Store.LoadText(SaveKeys.Language));
    }

    [Fact]
    public void HomeDecision_ReloadsHomeInTheNewLanguage()
    {
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.Language, "en");
        game.Start(SceneNames.Home);
        Assert.Equal("Start", game.TextOf("StartButton"));

        game.Tap("LanguageButton");
        game.Tap("JpButton");
        game.Tap("DecisionButton");
        // The decision only requests the reload; the scene changes on the next frame.
        game.Host.Step();

        Assert.Equal(SceneNames.Home, game.Scene);
        Assert.False(game.Shown("SelectLanguageMenu"));
        Assert.Equal("はじめる", game.TextOf("StartButton"));
    }

    [Fact]
    public void HomeMenu_ClosedWithEscape_SavesNothing()
    {
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.Language, "en");
        game.Start(SceneNames.Home);
        game.Tap("LanguageButton");
        game.Tap("JpButton");

        game.Host.PressKey(Key.Escape);

        Assert.False(game.Shown("SelectLanguageMenu"));
        Assert.Equal("en", game.Store.LoadText(SaveKeys.Language));
        // No pending scene means that closing the menu did not ask for a reload either.
        Assert.Null(game.Host.Runtime.Scenes.PendingScene);
    }

    private void AssertLook(string button, Look look)
    {
        // A look is a pair of colours, one for the button's picture and one for the label on its
        // "Text" child, and both have to match. The last arm stands for Active.
        var (image, text) = look switch
        {
            Look.Default => (SelectLanguageMenu.DefaultImage, SelectLanguageMenu.DefaultText),
            Look.Grayout => (SelectLanguageMenu.GrayoutImage, SelectLanguageMenu.GrayoutText),
            _ => (SelectLanguageMenu.ActiveImage, SelectLanguageMenu.ActiveText),
        };
        Assert.Equal(image, game.Component<Image>(button).Color);
        Assert.Equal(text, game.Component<Label>(button + "/Text").Color);
    }
}
