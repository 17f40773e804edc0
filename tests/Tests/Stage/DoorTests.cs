/*
 * Drives the stage's doors by hand and checks what they leave behind: animator triggers, log
 * lines, saved keys, music and sounds. Opening a locked door, unlocking and escaping each set a
 * trigger and make the door busy, and a busy door refuses touches with a log line. EndAnimation
 * ends that state; the tests call it themselves where the animation's end is wanted. Most tests
 * share the fixture's exit door, while the mirror door and the movie get a fixture with an extra
 * object.
 */
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stage;

public sealed class DoorTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with a fresh stage and an
    /// empty count of busy lines.
    /// </summary>
    private readonly StageFixture stage = new();

    public void Dispose() => stage.Dispose();

    private Door Door => stage.Door;

    /// <summary>
    /// Counted over the whole log at each read, so the number adds up through a test: an unchanged
    /// count means that the last touch was accepted.
    /// </summary>
    private int BusyLines => stage.Log.Count(line => line == Door.BusyLine);

    [Fact]
    public void LockedDoor_PlaysNotOpen_AndRefusesTouchesUntilThatAnimationEnds()
    {
        Door.Open();
        Assert.True(stage.DoorAnimator.IsTriggerSet("notOpen"));
        Assert.True(Door.IsAnimating);
        // Cleared by hand so that the next check can tell whether the refused touch set it again.
        stage.DoorAnimator.ResetTrigger("notOpen");

        Door.Open();
        Assert.Equal(1, BusyLines);
        Assert.False(stage.DoorAnimator.IsTriggerSet("notOpen"));
        Assert.False(Door.unlock);

        Door.EndAnimation();
        Door.Open();
        Assert.True(stage.DoorAnimator.IsTriggerSet("notOpen"));
        // Still one, from the earlier refusal: this touch was accepted.
        Assert.Equal(1, BusyLines);
    }

    /// <summary>
    /// The callback records whether the trigger was already set when it ran, so two false entries
    /// prove both the order and that it runs on each call. The first Unlock comes while the door is
    /// still busy with notOpen, which must not hold it back.
    /// </summary>
    [Fact]
    public void Unlock_RunsTheCallbackBeforeItsTrigger_OnEveryCall_EvenDuringNotOpen()
    {
        var seen = new List<bool>();
        Door.endMethod = () => seen.Add(stage.DoorAnimator.IsTriggerSet("unlock"));
        Door.Open();

        Door.Unlock();
        Assert.True(stage.DoorAnimator.IsTriggerSet("unlock"));
        Assert.True(Door.unlock && Door.IsAnimating);
        // Without this reset the second call would record true, left over from the first.
        stage.DoorAnimator.ResetTrigger("unlock");
        Door.Unlock();

        Assert.Equal([false, false], seen);
        Door.Open();
        Assert.Equal(1, BusyLines);
        // Unlocking alone saves nothing; the key is written when the door escapes.
        Assert.False(stage.Host.Store.Exists(SaveKeys.UnlockStage_02));
    }

    /// <summary>
    /// The callback is a single slot, so assigning replaces it and does not add to it.
    /// </summary>
    [Fact]
    public void AStoredCallbackReplacesTheOldOne()
    {
        var calls = new List<string>();
        Door.endMethod = () => calls.Add("old");
        Door.endMethod = () => calls.Add("new");

        Door.Unlock();

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void Escape_SavesTheKeyFirst_ThenWaitsForTheEndOfItsAnimation()
    {
        // Stored as false first, so the true read later can only come from the escape.
        stage.Host.Store.Save(SaveKeys.UnlockStage_02, false);
        Door.Unlock();
        // Ends the unlock animation, or the Open below would be refused as busy.
        Door.EndAnimation();
        stage.Manager.PlayBGM_EscapeRoop();
        stage.Host.StepSeconds(2f);

        Door.Open();

        Assert.True(stage.Host.Store.LoadBool(SaveKeys.UnlockStage_02));
        Assert.False(stage.CanvasMain.ActiveSelf);
        Assert.True(stage.DoorAnimator.IsTriggerSet("escape"));
        Assert.Same(stage.Manager.escapeEnd, stage.Music.Clip);
        Assert.True(Door.IsAnimating);
        Door.Open();
        Assert.Equal(1, BusyLines);

        // Time alone must not end the escape: after 30 seconds the scene is the same and the
        // interstitial still hidden, until EndAnimation is called.
        stage.Host.StepSeconds(30f);
        Assert.Equal(StageFixture.Scene, stage.Host.World.SceneName);
        Assert.True(Door.IsAnimating);
        Assert.False(stage.Interstitial.back.ActiveSelf);

        Door.EndAnimation();
        // Leaving takes one more step, because the door acts on the ended animation in the
        // following frame.
        stage.Host.Step();
        Assert.True(stage.Interstitial.back.ActiveSelf, "the frame after the escape animation ends leaves through the interstitial");
    }

    /// <summary>
    /// Sets the flag directly without calling Unlock, so no callback or unlock animation comes
    /// first and the door is not busy.
    /// </summary>
    [Fact]
    public void ADoorUnlockedInTheScene_EscapesOnTheFirstTouch()
    {
        Door.unlock = true;

        Door.Open();

        Assert.True(stage.Host.Store.LoadBool(SaveKeys.UnlockStage_02));
        Assert.False(stage.DoorAnimator.IsTriggerSet("notOpen"));
    }

    [Fact]
    public void ADoorWithoutAKey_StillEscapes_ButSavesNothing_AndSaysSo()
    {
        Door.unlockKey = "";
        Door.unlock = true;

        Door.Open();

        Assert.False(stage.Host.Store.Exists(""));
        // Matches only the start of the warning, so the rest of its wording may change.
        Assert.Contains(stage.Log, line => line.StartsWith("WARN The exit door 'Door' has no unlock key", StringComparison.Ordinal));
        Assert.True(stage.DoorAnimator.IsTriggerSet("escape"));
    }

    [Fact]
    public void AnimationEvents_PlayTheDoorsSounds_SwitchTheMusic_AndShowTheMovie()
    {
        var movie = stage.Host.World.CreateObject("Movie", active: false);
        Door.movie = movie;
        Door.se_NotOpen = StageFixture.LongClip("notOpen");
        Door.se_Unlock = StageFixture.LongClip("unlock");
        Door.se_Achieve = StageFixture.LongClip("achieve");
        // Taken first because other sounds may already be playing; the three door sounds must add
        // exactly three, and the music change none.
        var before = stage.Voices;

        Door.PlaySE_NotOpen();
        Door.PlaySe_Unlock();
        Door.PlaySe_Achieve();
        Door.ChangeBGM();
        Door.PlayMovie();

        Assert.Equal(before + 3, stage.Voices);
        Assert.Same(stage.Manager.escapeRoop, stage.Music.Clip);
        Assert.True(movie.ActiveSelf);
    }

    /// <summary>
    /// This door logs the same busy line as the exit door but has no escape: once unlocked and at
    /// rest, a touch sets nothing off.
    /// </summary>
    [Fact]
    public void MirrorDoor_AnimatesLikeADoor_WithoutEscape()
    {
        using var mirrorStage = new StageFixture(extra: (_, world) =>
        {
            var obj = world.CreateObject("Cabinet");
            obj.AddComponent<TenRooms.Engine.Animation.Animator>();
            obj.AddComponent<Mirror_Door>();
        });
        var cabinet = mirrorStage.Host.Find("Cabinet");
        var door = cabinet.Require<Mirror_Door>();
        var animator = cabinet.Require<TenRooms.Engine.Animation.Animator>();

        door.Open();
        door.Open();
        Assert.True(animator.IsTriggerSet("notOpen"));
        Assert.Single(mirrorStage.Log, line => line == Door.BusyLine);

        door.Unlock();
        Assert.True(animator.IsTriggerSet("unlock"));
        door.Open();
        Assert.Equal(2, mirrorStage.Log.Count(line => line == Door.BusyLine));

        door.EndAnimation();
        // Still set from the first touch, so it must be cleared for the last check to mean
        // anything.
        animator.ResetTrigger("notOpen");
        door.Open();
        Assert.False(animator.IsTriggerSet("notOpen"));
        Assert.False(door.IsAnimating);
    }

    /// <summary>
    /// The first two rows start below a tenth and fade up to it; the third starts above it and must
    /// keep its alpha.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.2f, 0.2f)]
    public void Movie_FadesInToJustPastATenth_AndLeavesAVisibleImageAlone(float startAlpha, float endAlpha)
    {
        using var movieStage = new StageFixture(extra: (_, world) =>
        {
            var obj = world.CreateObject("Screen");
            obj.AddComponent(new RawImage { Color = new(0.2f, 0.3f, 0.4f, startAlpha) });
            obj.AddComponent<Movie>();
        });
        var image = movieStage.Host.Find("Screen").Require<RawImage>();

        movieStage.Host.StepSeconds(6f);

        Assert.Equal(endAlpha, image.Color.A, 2);
        // The check above rounds to two places, so this one rules out stopping just short of the
        // target.
        Assert.True(image.Color.A >= endAlpha);
        // Red tells whether the fade touched the image: it goes from 0.2 to 1 when it did, and
        // stays 0.2 for the row that starts at alpha 0.2.
        Assert.Equal(startAlpha > 0.1f ? 0.2f : 1f, image.Color.R);
    }
}
