using TenRooms.Engine;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Sequences;
using TenRooms.Engine.Ui;

using TenRooms.Game.Save;

namespace TenRooms.Game.Shell;

/// <summary>
/// The launch scene's manager: a later launch goes straight to the home scene; a first run writes the
/// defaults and asks for a language, and the consent menu's acceptance starts the home scene's load.
/// </summary>
public sealed class InitialManager : Behaviour
{
    /// <summary>The language menu, inactive in the scene; shown on a first run.</summary>
    public SceneObject selectLanguageMenu = null!;

    /// <summary>The progress bar of the home scene's load.</summary>
    public Slider slider = null!;

    private AsyncSceneLoad? async;

    protected override void OnCreated()
    {
        if (Store.Exists(SaveKeys.GameInitialize))
        {
            StartSequence(nameof(LoadData));
            return;
        }
        InitializeGame();
        selectLanguageMenu.SetActive(true);
    }

    /// <summary>
    /// The first-run defaults, without the marker: only consent writes that, so a run abandoned before it
    /// starts over at the language menu.
    /// </summary>
    private void InitializeGame() => FirstRunDefaults.Write(Store);

    private IEnumerator<Wait> LoadData()
    {
        async = Scenes.LoadAsync(SceneNames.Home);
        while (!async.IsDone)
        {
            slider.Value = LoadProgress.BarValue(async.Progress);
            yield return Wait.NextFrame;
        }
    }
}
