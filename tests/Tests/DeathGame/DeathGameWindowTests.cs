/*
 * Draws the death game and its home menu in a real window and checks the pictures. The game itself
 * is played on a headless host; Shoot opens a window on that host's runtime for two frames, saves
 * a screenshot and adds its path to a list. Once all pictures of a test are taken, each must show
 * more than 20 distinct colours, which tells a drawn scene from a blank one.
 */
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Text;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;
using TenRooms.Tests.Shell;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.DeathGame;

/// <summary>
/// The death game in a real window, at the moments a player sees most: a room, the room list, game over and
/// success. Set TENROOMS_SMOKE_DIR to keep the pictures and look at them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DeathGameWindowTests
{
    [WindowedFact]
    public void RoomRoomListGameOverAndSuccess_AreDrawn()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("TENROOMS_SMOKE_DIR");
        // An unset or empty variable sends the pictures to the temporary folder, which is disposed
        // of when the test ends.
        var folder = string.IsNullOrEmpty(keep) ? temp.Path : keep;
        var shots = new List<string>();

        using (var run = new DeathGameRun(seed: 77, language: "jp"))
        {
            Shoot(run, Path.Combine(folder, "deathgame-room.png"), shots);
            run.TurnTo(run.DoorOn("Right")!);
            Shoot(run, Path.Combine(folder, "deathgame-side.png"), shots);
            run.TapWidget("RoomListButton");
            Shoot(run, Path.Combine(folder, "deathgame-roomlist.png"), shots);
            run.TapWidget("CloseButton");
            var front = run.DoorOn("Front")!;
            run.TurnTo(front);
            run.Tap(front);
            // The wait lets the unlocking finish, because a tap during it would be ignored and the
            // door would not open for the picture.
            run.Host.StepSeconds(0.9f);
            run.Tap(front);
            run.Host.StepSeconds(0.7f);
            Shoot(run, Path.Combine(folder, "deathgame-opening.png"), shots);
            run.Host.StepSeconds(1f);
            // Off the route now if the front door was not the route door; start again on a fresh run for the win.
        }

        using (var run = new DeathGameRun(seed: 77, language: "jp"))
        {
            // A fresh run with the same seed takes the whole answer route, 24 doors, to reach the
            // success screen by play.
            for (var step = 0; step < 24; step++)
            {
                var next = run.Manager.answerRoute[step + 1];
                run.GoThrough(run.OpenableDoors().Single(d => d.nextRoom == next));
            }
            Shoot(run, Path.Combine(folder, "deathgame-success.png"), shots);
        }

        using (var run = new DeathGameRun(seed: 3))
        {
            // The clock is set by hand, which spares stepping through some 575 of the 600 seconds.
            run.Manager.timeLeft = 25.05f;
            run.Host.Step(2);
            Shoot(run, Path.Combine(folder, "deathgame-last-seconds.png"), shots);
            // So little time is left that the run ends within the two frames. The first picture is
            // taken 0.3 s later, while the effect shows, and the second after four more seconds.
            run.Manager.timeLeft = 0.01f;
            run.Host.Step(2);
            run.Host.StepSeconds(0.3f);
            Shoot(run, Path.Combine(folder, "deathgame-gameover-flash.png"), shots);
            run.Host.StepSeconds(4f);
            Shoot(run, Path.Combine(folder, "deathgame-gameover.png"), shots);
        }

        // The checks come after the last shot, so one poor picture does not keep the others from
        // being taken.
        foreach (var shot in shots)
        {
            using var picture = new Screenshot(shot);
            Assert.True(picture.DistinctColours() > 20, $"{shot}: only {picture.DistinctColours()} colours");
        }
    }

    [WindowedFact]
    public void HomeMenu_RulesAndRankingPages_AreDrawn()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("TENROOMS_SMOKE_DIR");
        var folder = string.IsNullOrEmpty(keep) ? temp.Path : keep;
        using var game = new ShellGame();
        // The defaults are written first so that the values saved below stand, and all of it is in
        // the store before the game starts.
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.DeathGame, true);
        game.Store.Save(SaveKeys.Language, "jp");
        // One cleared and one failed run, so the ranking page has both kinds of score to draw.
        ScoreList.Add(game.Store, game.Host.Log, GameScore.Clear(123.456f));
        ScoreList.Add(game.Store, game.Host.Log, GameScore.Failed(17));
        game.Start(SceneNames.Home);
        game.Tap("StartButton");
        // The save key also serves as the name of the widget to tap.
        game.Tap(SaveKeys.DeathGame);
        var shots = new List<string>();

        Shoot(game.Host, Path.Combine(folder, "deathgame-menu-rules.png"), shots);
        game.Tap("DethGameMenu/Card/ScoreButton");
        Shoot(game.Host, Path.Combine(folder, "deathgame-menu-ranking.png"), shots);

        foreach (var shot in shots)
        {
            using var picture = new Screenshot(shot);
            Assert.True(picture.DistinctColours() > 20, $"{shot}: only {picture.DistinctColours()} colours");
        }
    }

    private static void Shoot(DeathGameRun run, string path, List<string> shots) => Shoot(run.Host, path, shots);

    private static void Shoot(HeadlessHost host, string path, List<string> shots)
    {
        var log = host.Log;
        var face = new FontLocator(new LocalFontSystem()).Locate(null).Face;
        // Each picture gets its own window. The using declarations are undone in reverse order, so
        // the loop, the renderers and the atlas are gone before the window they depend on is
        // closed.
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, log);
        using var atlas = new FontAtlas(face, log);
        using var ui = new UiRenderer(atlas);
        // The font is asked of the atlas when the renderer needs it, not fixed when the renderer
        // is built.
        using var view = new Scene3DRenderer(() => atlas.Font);
        using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
        // The frame limit makes the loop end by itself. It runs on the host's own runtime, so the
        // test plays on afterwards from the state the loop leaves.
        loop.Run(new LoopOptions { MaxFrames = 2, ScreenshotPath = path });
        shots.Add(path);
    }
}
