/*
 * Plays the stage's last door from locked, through unlocked, to the ending. The shared fixture
 * builds the stage and then calls Build to add the door and its parts, so each test starts from a
 * running scene. The tests call the door's methods directly and read the result from which objects
 * show, which clip the manager's music source holds and what the store has saved. The calls must
 * follow the game's order: Unlock, then Open, then EndAnimation and a frame before the result
 * screen is checked.
 */
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stage;

public sealed class LastDoorTests : IDisposable
{
    /// <summary>
    /// The callback runs inside the fixture's constructor, after the manager and main canvas exist
    /// but before this field is assigned. Build therefore has to work through the fixture it is
    /// handed, not through this field.
    /// </summary>
    private readonly StageFixture stage = new(extra: (s, world) => Build(s, world));

    public void Dispose() => stage.Dispose();

    private LastDoor Last => stage.Host.Find("LastDoor").Require<LastDoor>();

    private bool Shown(string name) => stage.Host.Find(name).ActiveSelf;

    private static void Build(StageFixture s, World world)
    {
        var obj = world.CreateObject("LastDoor");
        obj.AddComponent<Animator>();
        obj.AddComponent<AudioSource>();
        SceneObject Part(string name, bool active) => world.CreateObject(name, active: active);
        // Parts the ending reveals start inactive and those it hides start active, so each check
        // sees a real change.
        obj.AddComponent(new LastDoor
        {
            gameManager = s.Manager,
            canvas_Main = s.CanvasMain,
            se_Achieve = StageFixture.LongClip("achieve"),
            openSky = Part("OpenSky", false),
            door = Part("ClosedDoor", true),
            water4Advanced = Part("Water", true),
            canvas_Result = Part("Canvas_Result", false),
            edBGM = StageFixture.LongClip("ending"),
            text_1 = Part("Text1", false),
            text_2 = Part("Text2", false),
            text_3 = Part("Text3", false),
            text_4 = Part("Text4", false),
            unlockKey = SaveKeys.DeathGame,
        });
    }

    [Fact]
    public void IgnoresTouchesBeforeItsUnlocking_Silently()
    {
        Last.Open();

        Assert.False(stage.Host.Store.Exists(SaveKeys.DeathGame));
        Assert.DoesNotContain(Door.BusyLine, stage.Log);
        Assert.False(stage.Host.Find("LastDoor").Require<Animator>().IsTriggerSet("escape"));
    }

    [Fact]
    public void Unlock_HidesTheClosedDoor_OpensTheSky_AndStartsTheEscapeLoop()
    {
        Last.Unlock();

        Assert.Equal(1, Last.Object.Require<AudioSource>().OneShotsOf(Last.se_Achieve!));
        Assert.True(stage.Music.IsPlaying);
        Assert.False(Shown("ClosedDoor"));
        Assert.True(Shown("OpenSky"));
        Assert.Same(stage.Manager.escapeRoop, stage.Music.Clip);
        Assert.True(Last.unlock);
        Assert.False(Last.IsAnimating);
    }

    [Fact]
    public void Escape_PlaysTheEndingOnce_ThenTheResultLinesAtThreeFiveAndSevenSeconds()
    {
        // Stored as false first, so the true read below can only come from the escape.
        stage.Host.Store.Save(SaveKeys.DeathGame, false);
        Last.Unlock();
        Last.Open();
        Last.Open();

        Assert.True(stage.Host.Store.LoadBool(SaveKeys.DeathGame));
        Assert.Same(stage.Manager.escapeEnd, stage.Music.Clip);
        Assert.True(stage.Music.IsPlaying);
        Assert.False(Shown("Water") || stage.CanvasMain.ActiveSelf);
        Assert.False(Last.unlock);
        // Time alone must not bring the result: after five seconds the sky still shows, and only
        // EndAnimation moves the ending on.
        stage.Host.StepSeconds(5f);
        Assert.True(Shown("OpenSky"));
        Assert.False(Shown("Canvas_Result"));

        Last.EndAnimation();
        stage.Host.Step();
        Assert.False(Shown("OpenSky"));
        Assert.True(Shown("Canvas_Result"));
        Assert.Same(Last.edBGM, stage.Music.Clip);
        Assert.True(stage.Music.IsPlaying);
        Assert.False(stage.Music.Loop);

        (float At, bool One, bool Two, bool Three, bool Four)[] shown =
        [
            (2.95f, false, false, false, false),
            (3.05f, true, true, false, false),
            (4.95f, true, true, false, false),
            (5.05f, true, true, true, false),
            (6.95f, true, true, true, false),
            (7.05f, true, true, true, true),
        ];
        // The times count from the frame after EndAnimation, and each row steps only the
        // difference, 2.95 s and then 0.10 s. The rows sit 0.05 s either side of 3, 5 and 7
        // seconds.
        var elapsed = 0f;
        foreach (var (at, one, two, three, four) in shown)
        {
            stage.Host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.Equal((one, two, three, four), (Shown("Text1"), Shown("Text2"), Shown("Text3"), Shown("Text4")));
        }
    }

    [Fact]
    public void ReturnHome_LoadsTheHomeSceneDirectly()
    {
        Last.ReturnHome();
        stage.Host.Step();

        Assert.Equal(SceneNames.Home, stage.Host.World.SceneName);
    }
}
