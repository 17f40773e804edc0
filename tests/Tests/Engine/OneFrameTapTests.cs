using System.Numerics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

/// <summary>A press and release that both happen before one frame: a quick click, a touchpad tap, a short key tap.</summary>
public sealed class OneFrameTapTests
{
    /// <summary>
    /// Half of the 540 by 960 size passed to TakeFrame below.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// Held is false because the pointer is already up when the frame is taken; pressed and
    /// released alone carry the tap.
    /// </summary>
    private static InputFrame TapFrame(Vector2 at) => new() { PointerPosition = at, PointerPressed = true, PointerReleased = true, PointerHeld = false };

    [Fact]
    public void AFrameHoldingPressAndReleaseClicksTheButtonOrTouchesTheObjectUnderThePointer()
    {
        Button? button = null;
        TouchCounter? box = null;
        var clicks = 0;
        var host = EngineFixtures.Host("s", world =>
        {
            box = EngineFixtures.CameraAndBox(world);
            button = EngineFixtures.FullScreenButton(world);
            button.OnClick.Add(() => clicks++);
        });

        host.StepWith(TapFrame(Centre));
        Assert.Equal((1, 0), (clicks, box!.Touches));
        Assert.False(button!.IsPressed);

        // With the button hidden the same tap reaches the box, so the counts go from (1, 0) to (1,
        // 1).
        button.Object.SetActive(false);
        host.StepWith(TapFrame(Centre));
        Assert.Equal((1, 1), (clicks, box.Touches));
    }

    [Fact]
    public void TheLatchKeepsEveryEdgeInOrderAcrossFrames()
    {
        var latch = new InputLatch();
        var a = new Vector2(10, 10);
        var b = new Vector2(50, 50);

        // Two quick clicks, both between the same two frames: two taps, one a frame.
        latch.SamplePointer(true, a);
        latch.SamplePointer(false, a);
        latch.SamplePointer(true, b);
        latch.SamplePointer(false, b);
        var first = latch.TakeFrame(540, 960);
        var second = latch.TakeFrame(540, 960);
        var third = latch.TakeFrame(540, 960);
        // The frames give the tap at a, then the tap at b, then nothing. Merging the samples into
        // one frame would lose a click.
        Assert.Equal((true, true, false, a), (first.PointerPressed, first.PointerReleased, first.PointerHeld, first.PointerPosition));
        Assert.Equal((true, true, false, b), (second.PointerPressed, second.PointerReleased, second.PointerHeld, second.PointerPosition));
        Assert.Equal((false, false, false), (third.PointerPressed, third.PointerReleased, third.PointerHeld));

        // A release then a new press: the release ends the old press in one frame, the new press is held in the next.
        latch.SamplePointer(true, a);
        _ = latch.TakeFrame(540, 960);
        latch.SamplePointer(false, a);
        latch.SamplePointer(true, b);
        var released = latch.TakeFrame(540, 960);
        var pressed = latch.TakeFrame(540, 960);
        Assert.Equal((false, true, false), (released.PointerPressed, released.PointerReleased, released.PointerHeld));
        Assert.Equal((true, false, true, b), (pressed.PointerPressed, pressed.PointerReleased, pressed.PointerHeld, pressed.PointerPosition));
    }

    [Fact]
    public void KeyTapsCountEachTimeAndInOrderEvenWhenTheKeyIsAlreadyUp()
    {
        var latch = new InputLatch();
        latch.KeyWentDown(Key.Escape);
        latch.KeyWentDown(Key.Enter);
        latch.KeyWentDown(Key.Escape);
        latch.KeyWentDown(Key.F11);
        latch.SampleKeysHeld(0);

        // One a frame, so that what the keys ask for is done in the order they were pressed.
        Key[] order = [Key.Escape, Key.Enter, Key.Escape, Key.F11];
        foreach (var key in order)
        {
            var frame = latch.TakeFrame(540, 960);
            Assert.Equal(InputFrame.Bit(key), frame.KeysPressed);
            Assert.False(frame.IsKeyHeld(key));
        }
        Assert.Equal(0, latch.TakeFrame(540, 960).KeysPressed);
    }

    [Fact]
    public void AKeyTappedWithinOneFramePressesTheButtonBoundToIt()
    {
        Button? button = null;
        var clicks = 0;
        var host = EngineFixtures.Host("s", world =>
        {
            button = EngineFixtures.FullScreenButton(world);
            button.Hotkey = Key.Escape;
            button.OnClick.Add(() => clicks++);
        });
        var latch = new InputLatch();
        latch.KeyWentDown(Key.Escape);
        // No held sample is given, so the recorded key-down alone has to click the button.
        host.StepWith(latch.TakeFrame(host.Width, host.Height));
        Assert.Equal(1, clicks);
    }
}
