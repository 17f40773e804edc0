/*
 * Checks Tweener.MoveTo, which carries an object to a position over a set time and then calls a
 * named operation on its behaviours. Tests take a fresh host, deer and tweener from Deer(), start
 * a move, step the host at 60 frames a second, and compare the position and the calls in EventLog.
 * Requests come either as direct arguments or as the key and value pairs of Tween.Hash.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Tweening;

namespace TenRooms.Tests.Motion;

public sealed class TweenTests
{
    private static readonly Vector3 Window = new(6, 0, -3);

    /// <summary>
    /// The caller owns the returned host and has to dispose of it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Deer, Tweener Tweens) Deer()
    {
        SceneObject deer = null!;
        var host = MotionFixtures.Host(world =>
        {
            deer = world.CreateObject("Deer");
            deer.AddComponent<EventLog>();
        });
        return (host, deer, host.Runtime.Service<Tweener>());
    }

    [Fact]
    public void AWalkArrivesAtItsTimeNotBeforeAndCallsOnCompleteOnce()
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        var log = deer.Require<EventLog>();

        tweens.MoveTo(deer, Tween.Hash("position", Window, "time", 5f, "easeType", "linear", "oncomplete", "AnimationEnd", "oncompletetarget", deer));
        // 5 s are 300 frames, so after 299 the deer is still one short.
        host.Step(299);
        Assert.NotEqual(Window, deer.Transform.Position);
        Assert.Empty(log.Calls);
        Assert.True(tweens.IsMoving(deer));

        host.Step();
        // There is no tolerance here: the last frame must land on the target itself, without a
        // rounding error left over from the easing.
        Assert.Equal(Window, deer.Transform.Position);
        Assert.Equal(["AnimationEnd"], log.Calls);

        host.Step(120);
        Assert.Equal(Window, deer.Transform.Position);
        Assert.Equal(["AnimationEnd"], log.Calls);
        Assert.False(tweens.IsMoving(deer));
    }

    /// <summary>
    /// At half the time quadratic ease-in has gone 0.5² = 0.25 of the way, ease-out 1 - 0.5² = 0.75
    /// and cubic ease-in 0.5³ = 0.125. The first letter of an ease name may be upper or lower case.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.5f)]
    [InlineData("easeInQuad", 0.25f)]
    [InlineData("easeOutQuad", 0.75f)]
    [InlineData("EaseInOutSine", 0.5f)]
    [InlineData("easeInCubic", 0.125f)]
    public void HalfwayInTimeTheEaseDecidesHowFarItHasGone(string ease, float share)
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        deer.Transform.Position = new Vector3(0, 1, 0);

        // The time is an int here and a float elsewhere; both are accepted.
        tweens.MoveTo(deer, Tween.Hash("position", new Vector3(4, 1, 0), "time", 2, "easeType", ease));
        host.Step(60);

        Assert.Equal(4f * share, deer.Transform.Position.X, 1e-3f);
        Assert.Equal(1f, deer.Transform.Position.Y, 1e-5f);
    }

    [Fact]
    public void ANewMoveReplacesTheRunningOneWhoseCompletionNeverComes()
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        var log = deer.Require<EventLog>();
        tweens.MoveTo(deer, Window, 5f, Ease.Linear, "Ping");
        host.Step(60);

        tweens.MoveTo(deer, Vector3.Zero, 1f, Ease.Linear, "AnimationEnd");
        host.Step(60);
        Assert.Equal(Vector3.Zero, deer.Transform.Position);
        // This runs past the moment the first move would have ended, so a move that was merely
        // hidden would show up as a Ping or a changed position.
        host.StepSeconds(5f);

        Assert.Equal(Vector3.Zero, deer.Transform.Position);
        Assert.Equal(["AnimationEnd"], log.Calls);
    }

    [Fact]
    public void TheCompletionGoesToTheNamedTargetsBehavioursOnly()
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        var keeper = host.World.CreateObject("Keeper");
        var keeperLog = keeper.AddComponent<EventLog>();

        tweens.MoveTo(deer, Window, 0.5f, Ease.EaseOutQuad, "Ping", keeper);
        host.Step(30);

        Assert.Equal(["Ping"], keeperLog.Calls);
        // The deer has a Ping of its own, so an empty log shows that naming a target replaces the
        // moving object as receiver.
        Assert.Empty(deer.Require<EventLog>().Calls);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void AMovingObjectThatGoesAwayStopsWithoutCompletingOrFailing(string how)
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        var log = deer.Require<EventLog>();
        // No behaviour has an operation of this name, so a completion would raise an error while
        // callbacks are strict.
        tweens.MoveTo(deer, Window, 1f, Ease.Linear, "Missing operation");
        host.Step(30);
        var stoppedAt = deer.Transform.Position;

        if (how == "destroyed")
        {
            host.World.Destroy(deer);
        }
        else
        {
            deer.SetActive(false);
        }
        // The move had 30 frames left. It neither runs on while the deer is away nor resumes once
        // the deer is switched on again.
        host.Step(60);
        deer.SetActive(true);
        host.Step(60);

        if (how == "deactivated")
        {
            Assert.Equal(stoppedAt, deer.Transform.Position);
        }
        Assert.False(tweens.IsMoving(deer));
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void ACompletionNobodyHandlesFailsNamingItUnlessTheHostLogsInstead()
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;
        // EventLog has no operation spelled like this. With no target given, the call goes to the
        // deer itself, and the 6th frame, at 0.1 s, raises the error.
        tweens.MoveTo(deer, Window, 0.1f, Ease.Linear, "AnimatonEnd");
        var error = Assert.Throws<InvalidOperationException>(() => host.Step(6));
        Assert.Contains("'AnimatonEnd'", error.Message);
        Assert.Contains("'Deer'", error.Message);

        // The same tweener goes on working after the error, and now writes one line to the host's
        // log instead of throwing.
        tweens.StrictCallbacks = false;
        tweens.MoveTo(deer, Vector3.Zero, 0.1f, Ease.Linear, "AnimatonEnd");
        host.Step(6);
        Assert.Single(host.Log.Lines, line => line.Contains("AnimatonEnd"));
    }

    /// <summary>
    /// A row holds alternating keys and values, then the text the error must contain: a missing
    /// position, an unknown ease, an unknown key, and two values of the wrong type.
    /// </summary>
    public static TheoryData<object[], string> BadRequests => new()
    {
        { ["time", 5f], "\"position\"" },
        { ["position", Window, "easeType", "wobbly"], "'wobbly'" },
        { ["position", Window, "speed", 2f], "'speed'" },
        { ["position", Window, "time", "5"], "'time'" },
        { ["position", Window, "oncompletetarget", "Deer"], "'oncompletetarget'" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void ABadRequestFailsNamingWhatIsWrong(object[] request, string named)
    {
        var (host, deer, tweens) = Deer();
        using var _ = host;

        // The array is spread over the arguments of Hash. Hash runs inside the lambda too, so the
        // error may come from it or from MoveTo.
        var error = Assert.Throws<ArgumentException>(() => tweens.MoveTo(deer, Tween.Hash(request)));

        Assert.Contains(named, error.Message);
        // A key without a value is refused by Hash itself, before there is a move.
        Assert.Throws<ArgumentException>(() => Tween.Hash("position"));
    }
}
