using TenRooms.Engine;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Sequences;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Shell;

/// <summary>The loading screen of the home scene: shows itself and loads a scene with a progress bar.</summary>
public sealed class Loading : Behaviour
{
    /// <summary>The progress bar, value 0 to 1.</summary>
    public Slider slider = null!;

    private AsyncSceneLoad? async;
    private string stageNum = "";

    /// <summary>Loads the named scene behind this screen; the new scene ends the screen.</summary>
    public void NextScene(string s)
    {
        stageNum = s;
        Object.SetActive(true);
        StartSequence(nameof(LoadData));
    }

    private IEnumerator<Wait> LoadData()
    {
        async = Scenes.LoadAsync(stageNum);
        while (!async.IsDone)
        {
            slider.Value = LoadProgress.BarValue(async.Progress);
            yield return Wait.NextFrame;
        }
    }
}
