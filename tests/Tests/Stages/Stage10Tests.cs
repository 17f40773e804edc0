/*
 * Plays the last stage from the home scene through its ending and back, where the home list must
 * then show the extra game unlocked. The route is strict: collect three star fragments, inspect
 * one, dial the code, step into the sky, wait out the result screen and go home. Unlike the other
 * stages, it does not leave through StagePlayer's door-and-ad routine, so the ending is stepped
 * through here.
 */
using System.Numerics;
using TenRooms.Content.Stages.Stage10;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage10Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage10_PlayThrough_ByPointerAlone_FromHomeThroughTheEndingToTheDeathGameUnlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_10, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage10Scene.Name);

        // The three fragments, picked up wherever they lie; the first is turned over to read its back.
        var manager = player.Get("GameManager").Require<GameManager>();
        // The order matters: mark i must land in inventory slot i, and slot 0 is later opened as
        // the triangle.
        StarMark[] marks = [StarMark.Triangle, StarMark.Circle, StarMark.Square];
        for (var i = 0; i < marks.Length; i++)
        {
            player.LookAtAndTap("Star Fragment " + marks[i]);
            Assert.Equal(Item.StateItem.Have, manager.items[i].stateItem);
        }
        player.Tap("Item_0");
        player.Tap("Item_0");
        Assert.True(player.Shown("ItemSearch"));
        var back = player.Get("ItemObj_0").FindRequired("Turn/Star Fragment Triangle/Back");
        Assert.Equal(Stage10Scene.Digits[StarMark.Triangle], back.Require<TextLabel3D>().Text);
        // The label reads from the side opposite its forward, hence the minus. The result is 1
        // when the back is head-on to the inspection view, 0 edge-on and negative when turned
        // away; 0.8 allows about 37 degrees off.
        float BackFacing() => Vector3.Dot(-back.Transform.Forward, Vector3.Normalize(player.Get("ItemSearch").Transform.Position - back.Transform.Position));
        for (var i = 0; i < 12 && BackFacing() < 0.8f; i++)
        {
            player.DragUp();
        }
        Assert.True(BackFacing() >= 0.8f, "Dragging turned the fragment's back to the player.");
        // Close the inspection first: LookAtAndTap refuses a target that the interface covers.
        player.Tap("Canvas_ItemSearch/Button_Close");

        // The chart's order gives the digits; the lock opens the last door onto the sky.
        Assert.Equal(Stage10Scene.Answer, string.Concat(Stage10Scene.ChartOrder.Select(m => Stage10Scene.Digits[m])));
        // The lock is dialled from the scene's answer, which the line above has tied to the chart
        // order and the fragments' digits.
        player.LookAtAndTap("DialLock");
        for (var d = 0; d < 3; d++)
        {
            for (var i = 0; i < Stage10Scene.Answer[d] - '0'; i++)
            {
                player.Tap("Canvas_Focus_DialLock/Dial_" + d);
            }
        }
        player.Host.StepSeconds(0.6f);
        Assert.False(player.Shown("Closed Door"));
        Assert.True(player.Shown("Open Sky"));

        // Into the sky: the key is saved at once, then the ending and the result lines, then home with no ad.
        player.LookAtAndTap("Open Sky");
        Assert.True(player.Host.Store.LoadBool(SaveKeys.DeathGame));
        player.Host.StepUntil(() => player.Shown("Canvas_Result"));
        // The lines must still be hidden when the result screen first appears; the check after 7.1
        // seconds then shows that they came in later.
        Assert.False(player.Shown("Text_1"));
        player.Host.StepSeconds(7.1f);
        Assert.True(player.Shown("Text_1") && player.Shown("Text_3") && player.Shown("Text_4"));
        player.Tap("Canvas_Result/Card/Button_Home");
        Assert.Null(player.Host.Ads.OnScreen);
        // Five frames instead of the default 600, so a slow detour on the way home fails the test.
        player.StepUntilScene(SceneNames.Home, maxFrames: 5);

        player.Tap("StartButton");
        Assert.True(player.Shown("DeathGame/Num"));
        Assert.False(player.Shown("DeathGame/Lock"));
    }
}
