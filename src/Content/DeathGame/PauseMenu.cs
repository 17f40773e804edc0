/*
 * Builds a run's pause icon and the modal card it leads to. The icon and the resume button both go
 * through the manager's Pause, with true and false, while retry and home load a scene through
 * SceneSwitch objects. The manager must already hold its main canvas and item group, because both
 * are read here as parents.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine.Input;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Shell;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The run's pause: the menu icon under the room icon (and Esc, in the room view) stops the clock and
/// offers to resume, to start again or to go home.
/// </summary>
internal static class PauseMenu
{
    private const float CardWidth = 820f;
    private const float Row = 170f;

    public static void Build(UiFactory ui, SceneSounds sounds, DeathGameManager manager)
    {
        var canvas = manager.canvas_Main;
        var icon = sounds.Decision(ui.IconButton(manager.itemGroup, "PauseButton", UiSprites.Menu, UiPlace.TopLeft(75f, 270f, 130f, 130f)));
        icon.Actions = PlayerAction.Back | PlayerAction.Menu;
        icon.OnClick.Add(() => manager.Pause(true));

        // The title takes the top 240, three button rows 170 each, and 40 is left below: 790 in
        // all. The buttons start at 240, 410 and 580, so a fourth needs another row here.
        var window = ui.Modal(canvas, "PauseMenu", CardWidth, 240f + (3 * Row) + 40f);
        manager.pauseMenu = window.Root;
        var card = window.Card;
        ui.Localised(card, "Title", "dg.pause_title", UiPlace.Top(70f, 700f, 100f), UiSizes.Heading);
        var width = CardWidth - (2 * UiSizes.Padding);
        var resume = sounds.Cancel(ui.Button(card, "ResumeButton", "dg.resume", UiPlace.Top(240f, width, UiSizes.ButtonHeight), ButtonStyle.Primary, UiSprites.Play));
        // Shares Back and Menu with the pause icon, so the keys that stop the run also resume it.
        resume.Actions = PlayerAction.Back | PlayerAction.Menu | PlayerAction.Confirm;
        resume.OnClick.Add(() => manager.Pause(false));
        var retry = ui.World.CreateObject("PauseRetry").AddComponent(new SceneSwitch { sceneName = SceneNames.DeathGame });
        var home = ui.World.CreateObject("PauseHome").AddComponent(new SceneSwitch { sceneName = SceneNames.Home });
        sounds.Decision(ui.Button(card, "PauseRetryButton", "dg.retry", UiPlace.Top(240f + Row, width, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Door))
            .OnClick.Add(retry.LoadScene);
        sounds.Decision(ui.Button(card, "PauseHomeButton", "dg.home", UiPlace.Top(240f + (2 * Row), width, UiSizes.ButtonHeight), ButtonStyle.Quiet, UiSprites.Home))
            .OnClick.Add(home.LoadScene);
    }
}
