/*
 * Checks when RestingPace lets a frame pass without looking for changes. The tests play frames on
 * a made-up clock through the helper Looked, which for each frame reports the input with Observe,
 * asks MayPass, and calls Looked on the pace when the frame may not pass. Input that stays the
 * same for about a second brings the rest on, and a touch ends it.
 */
using System.Diagnostics;
using System.Numerics;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Input;

namespace TenRooms.Tests.Rendering;

public sealed class RestingPaceTests
{
    /// <summary>
    /// Turns seconds into Stopwatch ticks, the unit the pace is given; the added 1 makes second 0
    /// come out as tick 1.
    /// </summary>
    private static long At(double seconds) => 1 + (long)(seconds * Stopwatch.Frequency);

    /// <summary>Frames at 60 a second from <paramref name="from"/>: how many of them look at what changed.</summary>
    private static int Looked(RestingPace pace, double from, int frames, InputFrame input, bool moving = false)
    {
        var looked = 0;
        for (var i = 0; i < frames; i++)
        {
            var now = At(from + (i / 60.0));
            pace.Observe(input, now);
            if (!pace.MayPass(moving, now))
            {
                pace.Looked(now);
                looked++;
            }
        }
        return looked;
    }

    [Fact]
    public void LeftAlone_TheGameIsLookedAtEveryOtherFrame_AndATouchBringsEveryFrameBackAtOnce()
    {
        var pace = new RestingPace();
        var still = new InputFrame { PointerPosition = new Vector2(100, 100) };

        // The pace starts awake: all 60 frames of the first second are looked at, and the halving
        // to 30 shows only in the next.
        Assert.Equal(60, Looked(pace, 0, 60, still));
        Assert.Equal(30, Looked(pace, 1.0, 60, still));
        var touched = still with { PointerPressed = true };
        Assert.Equal(1, Looked(pace, 2.0, 1, touched));
        // These 59 frames all lie within a second of the touch, so none may pass although the
        // input is still again.
        Assert.Equal(59, Looked(pace, 2.0 + (1 / 60.0), 59, still));
    }

    public static TheoryData<string, InputFrame> Touches => new()
    {
        { "the mouse moved", new InputFrame { PointerPosition = new Vector2(101, 100) } },
        { "a key held", new InputFrame { PointerPosition = new Vector2(100, 100), KeysHeld = 1 } },
        { "the wheel", new InputFrame { PointerPosition = new Vector2(100, 100), WheelDelta = 1 } },
        { "a stick pushed", new InputFrame { PointerPosition = new Vector2(100, 100), RightStick = new Vector2(0.5f, 0) } },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void AnyTouchEndsTheRest_AndAMovingViewIsNeverPassedOver(string what, InputFrame touch)
    {
        var pace = new RestingPace();
        var still = new InputFrame { PointerPosition = new Vector2(100, 100) };
        // Two seconds of unchanged input are enough to be resting before the touch arrives.
        Looked(pace, 0, 120, still);
        Assert.True(pace.Resting, what);
        Assert.Equal(60, Looked(pace, 2.0, 60, still, moving: true));
        pace.Observe(touch, At(3.0));
        Assert.False(pace.Resting, what);
    }
}
