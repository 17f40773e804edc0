/*
 * Plays the bathroom stage up to its hand mirror and checks which way round the writing in the
 * mirror's picture reads. Taps lead to the mirror's canvas, a window shot is taken there, and the
 * glass's part of it is reduced to a grid of ink. That grid is matched against the stage's answer
 * drawn flat.
 */
using TenRooms.Content.Stages.Stage07;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;
using static TenRooms.Tests.PlayerSees.InkGrid;

namespace TenRooms.Tests.PlayerSees;

/// <summary>The bathroom's back-to-front writing, seen where it is meant to be read: in the hand mirror's picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class MirrorWritingPlayerSeesTests
{
    [WindowedFact]
    public void PlayerSees_TheBathroomsWriting_TheRightWayRoundInTheHandMirror()
    {
        using var temp = new TempDirectory();
        using var player = new StagePlayer();
        player.Host.Start(Stage07Scene.Name);
        player.Host.Step(2);
        player.LookAtAndTap("Cabinet Catch");
        player.Host.StepSeconds(1f);
        player.LookAtAndTap("Hand Mirror");
        Assert.True(player.Shown("Canvas_HandMirror"));

        using var picture = WindowShot.Take(player.Host, Path.Combine(WindowShot.Folder(temp.Path), "stage07-mirror.png"));
        var glass = player.Get("Canvas_HandMirror").GetComponentInChildren<RawImage>()!.ScreenRect;
        var layout = player.Host.Layout;
        var topLeft = layout.ToWindow(new(glass.X, glass.Y));
        // A size is a length, so it is only scaled, while the corner is a point and goes through
        // ToWindow; at a scale of 0.5, a 400-unit side covers 200 pixels.
        var size = new System.Numerics.Vector2(glass.Width, glass.Height) * layout.Scale;
        // The writing is red paint; nothing else in the mirror is that red.
        var seen = Of(picture, ((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y), (x, y) => picture[x, y] is { R: > 110, G: < 60, B: < 70 });
        Assert.True(seen.InkCells > 20, "the mirror shows no writing");
        var flat = FlatWriting.Of(Stage07Scene.Answer, temp.Path);
        // The best-fitting pose decides, not a least score; the two match values only explain a
        // failure.
        var best = seen.BestMatchWith(flat);
        Assert.True(best == Pose.AsWritten, $"'{Stage07Scene.Answer}' reads {best} in the mirror (match {seen.MatchWith(flat, best):0.00}, as written {seen.MatchWith(flat, Pose.AsWritten):0.00})");
    }
}
