/*
 * Plays all ten stages through real taps and drags and asks for the hint between steps. Route
 * gives each stage's hint keys in order, each with the play that completes it, and the helpers
 * below it turn a code, colour list or switch pattern into touches. AskHint opens the hint window,
 * reads its key and closes it again, and each call counts as one asking: the first about a step
 * gives the nudge, the next the plain wording. A play must therefore end with the hint icon within
 * reach, its close-up or inspection left.
 */
using System.Numerics;
using TenRooms.Content.Stages.Stage02;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Content.Stages.Stage05;
using TenRooms.Content.Stages.Stage06;
using TenRooms.Content.Stages.Stage07;
using TenRooms.Content.Stages.Stage08;
using TenRooms.Content.Stages.Stage09;
using TenRooms.Content.Stages.Stage10;
using TenRooms.Content.Text;
using TenRooms.Engine.Physics;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

/// <summary>
/// Each stage's hint walked by playing: before a step is done the hint names it, first as a nudge and, asked
/// again, in plain words; once the step is done the hint moves on and never names it again; with every
/// step done it says the way out is open.
/// </summary>
public sealed class HintStepTests : IDisposable
{
    private readonly StagePlayer player = new();
    /// <summary>
    /// Set once the first hint's ad has been watched, as later hints in the same visit open without
    /// one. The test framework makes a new instance for each test case, so every stage walked
    /// starts with it false.
    /// </summary>
    private bool adWatched;

    public void Dispose() => player.Dispose();

    private static readonly string[] StageNames = ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10"];

    public static TheoryData<string> Stages => [.. StageNames];

    [Theory]
    [MemberData(nameof(Stages))]
    public void HintStep_WalkedInOrder_NamesTheFirstStepNotDone_NudgeThenPlain(string stage)
    {
        player.Host.Start(stage);
        player.Host.Step(2);
        var route = Route(stage).ToList();
        // This first asking is part of the count: at the top of each turn of the loop the current
        // step has been asked about exactly once. In stage 01 the keys run hint.01.memo, the same
        // with the plain suffix, then after the play hint.01.back, and so on to the done key.
        Assert.Equal(route[0].Key, AskHint());
        for (var step = 0; step < route.Count; step++)
        {
            Assert.Equal(route[step].Key + StepHints.PlainSuffix, AskHint());
            route[step].Play();
            // Done, the step is left behind: the next one is named, a nudge again.
            Assert.Equal(step + 1 < route.Count ? route[step + 1].Key : StepHints.DoneKey, AskHint());
        }
    }

    [Fact]
    public void HintStep_EveryStepKey_HasANudgeAndAPlainWording_InBothLanguages()
    {
        foreach (var stage in StageNames)
        {
            player.Host.Start(stage);
            player.Host.Step(1);
            var hints = player.Get("StepHints").Require<StepHints>();
            Assert.NotEmpty(hints.steps);
            foreach (var key in hints.steps.SelectMany(s => new[] { s.Key, s.Key + StepHints.PlainSuffix }))
            {
                // Single also fails when the key is missing from the table or stands there twice.
                var row = TenRooms.Content.Text.TextTableFile.ReadEmbedded().Single(r => r.Key == key);
                Assert.False(string.IsNullOrWhiteSpace(row.Jp) || string.IsNullOrWhiteSpace(row.En), $"{key} is written in both languages.");
            }
        }
    }

    [Fact]
    public void HintStep_AStepDoneOutOfOrder_IsNeverHinted()
    {
        // Stage 05: the dolphin's lower code can come before the deer's upper one.
        player.Host.Start(Stage05Scene.Name);
        player.Host.Step(2);
        // Red alone is enough here: once the deer and the upper lock are done, the hint expected
        // is the lower lock, with the dolphin's step passed over.
        Paint(["Red Paint"]);
        Assert.Equal("hint.05.deer", AskHint());
        WalkDeerToTheWindow();
        DialLock("DialLock_Upper", Stage05Scene.DeerCode);
        player.Tap("Canvas_Focus_DialLock_Upper/BackButton");
        Assert.Equal("hint.05.lower", AskHint());
    }

    /// <summary>The hint now shown, through the icon (the first time through the rewarded ad, watched whole).</summary>
    private string AskHint()
    {
        // Each call must start with no window open, and it leaves none open behind it.
        player.Tap("Icon_Hint");
        if (!adWatched)
        {
            Assert.True(player.Shown("HintConfirmWindow"), "The first hint of a visit is offered for an ad.");
            player.Host.StepUntil(() => player.Shown("Button_Yes_Active"));
            player.Tap("Button_Yes_Active");
            // The extra 0.2 s carries the play past the ad's full length before it is closed, so
            // that it counts as watched whole.
            player.Host.StepSeconds(player.Host.Ads.Settings.RewardedLengthSeconds + 0.2f);
            player.Host.TapAdClose();
            player.Host.Step(2);
            adWatched = true;
        }
        Assert.True(player.Shown("HintWindow"));
        Assert.False(player.Shown("HintConfirmWindow"), "After one whole ad a hint opens at once.");
        var key = player.Get("HintWindow").Require<HintWindowText>().ShownKey;
        // The key tells which hint was chosen; this checks that the player reads its English text
        // too.
        Assert.Equal(LocalisedTexts.English(key), player.Get("HintWindow/Card/HintText").Require<TenRooms.Engine.Ui.Label>().Text);
        player.Tap("HintWindow/Card/Button_Close");
        return key;
    }

    /// <summary>Each step's key and the play that does it, in the order a player meets them.</summary>
    private IEnumerable<(string Key, Action Play)> Route(string stage) => stage switch
    {
        "01" =>
        [
            ("hint.01.memo", () => player.LookAtAndTap("Memo")),
            ("hint.01.back", () => { Inspect(0); TurnOver(0, "Turn/Memo/Back"); }),
            ("hint.01.lock", () => DialLock("DialLock", "314")),
        ],
        "02" =>
        [
            ("hint.02.drawing", () => player.LookAtAndTap("Drawing")),
            ("hint.02.look", () => { Inspect(0); player.Tap("Canvas_ItemSearch/Button_Close"); }),
            ("hint.02.buttons", () => PressColours(Stage02Scene.Balloons, Stage02Scene.Starts)),
        ],
        "03" =>
        [
            ("hint.03.fridge", () => { player.LookAtAndTap("Fridge/Door"); player.Host.StepSeconds(0.6f); }),
            ("hint.03.cheese", () => player.LookAtAndTap("Cheese")),
            ("hint.03.plate", () => { player.Tap("Item_0"); player.LookAtAndTap("Trap Plate"); }),
            ("hint.03.needle", () => { player.LookAtAndTap("Needle Button"); player.Host.StepSeconds(1.6f); }),
            ("hint.03.code", () => { player.LookAtAndTap("Trap Plate"); player.Tap("Canvas_Focus Cheese/BackButton"); }),
            ("hint.03.keypad", () => TypeCode(Stage03Scene.Answer)),
        ],
        "04" =>
        [
            ("hint.04.tv", () => SetSwitches("1011")),
            ("hint.04.digits", () => { SetSwitches("0110"); SetSwitches("1100"); }),
            ("hint.04.lock", () => DialLock("DialLock", "419")),
        ],
        "05" =>
        [
            ("hint.05.deer", WalkDeerToTheWindow),
            ("hint.05.upper", () => { DialLock("DialLock_Upper", Stage05Scene.DeerCode); player.Tap("Canvas_Focus_DialLock_Upper/BackButton"); }),
            ("hint.05.dolphin", () => Paint(["Red Paint", "Yellow Paint", "Green Paint"])),
            ("hint.05.lower", () => DialLock("DialLock_Lower", Stage05Scene.DolphinCode)),
        ],
        "06" =>
        [
            ("hint.06.light", () => player.Tap("switch_Blue")),
            ("hint.06.colours", () => { foreach (var colour in new[] { "Green", "Red", "Yellow" }) { player.Tap("switch_" + colour); } }),
            ("hint.06.keypad", () => { TurnTowards(player.Get("Keypad").Require<Collider>().WorldCenter); TypeCode(Stage06Scene.Answer); }),
        ],
        "07" =>
        [
            ("hint.07.catch", () => { player.LookAtAndTap("Cabinet Catch"); player.Host.StepUntil(() => !player.Get("Mirror_Door").Require<Mirror_Door>().IsAnimating); }),
            ("hint.07.mirror", () => { player.LookAtAndTap("Hand Mirror"); player.Tap("Canvas_HandMirror/Button_Close"); }),
            ("hint.07.lock", () => DialLock("DialLock", Stage07Scene.Answer)),
        ],
        "08" =>
        [
            ("hint.08.jellies", ServeEveryJelly),
            ("hint.08.keypad", () => TypeCode(Stage08Scene.Answer)),
        ],
        "09" =>
        [
            ("hint.09.tins", () => { player.LookAtAndTap("Paint Tin 3"); player.Tap("Canvas_Focus Paint Tin 3/BackButton"); }),
            ("hint.09.buttons", () => PressColours(Stage09Scene.TinColours, Stage09Scene.Starts)),
        ],
        "10" =>
        [
            ("hint.10.fragments", () => { foreach (var mark in new[] { "Triangle", "Circle", "Square" }) { player.LookAtAndTap("Star Fragment " + mark); } }),
            ("hint.10.backs", () => { Inspect(0); TurnOver(0, "Turn/Star Fragment Triangle/Back"); }),
            ("hint.10.lock", () => DialLock("DialLock", Stage10Scene.Answer)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(stage)),
    };

    /// <summary>
    /// One tap only takes the item in hand, as stage 03 does with the cheese before touching the
    /// trap plate. The second tap on the same slot opens the inspection.
    /// </summary>
    private void Inspect(int slot)
    {
        player.Tap("Item_" + slot);
        player.Tap("Item_" + slot);
        Assert.True(player.Shown("ItemSearch"));
    }

    /// <summary>Drags up until the writing faces the inspection's eye, then closes the inspection.</summary>
    private void TurnOver(int slot, string path)
    {
        var back = player.Get("ItemObj_" + slot).FindRequired(path);
        // 1 when the writing looks straight at the eye, 0 when edge on, negative when turned away.
        // The limit of 0.8 lets it be about 37 degrees off.
        float Facing() => Vector3.Dot(-back.Transform.Forward, Vector3.Normalize(player.Get("ItemSearch").Transform.Position - back.Transform.Position));
        for (var i = 0; i < 12 && Facing() < 0.8f; i++)
        {
            player.DragUp();
        }
        // One frame runs with the writing in view before the inspection closes.
        player.Host.Step();
        player.Tap("Canvas_ItemSearch/Button_Close");
    }

    /// <summary>
    /// Each dial gets as many taps as its digit, so "314" means 3, 1 and 4 taps. This holds only
    /// for a lock whose dials still stand at 0; a second call would turn them further. The close-up
    /// is not left here, so a route with more steps to come taps the way back itself.
    /// </summary>
    private void DialLock(string lockName, string code)
    {
        player.LookAtAndTap(lockName);
        for (var dial = 0; dial < 3; dial++)
        {
            for (var i = 0; i < code[dial] - '0'; i++)
            {
                player.Tap($"Canvas_Focus_{lockName}/Dial_{dial}");
            }
        }
        player.Host.StepSeconds(0.6f);
    }

    private void TypeCode(string code)
    {
        player.LookAtAndTap("Keypad");
        foreach (var key in code + "E")
        {
            player.Tap("Key " + key);
        }
        player.Host.StepSeconds(0.6f);
        // Waits for the close-up to go, since the next hint is asked from the main view.
        player.Host.StepUntil(() => !player.Shown("Canvas_Focus Keypad"), maxFrames: 300);
    }

    /// <summary>
    /// Buttons step forwards only, so a wanted colour before the starting one is reached by going
    /// round: from 1 to 0 takes ColorCount - 1 presses. Adding ColorCount before the remainder
    /// keeps the count from going negative, as C# remainders keep the sign. Both arrays are indexed
    /// by button number.
    /// </summary>
    private void PressColours(int[] wanted, int[] starts)
    {
        for (var b = 0; b < wanted.Length; b++)
        {
            for (var press = 0; press < (wanted[b] - starts[b] + ColorButton.ColorCount) % ColorButton.ColorCount; press++)
            {
                player.LookAtAndTap($"ColorButton{b}");
                // Lets one press play out before the next touch on the same button.
                player.Host.StepSeconds(0.45f);
            }
        }
        player.Host.StepUntil(() => player.Shown("Icon_Hint"));
    }

    /// <summary>
    /// The first character belongs to Switch1. Only switches that differ from the pattern are
    /// tapped, so calls can follow one another: going from 0110 to 1100 taps Switch1 and Switch3.
    /// </summary>
    private void SetSwitches(string pattern)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            var name = "Switch" + (i + 1);
            if (player.Get(name).Require<ToggleButton>().b != (pattern[i] == '1'))
            {
                player.LookAtAndTap(name);
                player.Host.StepSeconds(0.5f);
            }
        }
    }

    /// <summary>
    /// Taps until the deer stands at the window, however many stops that takes, and not at all if
    /// it is there already. Each walk is waited out before the position is read again.
    /// </summary>
    private void WalkDeerToTheWindow()
    {
        var deer = player.Get("Deer").Require<Deer>();
        while (deer.pos != Stage05Scene.WindowStop)
        {
            player.LookAtAndTap("Deer");
            player.Host.StepUntil(() => !deer.onMove, maxFrames: 400);
        }
    }

    private void Paint(string[] pots)
    {
        foreach (var pot in pots)
        {
            player.LookAtAndTap(pot);
            player.Host.Step(2);
        }
    }

    /// <summary>
    /// Single demands that exactly one jelly left is active at a time, so the second's wait must be
    /// long enough for the served one to go and the next to appear.
    /// </summary>
    private void ServeEveryJelly()
    {
        var spill = player.Get("Jellies").Require<SpilledJelly>();
        while (spill.jellys.Any(j => !j.IsDestroyed))
        {
            player.LookAtAndTap(spill.jellys.Single(j => !j.IsDestroyed && j.ActiveSelf).Name);
            player.Host.StepSeconds(1f);
        }
    }

    /// <summary>
    /// Drags 60 pixels the same way each time, so a point on the other side is reached by turning
    /// round. The direction to the point is flattened, which keeps its height out of the measure,
    /// and 0.98 means within about 11 degrees.
    /// </summary>
    private void TurnTowards(Vector3 point)
    {
        var view = player.Get("Main Camera").Transform;
        float Off() => Vector3.Dot(view.Forward, Vector3.Normalize((point - view.Position) with { Y = 0f }));
        for (var drag = 0; drag < 80 && Off() < 0.98f; drag++)
        {
            player.Host.Drag(new(240f, 420f), new(300f, 420f));
        }
    }
}
