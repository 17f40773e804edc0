/*
 * Checks LegacyAnimation, which plays clips by name without a state machine, by stepping a scene
 * and reading the object's position and what is playing. A clip starts by itself unless
 * PlayAutomatically is off, in which case Play has to be called.
 */
using System.Numerics;
using TenRooms.Engine.Animation;

namespace TenRooms.Tests.Motion;

public sealed class LegacyAnimationTests
{
    /// <summary>
    /// Shared by the tests of this class. It moves 1 m in 1 s, so the x position equals the share
    /// of the clip that has played.
    /// </summary>
    private static readonly AnimationClip Slide = new AnimationClip("Slide", 1f).Position("", (0f, Vector3.Zero), (1f, Vector3.UnitX));

    [Theory]
    [InlineData(1f, 0.5f, 0.5f, true)]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(0.5f, 1f, 0.5f, true)]
    [InlineData(0.5f, 2f, 1f, false)]
    [InlineData(0.2f, 1f, 0.2f, true)]
    public void TheClipSpeedScalesItsProgress(float speed, float seconds, float expectedX, bool stillPlaying)
    {
        LegacyAnimation animation = null!;
        using var host = MotionFixtures.Host(world =>
        {
            animation = world.CreateObject("Fan").AddComponent<LegacyAnimation>();
            animation.AddClip(Slide);
            animation.SetSpeed("Slide", speed);
        });

        // Progress is speed × seconds: 0.5 × 1 s gives 0.5 and still plays, while 0.5 × 2 s
        // reaches 1, where the clip stops and holds its end.
        host.StepSeconds(seconds);

        Assert.Equal(expectedX, animation.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(stillPlaying, animation.IsPlaying);
        Assert.Equal(speed, animation["Slide"].Speed);
    }

    [Fact]
    public void PlayingANamedClipStopsTheOtherAndAnUnknownNameFails()
    {
        LegacyAnimation animation = null!;
        using var host = MotionFixtures.Host(world =>
        {
            animation = world.CreateObject("Sign").AddComponent(new LegacyAnimation { PlayAutomatically = false });
            animation.AddClip(Slide);
            animation.AddClip(new AnimationClip("Wobble", 1f, loop: true), "Wobble");
        });
        host.Step(10);
        Assert.False(animation.IsPlaying);

        animation.Play("Wobble");
        host.Step();
        Assert.True(animation.IsPlayingClip("Wobble"));
        // Wobble loops and would not end by itself, so it is Play that stops it, at once and
        // without a frame in between.
        animation.Play("Slide");
        Assert.False(animation.IsPlayingClip("Wobble"));
        Assert.True(animation.IsPlayingClip("Slide"));

        var error = Assert.Throws<InvalidOperationException>(() => animation.SetSpeed("Spin", 0.2f));
        Assert.Contains("'Spin'", error.Message);
        Assert.Contains("'Sign'", error.Message);
    }
}
