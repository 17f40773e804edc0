/*
 * Checks the ad service itself, without the game's behaviours: when events are delivered, how
 * loads succeed or fail, who owns the pointer while an ad is up, when ads may close or reward, and
 * how banners are sized. Tests run a headless host with small scenes, create ads from it and step
 * simulated time. Events are queued and delivered between frames, so an assertion on an event
 * needs a step after the call that caused it. Settings must be assigned before the load or show
 * they are to affect.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Input;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Ads;

public sealed class AdServiceTests
{
    /// <summary>
    /// One frame at 60 per second, used to stop just short of a latency; it has to match the length
    /// of the host's step.
    /// </summary>
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The middle of a 540 by 960 window, where the full-screen button and the box can be hit.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// The handlers and the scene's update hook write to one list, so their order can be compared
    /// directly. "shown" is added right after Show returns and still comes before "opened", which
    /// proves that Show does not raise the event itself.
    /// </summary>
    [Fact]
    public void EventsArriveBetweenFrames_BeforeTheNextFramesHooks_NeverInsideTheCallThatCausedThem()
    {
        var journal = new List<string>();
        using var host = EngineFixtures.Host("s", world => world.CreateObject("Clock").AddComponent(new FrameJournal(journal)));
        // With no latency the answer is due at once, so the empty journal after Load shows that
        // delivery still waits for the step.
        host.Ads.Settings = new AdSettings { LoadLatencySeconds = 0f };
        var ad = host.Ads.CreateInterstitialAd("house/interstitial");
        ad.Loaded += (_, _) => journal.Add("loaded");
        ad.Opened += (_, _) => journal.Add("opened");

        ad.Load(new AdRequest());
        Assert.Empty(journal);
        host.Step();
        ad.Show();
        journal.Add("shown");
        host.Step();

        Assert.Equal(["loaded", "update", "shown", "opened", "update"], journal);
    }

    [Fact]
    public void InitialiseIsIdempotent_EveryCallbackRunsOnceBetweenFrames()
    {
        using var host = EngineFixtures.Host("s", _ => { });
        var calls = new List<string>();

        host.Ads.Initialize(() => calls.Add("first"));
        host.Ads.Initialize(() => calls.Add("second"));
        Assert.Empty(calls);
        host.Step();
        host.Ads.Initialize(() => calls.Add("later"));
        // The third callback is still missing although the service is ready by now: a late call
        // also waits for the next frame. The three steps below would expose a callback that ran
        // twice.
        Assert.Equal(["first", "second"], calls);
        host.Step(3);

        Assert.Equal(["first", "second", "later"], calls);
        Assert.True(host.Ads.IsInitialized);
        Assert.Single(host.Log.Lines, l => l.Contains("house-ad service is ready", StringComparison.Ordinal));
    }

    /// <summary>
    /// FailToShow has no effect on loading, so it loads like None. The last two rows are refused
    /// for their identifiers: one does not start with "house/", the other has nothing after it.
    /// </summary>
    public static TheoryData<AdFailureMode, float, string, string?> Loads => new()
    {
        // Failure mode, fill rate, unit, start of the failure message (null: it loads).
        { AdFailureMode.None, 1f, "house/rewarded", null },
        { AdFailureMode.FailToShow, 1f, "house/rewarded", null },
        { AdFailureMode.None, 0f, "house/rewarded", "No fill" },
        { AdFailureMode.FailToLoad, 1f, "house/rewarded", "Network error" },
        { AdFailureMode.None, 1f, "ca-app-pub-123/456", "Invalid ad unit identifier 'ca-app-pub-123/456'" },
        { AdFailureMode.None, 1f, "house/", "Invalid ad unit identifier" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void ALoadAnswersAfterTheLatency_WithTheFillRateAndFailureModeOfTheSettings(AdFailureMode mode, float fill, string unit, string? failure)
    {
        using var host = EngineFixtures.Host("s", _ => { });
        host.Ads.Settings = new AdSettings { LoadLatencySeconds = 0.5f, FillRate = fill, FailureMode = mode };
        var ad = host.Ads.CreateRewardedAd(unit);
        var answers = new List<string>();
        ad.Loaded += (_, _) => answers.Add("loaded");
        ad.FailedToLoad += (_, e) => answers.Add(e.Message);

        ad.Load(new AdRequest());
        // Stops two frames early, at about 0.467 seconds, where no answer may exist yet. The three
        // frames below reach about 0.517 seconds, past the latency, and the margin absorbs
        // rounding.
        host.StepSeconds(0.5f - (2 * Frame));
        Assert.Empty(answers);
        host.Step(3);

        // Exactly one answer: a load reports either success or failure, never both.
        var answer = Assert.Single(answers);
        if (failure is null)
        {
            Assert.Equal("loaded", answer);
            Assert.True(ad.IsLoaded);
            Assert.NotNull(ad.Creative);
        }
        else
        {
            Assert.StartsWith(failure, answer, StringComparison.Ordinal);
            Assert.False(ad.IsLoaded);
        }
    }

    [Fact]
    public void APartFillRateFillsAboutThatShareOfRequests()
    {
        using var host = EngineFixtures.Host("s", _ => { });
        host.Ads.Settings = new AdSettings { LoadLatencySeconds = 0f, FillRate = 0.3f };
        var ads = Enumerable.Range(0, 200).Select(_ => host.Ads.CreateInterstitialAd("house/interstitial")).ToList();

        ads.ForEach(ad => ad.Load(new AdRequest()));
        host.Step();

        // A rate of 0.3 over 200 requests gives 60 on average. For independent draws the standard
        // deviation is about 6.5, so 40 to 80 allows roughly three of them either way.
        Assert.InRange(ads.Count(ad => ad.IsLoaded), 40, 80);
    }

    [Fact]
    public void AShownAdOwnsThePointer_NoPressReachesTheInterfaceBelow()
    {
        var clicks = 0;
        using var host = EngineFixtures.Host("s", world => EngineFixtures.FullScreenButton(world).OnClick.Add(() => clicks++));
        var ad = LoadedInterstitial(host);
        ad.Show();

        // Four attempts during the countdown: the bare centre, the ad's action button, its close
        // control and Esc. None may click the button below, and none may close the ad.
        host.Tap(Centre);
        host.Tap(host.Layout.ToWindow(AdLayout.ActionButton.Center));
        host.TapAdClose();
        host.PressKey(Key.Escape);
        Assert.Equal(0, clicks);
        Assert.Same(ad, host.Ads.OnScreen);

        host.StepSeconds(5f);
        host.TapAdClose();
        host.Tap(Centre);
        // One click, not two: the tap that closed the ad was not passed on to the button.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AShownAdOwnsThePointer_No3DTouchOrDragBelow_EvenForAPressBegunBeforeIt()
    {
        TouchCounter? box = null;
        using var host = EngineFixtures.Host("s", world => box = EngineFixtures.CameraAndBox(world));
        var ad = LoadedInterstitial(host);
        host.Press(Centre);
        // Makes sure the press really began a drag in the scene; otherwise the check after the ad
        // appears would prove nothing.
        Assert.True(host.Runtime.Input.IsWorldDrag);

        ad.Show();
        host.Step();
        // Showing the ad takes the pointer away from the game though the button is still
        // physically down, so the release that follows cannot count as a touch on the box.
        Assert.False(host.Runtime.Input.Pointer.IsHeld);
        host.Release(Centre);
        host.Tap(Centre);
        host.Drag(Centre, Centre + new Vector2(200, 0));

        Assert.Equal(0, box!.Touches);
        host.StepSeconds(5f);
        // Closes by a raw press and release, with the control's position converted from the ad
        // layout to window coordinates. The tap after it shows that the scene gets its input back.
        host.Press(host.Layout.ToWindow(AdLayout.CloseButton.Center));
        host.Release(host.Layout.ToWindow(AdLayout.CloseButton.Center));
        Assert.Null(host.Ads.OnScreen);
        host.Tap(Centre);
        Assert.Equal(1, box.Touches);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdown_ByItsCloseControlOrEsc()
    {
        using var host = EngineFixtures.Host("s", _ => { });
        var ad = LoadedInterstitial(host);
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        ad.Show();
        host.Step();

        host.StepSeconds(4.5f);
        Assert.False(ad.CanClose);
        // About half a second of the five is left, and rounding up gives 1, as a countdown in
        // whole seconds would display it.
        Assert.Equal(1f, MathF.Ceiling(ad.SecondsUntilClose));
        host.TapAdClose();
        Assert.Same(ad, host.Ads.OnScreen);
        host.StepSeconds(0.5f);
        host.TapAdClose();
        host.Step();

        Assert.Null(host.Ads.OnScreen);
        Assert.Equal(1, closed);
        Assert.Equal(AdState.Closed, ad.State);
        // A closed ad is used up, so the Esc case below needs a freshly loaded one.
        Assert.False(ad.IsLoaded);

        var second = LoadedInterstitial(host);
        second.Show();
        host.StepSeconds(5f);
        host.PressKey(Key.Escape);
        Assert.Null(host.Ads.OnScreen);
    }

    /// <summary>
    /// The two times lie 0.1 seconds either side of the 15-second end. In both cases the ad closes
    /// on request; the longer one must report the reward ahead of the close.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false)]
    [InlineData(15.1f, true)]
    public void ARewardedAdRewardsOnlyWhenWatchedToItsEnd_BeforeItCloses(float watched, bool rewarded)
    {
        using var host = EngineFixtures.Host("s", _ => { });
        var ad = host.Ads.CreateRewardedAd("house/rewarded");
        var events = new List<string>();
        ad.RewardEarned += (_, r) => events.Add($"reward {r.Amount} {r.Type}");
        ad.Closed += (_, _) => events.Add("closed");
        ad.Load(new AdRequest());
        host.StepSeconds(1.1f);
        ad.Show();

        host.StepSeconds(watched);
        host.TapAdClose();
        // Delivers the close event and leaves time for an unexpected further event to appear in
        // the list.
        host.StepSeconds(1f);

        Assert.Equal(rewarded ? ["reward 1 hint", "closed"] : ["closed"], events);
    }

    [Fact]
    public void AFailedShowReportsWhy_OpensNothing_AndLeavesTheAdLoaded()
    {
        using var host = EngineFixtures.Host("s", _ => { });
        host.Ads.Settings = new AdSettings { FailureMode = AdFailureMode.FailToShow };
        // Loading succeeds in this mode, so the helper returns and the failure is met only at
        // Show.
        var ad = LoadedInterstitial(host);
        var events = new List<string>();
        ad.Opened += (_, _) => events.Add("opened");
        ad.FailedToShow += (_, e) => events.Add(e.Message);

        ad.Show();
        host.Step();

        Assert.Equal(["The ad could not be presented."], events);
        Assert.Null(host.Ads.OnScreen);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void LeavingTheSceneDestroysItsAds_TheirPendingEventsAreDropped()
    {
        var registry = new SceneRegistry().Register("a", _ => { }).Register("b", _ => { });
        using var host = EngineFixtures.Host(registry, "a");
        var ad = host.Ads.CreateRewardedAd("house/rewarded");
        var banner = host.Ads.CreateBannerView("house/banner-bottom", AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var events = 0;
        ad.Loaded += (_, _) => events++;
        ad.Load(new AdRequest());
        banner.Load(new AdRequest());

        // Leaves while both loads are still waiting for their latency. The two seconds afterwards
        // pass the moment at which they would have answered.
        host.Runtime.Scenes.Load("b");
        host.StepSeconds(2f);

        Assert.Equal(0, events);
        Assert.Equal(AdState.Destroyed, ad.State);
        Assert.Empty(host.Ads.VisibleBanners);
    }

    /// <summary>
    /// The banner is 64 units high. At 540 pixels wide one unit is 1.3125 pixels, giving 84; at
    /// 1080 it is 2.625, giving 168. A 1280 by 960 window is wider than a phone, so the banner
    /// keeps to the 540 pixels that a 9:16 portrait area has at that height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 84f, 540f)]
    [InlineData(1080, 1920, 168f, 1080f)]
    [InlineData(1280, 960, 84f, 540f)]
    public void AFullWidthAdaptiveBannerIsAsHighAsAPhonesAtThatWidth(int width, int height, float bannerHeight, float bannerWidth)
    {
        using var host = EngineFixtures.Host("s", _ => { });
        host.Width = width;
        host.Height = height;
        // A frame must pass after resizing before the banner is created, so that its measurements
        // use the new window.
        host.Step();
        var banner = host.Ads.CreateBannerView("house/banner-top", AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);

        Assert.Equal(new AdSize(AdSize.FullWidth, 64), banner.Size);
        Assert.Equal(bannerHeight, banner.HeightInPixels, 3);
        Assert.Equal(bannerWidth, banner.WidthInPixels, 3);
        Assert.Equal(168f, AdLayout.BannerHeight, 3);
    }

    [Fact]
    public void ALoadedBannerShowsByItselfAndTakesThePressesOnIt()
    {
        var clicks = 0;
        using var host = EngineFixtures.Host("s", world => EngineFixtures.FullScreenButton(world).OnClick.Add(() => clicks++));
        host.Ads.Settings = new AdSettings { ClickThroughUrl = "https://store.example/mossgate" };
        var banner = host.Ads.CreateBannerView("house/banner-bottom", AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var events = new List<string>();
        banner.Opened += (_, _) => events.Add("opened");
        banner.LeftApplication += (_, _) => events.Add("left");
        banner.Closed += (_, _) => events.Add("closed");
        banner.Load(new AdRequest());
        host.StepSeconds(1.1f);
        // Show is not called anywhere here: loading alone puts the banner on screen.
        Assert.Same(banner, Assert.Single(host.Ads.VisibleBanners));

        // The banner covers the lowest 84 pixels, from 876 to 960. A tap at 920 lands on it, while
        // the later one at 870 falls just above it and reaches the button.
        host.Tap(new Vector2(270, 960 - 40));
        host.Step();
        Assert.Equal(0, clicks);
        Assert.Equal(["opened", "left", "closed"], events);
        Assert.Equal(["https://store.example/mossgate"], host.Browser.Recorded);

        host.Tap(new Vector2(270, 960 - 90));
        Assert.Equal(1, clicks);
        banner.Hide();
        // The same spot as the first tap, now clicking the button: a hidden banner no longer takes
        // presses.
        host.Tap(new Vector2(270, 960 - 40));
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Steps until the ad reports itself loaded, so the settings in force must let it load. The ad
    /// is returned not yet shown, and the caller attaches its handlers before calling Show.
    /// </summary>
    private static InterstitialAd LoadedInterstitial(HeadlessHost host)
    {
        var ad = host.Ads.CreateInterstitialAd("house/interstitial");
        ad.Load(new AdRequest());
        host.StepUntil(() => ad.IsLoaded);
        return ad;
    }

    /// <summary>
    /// Marks each frame's update hook in the list shared with the ad handlers, giving the events
    /// something to be ordered against.
    /// </summary>
    private sealed class FrameJournal(List<string> journal) : Behaviour
    {
        protected override void OnUpdate() => journal.Add("update");
    }
}
