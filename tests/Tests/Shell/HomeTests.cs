/*
 * Tests the home scene from the title menu to the stage list, locks, developer tools, save
 * deletion and web links. Each case seeds the store, starts a scene, taps objects by name and then
 * reads the result from visible objects, the store, the log or the pending scene. Seeding comes
 * before the start so that the scene finds the values when it loads. Initialised gives a save past
 * its first run, and Developer opens a second game on the same save folder.
 */
using TenRooms.Content;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine.Input;
using TenRooms.Engine.Storage;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Tests.Shell;

public sealed class HomeTests : IDisposable
{
    /// <summary>
    /// These are scene object names and must match them letter for letter, including the spelling
    /// of DethGameMenu.
    /// </summary>
    private static readonly string[] Menus = ["StageSelectMenu", "GameGuide", "DethGameMenu", "SelectLanguageMenu"];

    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Arrives from a stage and not from a fresh start, so a frame rate or an open menu left over
    /// from another scene would show up.
    /// </summary>
    [Fact]
    public void Home_AfterAnyScene_ShowsOnlyTheTitleMenuAndRunsAtThirtyFrames()
    {
        Initialised();
        game.Start("05");
        game.Tap("HomeButton");
        game.StepUntilScene(SceneNames.Home);

        Assert.True(game.Shown("StartMenu"));
        Assert.All(Menus, menu => Assert.False(game.Shown(menu)));
        Assert.Equal(HomeManager.FrameRate, game.Host.Runtime.TargetFrameRate);
    }

    /// <summary>
    /// A quarter in nine seconds is 10 degrees per second. The forward direction must end along
    /// negative x and stay level.
    /// </summary>
    [Fact]
    public void TitleRoom_TurnsAQuarterEveryNineSeconds()
    {
        Initialised();
        game.Start(SceneNames.Home);
        var root = game.Get("CameraRoot").Transform;

        game.Host.StepSeconds(9f);

        Assert.Equal(-1f, root.Forward.X, 2);
        Assert.Equal(0f, root.Forward.Y, 2);
    }

    /// <summary>
    /// Initialised is left out on purpose of the case: the home scene has to write the first-run
    /// values itself when it finds none.
    /// </summary>
    [Fact]
    public void Home_OnAnEmptySave_MarksTheFirstRunItselfWithoutALanguageMenu()
    {
        game.Start(SceneNames.Home);

        Assert.True(game.Store.LoadBool(SaveKeys.GameInitialize));
        Assert.Equal(5, game.Store.LoadInt(SaveKeys.CameraRoteSpeed));
        Assert.True(game.Store.LoadBool(SaveKeys.UnlockStage_01));
        Assert.False(game.Shown("SelectLanguageMenu"));
        // No language yet: labels keep the scene's own (English) texts.
        Assert.Equal("Start", game.TextOf("StartButton"));
    }

    [Fact]
    public void StageList_OnAFreshSave_ShowsStageOneAndLocksTheRest_WritingFalseForThem()
    {
        Initialised();
        game.Start(SceneNames.Home);
        // Shows that stage two has no stored value yet, so the locked state below comes from a
        // missing key.
        Assert.False(game.Store.Exists(SaveKeys.UnlockStage_02));

        game.Tap("StartButton");

        Assert.True(game.Shown("Stage_01/Num"));
        Assert.False(game.Shown("Stage_01/Lock"));
        foreach (var key in SaveKeys.UnlockKeys.Skip(1))
        {
            // Stage cards are named after the last two characters of their key, so a key ending in
            // 02 gives Stage_02. The death game's card carries its key unchanged.
            var card = key == SaveKeys.DeathGame ? key : "Stage_" + key[^2..];
            Assert.False(game.Shown(card + "/Num"), card);
            Assert.True(game.Shown(card + "/Lock"), card);
            Assert.False(game.Store.LoadBool(key));
        }
    }

    /// <summary>
    /// One row for each kind of value the store can hold other than a true or false: a number, a
    /// text and a list of records. The text "true" must not pass for the real value.
    /// </summary>
    public static TheoryData<string, object> HandEditedValues => new()
    {
        { "number", 1 },
        { "text", "true" },
        { "records", new[] { new Score { clearRoom = 1 } } },
    };

    [Theory]
    [MemberData(nameof(HandEditedValues))]
    public void StageKey_OfTheWrongType_ShowsLockedLogsOnceAndIsKept(string kind, object value)
    {
        Initialised();
        // The row's value is typed as object, so the switch recovers its type and each kind is
        // saved as what it is.
        switch (value)
        {
            case int number:
                game.Store.Save(SaveKeys.UnlockStage_03, number);
                break;
            case string text:
                game.Store.Save(SaveKeys.UnlockStage_03, text);
                break;
            case Score[] records:
                game.Store.SaveRecords(SaveKeys.UnlockStage_03, records);
                break;
        }
        game.Start(SceneNames.Home);

        game.Tap("StartButton");
        game.Tap("Stage_03");

        Assert.True(game.Shown("Stage_03/Lock"), kind);
        Assert.Null(game.Host.Runtime.Scenes.PendingScene);
        // The list is opened and the card tapped, yet only one warning may name this key.
        Assert.Single(game.Host.Log.Lines, line => line.StartsWith("WARN", StringComparison.Ordinal) && line.Contains(SaveKeys.UnlockStage_03, StringComparison.Ordinal));
        // The odd value must still be in the store, not replaced by false.
        Assert.False(game.Store.LoadUntyped(SaveKeys.UnlockStage_03) is bool);
    }

    /// <summary>
    /// Covers both kinds of locked card, since a stage would load a scene and the death game would
    /// open a menu.
    /// </summary>
    [Fact]
    public void LockedIcons_IgnorePresses()
    {
        Initialised();
        game.Start(SceneNames.Home);
        game.Tap("StartButton");

        game.Tap("Stage_02");
        game.Tap(SaveKeys.DeathGame);

        Assert.False(game.Shown("Loading"));
        Assert.False(game.Shown("DethGameMenu"));
        Assert.Null(game.Host.Runtime.Scenes.PendingScene);
    }

    [Fact]
    public void UnlockedDeathGameIcon_OpensItsMenuWithoutLoading()
    {
        Initialised();
        game.Store.Save(SaveKeys.DeathGame, true);
        game.Start(SceneNames.Home);
        game.Tap("StartButton");

        game.Tap(SaveKeys.DeathGame);

        Assert.True(game.Shown("DethGameMenu"));
        Assert.False(game.Shown("Loading"));
        Assert.Null(game.Host.Runtime.Scenes.PendingScene);
        game.Tap("DethGameMenu/Card/CloseButton");
        Assert.False(game.Shown("DethGameMenu"));
    }

    /// <summary>
    /// The first and last stages show that the scene name comes from the key's number. The loading
    /// screen is checked before stepping on, because the scene is still pending at that point.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.UnlockStage_01, "01", "Study")]
    [InlineData(SaveKeys.UnlockStage_10, "10", "Rooftop Garden")]
    public void UnlockedStageIcon_LoadsTheSceneNamedAfterItsKey_BehindTheLoadingScreen(string key, string scene, string name)
    {
        Initialised();
        game.Store.Save(key, true);
        game.Start(SceneNames.Home);
        game.Tap("StartButton");

        game.Tap("Stage_" + scene);

        Assert.True(game.Shown("Loading"));
        Assert.Equal(scene, game.Host.Runtime.Scenes.PendingScene);
        game.StepUntilScene(scene);
        Assert.Equal(name, game.TextOf("Name"));
    }

    [Fact]
    public void UnlockAll_ShowsEveryStageCardUnlockedAtOnce_WithAToast_AndNeverTheDeathGame()
    {
        Initialised();
        // Created after Initialised, because it works on the save that call has just written.
        using var developer = Developer();
        developer.Start(SceneNames.Home);
        // Opens the list once while the stages are locked, so that the second visit proves the
        // cards are refreshed and not kept from the first.
        developer.Tap("StartButton");
        developer.Tap("StageSelectMenu/BackButton");

        developer.Tap("UnlockAllButton");

        Assert.All(SaveKeys.StageKeys, key => Assert.True(developer.Store.LoadBool(key)));
        Assert.False(developer.Store.LoadBool(SaveKeys.DeathGame));
        Assert.Equal(LocalisedTexts.English("toast.unlocked_all"), developer.Component<Toast>("Toast").Text);
        developer.Tap("StartButton");
        Assert.True(developer.Shown("Stage_05/Num"));
        Assert.False(developer.Shown("Stage_05/Lock"));
        Assert.True(developer.Shown("DeathGame/Lock"));
    }

    /// <summary>
    /// Compares a game without the option, where the menu object must not exist at all, with one
    /// that has it.
    /// </summary>
    [Fact]
    public void DeveloperControls_AppearOnlyWithTheDeveloperOption()
    {
        game.Start(SceneNames.Home);
        Assert.Null(game.Host.World.FindAny("DeveloperMenu"));

        using var developer = Developer();
        developer.Start(SceneNames.Home);
        developer.Tap("TestSceneButton");
        developer.Host.Step();
        Assert.Equal(SceneNames.Test, developer.Scene);
    }

    [Fact]
    public void DeleteSave_AfterConfirmation_RestartsTheFirstRunAndKeepsLanguageAndRanking()
    {
        Initialised();
        game.Store.Save(SaveKeys.Language, "en");
        foreach (var key in SaveKeys.UnlockKeys)
        {
            game.Store.Save(key, true);
        }
        // Volume and camera direction are set away from their defaults of 0 and 1, so the checks
        // below can tell a reset from a value that was never touched.
        game.Store.Save(SaveKeys.BGM_Volume, -40);
        game.Store.Save(SaveKeys.CameraRoteDir, -1);
        game.Store.SaveRecords(SaveKeys.GameScores, new[] { new Score { clearRoom = 7, clearTime = 321f } });
        game.Start(SceneNames.Home);

        game.Tap("DeleteSaveButton");
        Assert.True(game.Shown("DeleteConfirm"));
        game.Tap("DeleteButton");
        // The scene change takes effect on the next step, so the scene name is read only after it.
        game.Host.Step();

        Assert.Equal(SceneNames.Initial, game.Scene);
        Assert.True(game.Shown("SelectLanguageMenu"));
        Assert.False(game.Store.Exists(SaveKeys.GameInitialize));
        Assert.Equal(0, game.Store.LoadInt(SaveKeys.BGM_Volume));
        Assert.Equal(1, game.Store.LoadInt(SaveKeys.CameraRoteDir));
        Assert.True(game.Store.LoadBool(SaveKeys.UnlockStage_01));
        // The keys must be gone, not merely false; only stage one is written again by the new
        // first run.
        Assert.All(SaveKeys.UnlockKeys.Skip(1), key => Assert.False(game.Store.Exists(key)));
        Assert.Equal("en", game.Store.LoadText(SaveKeys.Language));
        // The ranking survives the deletion, as does the language checked above it.
        Assert.Equal(7, Assert.Single(game.Store.LoadRecords<Score>(SaveKeys.GameScores)).clearRoom);
    }

    [Fact]
    public void DeleteSave_Kept_ClosesTheConfirmationAndDeletesNothing()
    {
        Initialised();
        game.Store.Save(SaveKeys.UnlockStage_04, true);
        game.Start(SceneNames.Home);
        game.Tap("DeleteSaveButton");

        // Escape stands for declining here, so it must close the question without touching the
        // save or leaving the scene.
        game.Host.PressKey(Key.Escape);

        Assert.False(game.Shown("DeleteConfirm"));
        Assert.True(game.Store.LoadBool(SaveKeys.UnlockStage_04));
        Assert.Equal(SceneNames.Home, game.Scene);
    }

    [Theory]
    [InlineData("PrivacyButton", "https://example.test/privacy")]
    [InlineData("SocialButton", "https://example.test/social")]
    [InlineData("StoreButton", "https://example.test/store")]
    public void Links_OpenTheirAddress(string button, string address)
    {
        Initialised();
        game.Start(SceneNames.Home);

        game.Tap(button);

        // Compares the whole list, so a second opening or a wrong address fails as well.
        Assert.Equal([address], game.Host.Browser.Recorded);
    }

    [Fact]
    public void Link_ThatIsNotAWebAddress_IsRefusedAndTheLogSaysWhy()
    {
        // Uses a file address, which the game must not hand to the browser. The log has to name
        // both the address and the rule that refused it.
        using var odd = new ShellGame(links: new WebLinks { Social = "file:///etc/passwd" });
        odd.Start(SceneNames.Home);

        odd.Tap("SocialButton");

        Assert.Empty(odd.Host.Browser.Recorded!);
        Assert.Contains(odd.Host.Log.Lines, line => line.Contains("file:///etc/passwd", StringComparison.Ordinal) && line.Contains("only http and https", StringComparison.Ordinal));
    }

    /// <summary>
    /// Shares the save folder of the main game, so values seeded there are seen here and no second
    /// save has to be prepared.
    /// </summary>
    private ShellGame Developer() => new(new ContentOptions { DeveloperMenu = true }, saveDirectory: game.Host.SaveDirectory);

    /// <summary>The save as the first run leaves it after consent.</summary>
    private void Initialised()
    {
        // Defaults are written first, so a test that needs another value saves it after this call
        // and before starting the scene.
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
    }

    /// <summary>
    /// A small record used to fill the ranking and to put a list where a stage key expects true or
    /// false. The attribute fixes the order of its fields in the save, so a new field has to be
    /// named there too.
    /// </summary>
    [SavedOrder(nameof(clearRoom), nameof(clearTime))]
    private sealed class Score
    {
        public int clearRoom;
        public float clearTime;
    }
}
