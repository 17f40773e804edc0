/*
 * Tests the flashlight by calling SwitchColor directly and then reading the state of the scene.
 * Torch builds a world with one flashlight whose indicators and switches are named marker objects.
 * Shown reduces those markers to the names that are active, so one equality check proves both that
 * the right marker is lit and that the others are dark. The colour tests start from a fresh
 * flashlight or carry its state through a sequence of switches. The remaining tests cover an
 * unknown argument and the link between the flashlight's turn and its beam.
 */
using System.Numerics;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;
using static TenRooms.Game.Puzzles.Flashlight;

namespace TenRooms.Tests.Puzzles;

public sealed class FlashlightTests
{
    private static readonly string[] Indicators = ["light_Off", "light_Blue", "light_Green", "light_Red", "light_Yellow"];
    private static readonly string[] Switches = ["switch_Blue", "switch_Green", "switch_Red", "switch_Yellow"];

    private static (HeadlessHost Host, Flashlight Torch) Torch(LightColor start = LightColor.off)
    {
        // Assigned inside the scene callback, which has run by the time PuzzleFixtures.Host
        // returns, because that method also starts the scene.
        Flashlight torch = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Flashlight");
            obj.AddComponent<AudioSource>();
            // The beam is a root object, not a child of the flashlight, so it turns or goes out
            // with the flashlight only if the component makes it do so.
            var beam = world.CreateObject("Beam");
            torch = obj.AddComponent(new Flashlight
            {
                lightColor = start,
                light_Off = PuzzleFixtures.Marker(world, "light_Off", obj),
                light_Blue = PuzzleFixtures.Marker(world, "light_Blue", obj),
                light_Green = PuzzleFixtures.Marker(world, "light_Green", obj),
                light_Red = PuzzleFixtures.Marker(world, "light_Red", obj),
                light_Yellow = PuzzleFixtures.Marker(world, "light_Yellow", obj),
                switch_Blue = PuzzleFixtures.Marker(world, "switch_Blue", obj),
                switch_Green = PuzzleFixtures.Marker(world, "switch_Green", obj),
                switch_Red = PuzzleFixtures.Marker(world, "switch_Red", obj),
                switch_Yellow = PuzzleFixtures.Marker(world, "switch_Yellow", obj),
                spotLight = beam.AddComponent(new Light { Type = LightType.Spot }),
                se = PuzzleFixtures.Clip("click"),
            });
        });
        return (host, torch);
    }

    /// <summary>
    /// Reads each object's own flag rather than its parent's, so the answer still means something
    /// after the flashlight that holds the markers is switched off. Names come out in the order of
    /// the given array.
    /// </summary>
    private static string[] Shown(HeadlessHost host, string[] names) => [.. names.Where(n => host.Find(n).ActiveSelf)];

    /// <summary>
    /// The rows form a ring: the switch offered by one row is the colour of the next, and yellow
    /// offers blue again.
    /// </summary>
    public static TheoryData<string, LightColor, string, ColorRgba, string> ColourTable => new()
    {
        { "Blue", LightColor.blue, "light_Blue", new ColorRgba(0f, 0.5f, 1f, 1f), "switch_Green" },
        { "Green", LightColor.green, "light_Green", new ColorRgba(0f, 1f, 0.12f, 1f), "switch_Red" },
        { "Red", LightColor.red, "light_Red", new ColorRgba(1f, 0f, 0f, 1f), "switch_Yellow" },
        { "Yellow", LightColor.yellow, "light_Yellow", new ColorRgba(1f, 0.8f, 0f, 1f), "switch_Blue" },
    };

    [Theory]
    [MemberData(nameof(ColourTable))]
    public void EachColourLightsItsIndicatorAndBeamAndOffersTheNextColour(string argument, LightColor color, string indicator, ColorRgba beam, string next)
    {
        var (host, torch) = Torch();
        using var _ = host;

        torch.SwitchColor(argument);

        Assert.Equal(color, torch.lightColor);
        Assert.Equal([indicator], Shown(host, Indicators));
        Assert.Equal([next], Shown(host, Switches));
        Assert.True(torch.spotLight.Object.ActiveSelf);
        Assert.Equal(beam, torch.spotLight.Color);
    }

    /// <summary>
    /// Off keeps the remembered colour, so the offer is the same one that colour makes when lit:
    /// blue before Off gives switch_Green. A flashlight that has had no colour yet offers
    /// switch_Yellow.
    /// </summary>
    [Theory]
    [InlineData(LightColor.off, "switch_Yellow")]
    [InlineData(LightColor.blue, "switch_Green")]
    [InlineData(LightColor.green, "switch_Red")]
    [InlineData(LightColor.red, "switch_Yellow")]
    [InlineData(LightColor.yellow, "switch_Blue")]
    public void OffPutsTheBeamOutKeepsTheColourAndOffersTheSwitchOfTheOffTable(LightColor before, string offered)
    {
        var (host, torch) = Torch(before);
        using var _ = host;

        torch.SwitchColor("Off");

        Assert.Equal(before, torch.lightColor);
        Assert.Equal(["light_Off"], Shown(host, Indicators));
        Assert.Equal([offered], Shown(host, Switches));
        Assert.False(torch.spotLight.Object.ActiveSelf);
    }

    // Once round the cycle, off, and on again: each switch must put out the indicator and the offer before it.
    [Fact]
    public void EverySwitchLeavesExactlyOneIndicatorAndOneOfferLit()
    {
        var (host, torch) = Torch();
        using var _ = host;
        (string Argument, string Indicator, string Offer)[] steps =
        [
            ("Blue", "light_Blue", "switch_Green"),
            ("Green", "light_Green", "switch_Red"),
            ("Red", "light_Red", "switch_Yellow"),
            ("Yellow", "light_Yellow", "switch_Blue"),
            ("Off", "light_Off", "switch_Blue"),
            ("Blue", "light_Blue", "switch_Green"),
            ("Off", "light_Off", "switch_Green"),
            ("Green", "light_Green", "switch_Red"),
        ];

        foreach (var (argument, indicator, offer) in steps)
        {
            torch.SwitchColor(argument);

            Assert.Equal([indicator], Shown(host, Indicators));
            Assert.Equal([offer], Shown(host, Switches));
        }
    }

    [Fact]
    public void AnUnknownArgumentLeavesEveryIndicatorAndSwitchOffAndStillClicks()
    {
        var (host, torch) = Torch();
        using var _ = host;
        // Red comes first so that the unknown argument has a lit indicator, an offer and a
        // remembered colour to act on.
        torch.SwitchColor("Red");

        torch.SwitchColor("Purple");

        Assert.Empty(Shown(host, Indicators));
        Assert.Empty(Shown(host, Switches));
        Assert.Equal(LightColor.red, torch.lightColor);
        // One click for Red and one for Purple.
        Assert.Equal(2, torch.Object.Require<AudioSource>().OneShotsOf(torch.se!));
    }

    [Fact]
    public void TheBeamTakesTheFlashlightsTurnEveryFrameAndGoesOutWhenTheFlashlightIsSwitchedOff()
    {
        var (host, torch) = Torch();
        using var _ = host;
        torch.SwitchColor("Green");
        torch.Transform.LocalEulerAngles = new Vector3(10f, 45f, 0f);

        // The beam takes its angles during a frame, so they are read only after a step. Both
        // objects are roots, so their local angles can be compared directly.
        host.Step();
        var angles = torch.spotLight.Transform.LocalEulerAngles;
        Assert.Equal(10f, angles.X, 3);
        Assert.Equal(45f, angles.Y, 3);

        torch.Object.SetActive(false);
        // No step comes before this check: the beam must go out within the SetActive call itself.
        Assert.False(torch.spotLight.Object.ActiveSelf);
        Assert.True(host.Find("light_Off").ActiveSelf);
        Assert.Equal(["switch_Red"], Shown(host, Switches));
    }
}
