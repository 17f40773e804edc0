/*
 * Plays stages with dial locks through the player's own taps, photographs the window and judges
 * each lock by the colour of its pixels. Both tests open a lock's close-up, take a picture, enter
 * the code through Solve and take another. DrumsGreen and LampLit find their marks by scene object
 * name and hand the positions to GreenIn, which projects them through the camera as it stands at
 * that moment. A picture must therefore be measured before the player moves the view again.
 */
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// A solved dial lock looks open in the window: its drums, where the digits were, show the green open mark,
/// and its lamp is lit. A lock of a pair lights its own lamp when its code is right, before the pair opens.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DialLockPlayerSeesTests
{
    [WindowedTheory]
    [InlineData("01")]
    [InlineData("04")]
    [InlineData("07")]
    [InlineData("10")]
    public void PlayerSees_ASolvedLock_OpenOverItsDrums(string stage)
    {
        using var temp = new TempDirectory();
        var folder = WindowShot.Folder(temp.Path);
        using var player = new StagePlayer();
        player.Host.Start(stage);
        player.Host.Step(2);
        var dialLock = player.Get("DialLock").Require<DialLockBase>();

        player.LookAtAndTap("DialLock");
        using (var closed = WindowShot.Take(player.Host, Path.Combine(folder, $"lock{stage}-closed.png")))
        {
            // The same squares are measured before and after solving, so the green found later can
            // only count if it was absent here.
            Assert.True(DrumsGreen(player, closed, "DialLock") < 0.1f, $"{stage}: the drums look open before the code is found");
            Assert.False(LampLit(player, closed, "DialLock"), $"{stage}: the lamp is lit before the code is found");
        }

        Solve(player, "DialLock", dialLock);
        // Time for what the right code sets off to play out; the lock is then looked at again, so
        // that camera and picture agree.
        player.Host.StepSeconds(0.6f);
        player.LookAtAndTap("DialLock");
        using var open = WindowShot.Take(player.Host, Path.Combine(folder, $"lock{stage}-open.png"));
        var green = DrumsGreen(player, open, "DialLock");
        Assert.True(green > 0.5f, $"{stage}: only {green:P0} of the drums show the open mark");
        Assert.True(LampLit(player, open, "DialLock"), $"{stage}: the lamp is not lit on the solved lock");
    }

    [WindowedFact]
    public void PlayerSees_ThePairsLamps_OneForEachRightCode_AndBothLocksOpenTogether()
    {
        using var temp = new TempDirectory();
        var folder = WindowShot.Folder(temp.Path);
        using var player = new StagePlayer();
        player.Host.Start("05");
        player.Host.Step(2);
        var upper = player.Get("DialLock_Upper").Require<DoubleDialLock>();
        var lower = player.Get("DialLock_Lower").Require<DoubleDialLock>();

        player.LookAtAndTap("DialLock_Upper");
        Solve(player, "DialLock_Upper", upper);
        using (var oneRight = WindowShot.Take(player.Host, Path.Combine(folder, "lock05-upper-right.png")))
        {
            Assert.True(LampLit(player, oneRight, "DialLock_Upper"), "the upper lock's code is right but its lamp is dark");
            Assert.True(DrumsGreen(player, oneRight, "DialLock_Upper") < 0.1f, "one right code opened the upper drums");
        }
        // The upper close-up is left first, so that the lower lock can be looked at and tapped in
        // the room.
        player.Tap("Canvas_Focus_DialLock_Upper/BackButton");

        player.LookAtAndTap("DialLock_Lower");
        using (var otherDark = WindowShot.Take(player.Host, Path.Combine(folder, "lock05-lower-dark.png")))
        {
            // Taken while the upper code is already right, which shows that a lamp answers to its
            // own lock's code and not to its partner's.
            Assert.False(LampLit(player, otherDark, "DialLock_Lower"), "the lower lock's lamp is lit before its code is right");
        }
        Solve(player, "DialLock_Lower", lower);
        player.Host.StepSeconds(0.6f);
        // The lower lock completed the pair, yet both are checked: the upper drums, closed a
        // moment ago, must have opened without another touch.
        foreach (var name in new[] { "DialLock_Lower", "DialLock_Upper" })
        {
            player.LookAtAndTap(name);
            using var open = WindowShot.Take(player.Host, Path.Combine(folder, $"lock05-{name}-open.png"));
            Assert.True(LampLit(player, open, name), $"{name}: the lamp is dark once the pair opened");
            Assert.True(DrumsGreen(player, open, name) > 0.5f, $"{name}: the drums do not look open once the pair opened");
            player.Tap($"Canvas_Focus_{name}/BackButton");
        }
    }

    /// <summary>Turns each dial up to the lock's answer by tapping its control in the close-up.</summary>
    private static void Solve(StagePlayer player, string name, DialLockBase dialLock)
    {
        for (var d = 0; d < 3; d++)
        {
            // Taps needed going upward, with wrap-around: answer 2 on a dial showing 9 gives 2 - 9
            // + 10 = 3 (9, 0, 1, 2), and a dial already right gives 10 % 10 = 0. The count is
            // taken from the dial's present number, so a dial need not start at zero.
            var turns = ((dialLock.answer[d] - '0') - dialLock.dialNum[d] + 10) % 10;
            for (var i = 0; i < turns; i++)
            {
                player.Tap($"Canvas_Focus_{name}/Dial_{d}");
            }
        }
    }

    /// <summary>The share of plainly green pixels over the three drums' windows.</summary>
    private static float DrumsGreen(StagePlayer player, Screenshot picture, string name)
    {
        var (green, all) = (0, 0);
        for (var i = 0; i < 3; i++)
        {
            // The counts of the three drums are pooled before dividing, so one share covers them
            // all. Each drum is sampled 2 cm either side of its mark.
            var (g, n) = GreenIn(player, picture, player.Get($"{name}/OpenMark/Open_{i}").Transform.Position, 0.02f);
            (green, all) = (green + g, all + n);
        }
        // With no pixel inside the picture the divisor becomes 1 and the share 0, not a division
        // of zero by zero.
        return green / (float)Math.Max(1, all);
    }

    /// <summary>
    /// Lit means that more than half of a 1 cm square round the lamp is green: of 9 pixels, 9 / 2
    /// is 4, so at least 5 must be.
    /// </summary>
    private static bool LampLit(StagePlayer player, Screenshot picture, string name)
    {
        var (green, all) = GreenIn(player, picture, player.Get($"{name}/Lamp").Transform.Position, 0.005f);
        return all > 0 && green > all / 2;
    }

    /// <summary>Green pixels in the window square around a point of the room, <paramref name="half"/> metres either side.</summary>
    private static (int Green, int All) GreenIn(StagePlayer player, Screenshot picture, System.Numerics.Vector3 at, float half)
    {
        var camera = Camera.ViewCamera(player.Host.World)!;
        Assert.True(camera.WorldToScreenPoint(at, player.Host.Layout, out var centre), "the lock is behind the camera");
        // A second point, half a metre-length to the camera's right, is projected to turn metres
        // into pixels at that distance. Centre 270 and side 282.6 give r = 12, a square of 25 by
        // 25; a tiny mark still gets r = 1, or 3 by 3.
        Assert.True(camera.WorldToScreenPoint(at + (camera.Transform.Right * half), player.Host.Layout, out var side), "the lock is behind the camera");
        var r = Math.Max(1, (int)MathF.Abs(side.X - centre.X));
        var (green, all) = (0, 0);
        for (var y = (int)centre.Y - r; y <= (int)centre.Y + r; y++)
        {
            for (var x = (int)centre.X - r; x <= (int)centre.X + r; x++)
            {
                // Pixels off the picture enter neither count, so the share is of the visible part
                // alone.
                if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                {
                    continue;
                }
                var (pr, pg, pb) = picture[x, y];
                all++;
                // Green must lead red by more than 50 and blue by more than 30: (80, 160, 100)
                // counts, while (80, 160, 135) and white do not.
                green += pg > pr + 50 && pg > pb + 30 ? 1 : 0;
            }
        }
        return (green, all);
    }
}
