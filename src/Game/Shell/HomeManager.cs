using TenRooms.Engine;

using TenRooms.Game.Save;

namespace TenRooms.Game.Shell;

/// <summary>
/// The home scene's manager: puts the menus into their starting state, sets the frame rate, covers a home
/// scene reached without the launch path, and offers the home menu's links and save operations.
/// </summary>
public sealed class HomeManager : Behaviour
{
    /// <summary>The home scene runs the whole game at this rate; nothing else sets it.</summary>
    public const int FrameRate = 30;

    public SceneObject startMenu = null!;
    public SceneObject stageSelectMenu = null!;
    public SceneObject gameGuide = null!;
    public SceneObject dethGameMenu = null!;
    public SceneObject selectLanguageMenu = null!;

    protected override void OnCreated()
    {
        Runtime.TargetFrameRate = FrameRate;
        InitializeGame();
    }

    private void InitializeGame()
    {
        startMenu.SetActive(true);
        stageSelectMenu.SetActive(false);
        gameGuide.SetActive(false);
        dethGameMenu.SetActive(false);
        selectLanguageMenu.SetActive(false);
        if (Store.Exists(SaveKeys.GameInitialize))
        {
            return;
        }
        // Reached without the launch path (a developer start): mark the first run done without asking.
        Store.Save(SaveKeys.GameInitialize, true);
        FirstRunDefaults.Write(Store);
    }

    public void TestScene() => Scenes.Load(SceneNames.Test);

    public void OpenPrivacyPolicy() => Runtime.Platform.OpenUrl(WebLinks.Of(Runtime).PrivacyPolicy);

    public void OpenTwitter() => Runtime.Platform.OpenUrl(WebLinks.Of(Runtime).Social);

    public void OpenStore() => Runtime.Platform.OpenUrl(WebLinks.Of(Runtime).Store);

    /// <summary>Forgets progress and settings (not the language or the ranking) and starts over at the launch scene.</summary>
    public void DeleteSave()
    {
        foreach (var key in SaveKeys.ProgressKeys)
        {
            Store.Delete(key);
        }
        Scenes.Load(SceneNames.Initial);
    }

    /// <summary>Unlocks the ten stages, not the death game.</summary>
    public void UnlcokAll()
    {
        foreach (var key in SaveKeys.StageKeys)
        {
            Store.Save(key, true);
        }
    }
}
