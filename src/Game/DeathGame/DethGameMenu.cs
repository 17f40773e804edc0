using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Shell;

namespace TenRooms.Game.DeathGame;

/// <summary>The home's death-game menu: the rules or the ranking of the five best runs, and the start of a run.</summary>
public sealed class DethGameMenu : Behaviour
{
    public Loading loading = null!;
    public SceneObject role = null!;
    public SceneObject score = null!;
    public SceneObject scoreButton = null!;
    public SceneObject ruleButton = null!;

    /// <summary>The five ranking rows, best first.</summary>
    public List<Label> ranking = [];

    protected override void OnCreated()
    {
        DisplayRule();
        LoadGameScore();
    }

    public void DisplayRule()
    {
        role.SetActive(true);
        score.SetActive(false);
        scoreButton.SetActive(true);
        ruleButton.SetActive(false);
    }

    public void DisplayScore()
    {
        role.SetActive(false);
        score.SetActive(true);
        scoreButton.SetActive(false);
        ruleButton.SetActive(true);
    }

    public void StartGame() => loading.NextScene(SceneNames.DeathGame);

    /// <summary>Fills the rows from the stored ranking, in stored order; the key is created empty on the first visit.</summary>
    private void LoadGameScore()
    {
        ScoreList.EnsureExists(Store);
        var scores = ScoreList.Load(Store, Log);
        for (var i = 0; i < ScoreList.Length; i++)
        {
            ranking[i].Text = RankingRow.Text(i, i < scores.Count ? scores[i] : null);
        }
    }
}
