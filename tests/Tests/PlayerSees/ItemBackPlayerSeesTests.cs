using System.Numerics;
using TenRooms.Content.Stages.Stage01;
using TenRooms.Content.Stages.Stage10;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;
using static TenRooms.Tests.PlayerSees.InkGrid;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// Writing on the back of an item, seen in the inspection after the turn a player makes first: a sideways drag
/// that turns the item over like a page. What shows must read as the string drawn flat, not upside down or
/// mirrored.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemBackPlayerSeesTests
{
    [WindowedFact]
    public void PlayerSees_TheMemosCode_UprightOnceTurnedOverSideways()
    {
        using var temp = new TempDirectory();
        using var player = new StagePlayer();
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage01Scene.Name);
        player.LookAtAndTap("Memo");
        AssertBackReads(player, temp.Path, 0, "Turn/Memo/Back", "stage01-memo");
    }

    [WindowedFact]
    public void PlayerSees_EachStarFragmentsDigit_UprightOnceTurnedOverSideways()
    {
        using var temp = new TempDirectory();
        using var player = new StagePlayer();
        player.Host.Store.Save(SaveKeys.UnlockStage_10, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage10Scene.Name);
        StarMark[] marks = [StarMark.Triangle, StarMark.Circle, StarMark.Square];
        foreach (var mark in marks)
        {
            player.LookAtAndTap("Star Fragment " + mark);
        }
        for (var i = 0; i < marks.Length; i++)
        {
            AssertBackReads(player, temp.Path, i, $"Turn/Star Fragment {marks[i]}/Back", "stage10-" + marks[i]);
        }
    }

    /// <summary>Opens slot <paramref name="slot"/>'s inspection, turns it over sideways and reads its back.</summary>
    private static void AssertBackReads(StagePlayer player, string temp, int slot, string backPath, string name)
    {
        player.Tap("Item_" + slot);
        player.Tap("Item_" + slot);
        var back = player.Get("ItemObj_" + slot).FindRequired(backPath);
        var label = back.Require<TextLabel3D>();
        var eye = player.Get("ItemSearch").Transform;
        float Facing() => Vector3.Dot(-back.Transform.Forward, Vector3.Normalize(eye.Position - back.Transform.Position));
        // Short sideways drags, one after another, until the back looks straight at the player.
        for (var i = 0; i < 80 && Facing() < 0.97f; i++)
        {
            player.Host.Drag(new(200f, 500f), new(250f, 500f), frames: 4);
        }
        Assert.True(Facing() >= 0.97f, $"{name}: sideways drags never turned the back to the player ({Facing():0.00})");

        var folder = WindowShot.Folder(temp);
        using var shown = WindowShot.Take(player.Host, Path.Combine(folder, name + ".png"));
        back.SetActive(false);
        using var bare = WindowShot.Take(player.Host, Path.Combine(folder, name + "-bare.png"));
        back.SetActive(true);
        bool Ink(int x, int y)
        {
            var (a, b) = (shown[x, y], bare[x, y]);
            return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90;
        }
        var seen = Of(shown, (0, 0, shown.Width, shown.Height), Ink);
        Assert.True(seen.InkCells > 20, $"{name}: the back's writing does not show");
        var flat = FlatWriting.Of(label.Text, temp);
        var best = seen.BestMatchWith(flat);
        Assert.True(best == Pose.AsWritten, $"{name}: '{label.Text}' reads {best} (match {seen.MatchWith(flat, best):0.00}, as written {seen.MatchWith(flat, Pose.AsWritten):0.00})");
        player.Tap("Canvas_ItemSearch/Button_Close");
    }
}
