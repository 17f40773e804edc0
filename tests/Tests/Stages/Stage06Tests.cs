using System.Numerics;
using System.Text.RegularExpressions;
using TenRooms.Content.Stages.Stage06;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage06Tests : IDisposable
{
    /// <summary>How a player reads digits drawn on three columns and five rows, row by row from the top left.</summary>
    private static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    private static readonly string[] Colours = ["Blue", "Green", "Red", "Yellow"];

    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage06_PlayThrough_ByPointerAlone_FromHomeToStage07Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_06, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage06Scene.Name);

        // Each colour in turn, the one switch offered, with the beam on the eyes: the shut eyes draw a digit.
        var digits = new Dictionary<string, char>();
        foreach (var colour in Colours)
        {
            player.Tap("switch_" + colour);
            Assert.True(player.Shown("light_" + colour));
            digits[colour] = ReadEyes();
        }
        Assert.Equal(4, digits.Values.Distinct().Count());

        // The poem on the wall names the colours' order.
        var poem = player.Get("Poem/Body").Require<TextLabel3D>().Text;
        var code = string.Concat(ColourOrder(poem, ["blue", "green", "red", "yellow"]).Select(c => digits[c]));
        Assert.Equal(Stage06Scene.Answer, code);

        TurnTowards(player.Get("Keypad").Require<Collider>().WorldCenter);
        player.LookAtAndTap("Keypad");
        foreach (var key in code + "E")
        {
            player.Tap("Key " + key);
        }
        var door = player.Get("ExitDoor").Require<Door>();
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        player.Host.StepUntil(() => !door.IsAnimating);

        TurnTowards(player.Get("ExitDoor/Leaf").Require<Collider>().WorldCenter);
        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_07, "07");
    }

    [Theory]
    [InlineData("jp", new[] { "青", "緑", "赤", "黄" })]
    [InlineData("en", new[] { "blue", "green", "red", "yellow" })]
    public void ThePoem_InEitherLanguage_OrdersTheColoursIntoTheCode(string language, string[] words)
    {
        player.Host.Store.Save(SaveKeys.Language, language);
        player.Host.Start(Stage06Scene.Name);
        player.Host.Step(2);
        var poem = player.Get("Poem/Body").Require<TextLabel3D>().Text;
        var eyes = Enumerable.Range(0, 15).Select(i => player.Get($"Eye{i}").Require<Eye>()).ToArray();
        char DigitOf(string colour) => Read(eyes.Select(e => colour switch
        {
            "Blue" => e.react_Blue,
            "Green" => e.react_Green,
            "Red" => e.react_Red,
            _ => e.react_Yellow,
        }));

        Assert.Equal(Stage06Scene.Answer, string.Concat(ColourOrder(poem, words).Select(DigitOf)));
    }

    /// <summary>Turns the view until the beam rests on the eyes and they settle, then reads the shut ones.</summary>
    private char ReadEyes()
    {
        var eyes = Enumerable.Range(0, 15).Select(i => player.Get($"Eye{i}").Require<Eye>()).ToArray();
        TurnTowards(eyes[7].Transform.Position);
        player.Host.Step(3);
        return Read(eyes.Select(e => e.IsClosed));
    }

    /// <summary>Short drags until the view looks at the point, within a few degrees.</summary>
    private void TurnTowards(Vector3 point)
    {
        var view = player.Get("Main Camera").Transform;
        float Off() => Vector3.Dot(view.Forward, Vector3.Normalize((point - view.Position) with { Y = 0f }));
        for (var drag = 0; drag < 80 && Off() < 0.98f; drag++)
        {
            player.Host.Drag(new(240f, 420f), new(300f, 420f));
        }
        Assert.True(Off() >= 0.98f, "The view turned to face the point.");
    }

    private static char Read(IEnumerable<bool> shut)
    {
        var pattern = string.Concat(shut.Select(s => s ? '1' : '0'));
        var digit = Array.IndexOf(Glyphs, pattern);
        Assert.True(digit >= 0, $"The shut eyes ({pattern}) draw no digit.");
        return (char)('0' + digit);
    }

    /// <summary>The switch colours in the order the poem first names them; every colour must be named.</summary>
    private static IEnumerable<string> ColourOrder(string poem, string[] words)
    {
        // A whole word: "coloured" does not name red.
        var at = words.Select(w => Regex.Match(poem, $"(?<![A-Za-z]){w}(?![A-Za-z])", RegexOptions.IgnoreCase) is { Success: true } m ? m.Index : -1).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, "The poem names every colour."));
        return Colours.Zip(at).OrderBy(p => p.Second).Select(p => p.First);
    }
}
