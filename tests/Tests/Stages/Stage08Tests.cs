using TenRooms.Content.Stages.Stage08;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage08Tests
{
    private const int Jellies = 4;

    /// <summary>Seeds that serve the jellies in different orders: the clues must not depend on it.</summary>
    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    [InlineData(90210)]
    public void Stage08_PlayThrough_ByPointerAlone_FromHomeToStage09Unlocked(int seed)
    {
        using var player = new StagePlayer(seed);
        player.Host.Store.Save(SaveKeys.UnlockStage_08, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage08Scene.Name);

        // Nothing is written on the counter until a jelly has gone from its place.
        for (var i = 0; i < Jellies; i++)
        {
            Assert.False(player.Shown($"Digit{i}"), $"the digit of place {i} shows before its jelly has gone");
        }

        // One jelly at a time: touched, it slides into the sink, the digit where it sat shows, the next comes out.
        var spill = player.Get("Jellies").Require<SpilledJelly>();
        var order = new List<string>();
        for (var served = 0; served < Jellies; served++)
        {
            var shown = spill.jellys.Single(j => !j.IsDestroyed && j.ActiveSelf);
            order.Add(shown.Name);
            var place = shown.Name["Jelly".Length..];
            player.LookAtAndTap(shown.Name);
            Assert.True(player.Shown("Digit" + place), "the digit shows as its jelly slides off");
            player.Host.StepSeconds(1f);
            Assert.True(shown.IsDestroyed, $"{shown.Name} went into the sink");
        }
        Assert.Equal(Jellies, order.Distinct().Count());
        Assert.All(spill.jellys, j => Assert.True(j.IsDestroyed));

        // The counter's digits read left to right are not the code: the menu's order is.
        var door = player.Get("ExitDoor").Require<Door>();
        var leftToRight = string.Concat(Enumerable.Range(0, Jellies).Select(i => player.Get($"Digit{i}").FindRequired("Tag/Digit").Require<TextLabel3D>().Text));
        Assert.NotEqual(Stage08Scene.Answer, leftToRight);
        player.LookAtAndTap("Keypad");
        Assert.True(player.Shown("Canvas_Focus Keypad"));
        TypeCode(player, leftToRight);
        player.Host.StepSeconds(1.2f);
        Assert.False(door.unlock);
        TypeCode(player, Stage08Scene.Answer);
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        Assert.False(player.Shown("Canvas_Focus Keypad"));
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_09, "09");
    }

    private static void TypeCode(StagePlayer player, string code)
    {
        foreach (var key in code + NumericKeypad.EnterKey)
        {
            player.Tap("Canvas_Focus Keypad/Keys/Key " + key);
        }
    }
}
