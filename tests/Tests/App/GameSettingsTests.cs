using System.Text.Json;
using TenRooms.App;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Diagnostics;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.App;

public sealed class GameSettingsTests
{
    [Fact]
    public void AMissingFileIsCreatedWithTheDefaultsWhichReadBackTheSame()
    {
        using var temp = new TempDirectory();
        var path = Path.Combine(temp.Path, "nested", GameSettings.FileName);
        var log = new MemoryLog();

        var first = GameSettings.Load(path, log);

        Assert.Equal(new GameSettings(), first);
        Assert.True(File.Exists(path));
        Assert.Contains(log.Lines, l => l.Contains("wrote the defaults", StringComparison.Ordinal));
        Assert.Equal(first, GameSettings.Load(path, log));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        using var written = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, written.RootElement.GetProperty("privacyPolicyUrl").GetString());
    }

    [Fact]
    public void KeysLeftOutKeepTheirDefaultsAndCommentsAreAllowed()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        File.WriteAllText(path, """
            {
              // our own shop page
              "storePageUrl": "https://shop.example/us",
              "fontFile": "/fonts/ipag.ttf",
            }
            """);

        var settings = GameSettings.Load(path, new MemoryLog());

        Assert.Equal(new GameSettings { StorePageUrl = "https://shop.example/us", FontFile = "/fonts/ipag.ttf" }, settings);
    }

    [Theory]
    [InlineData("{ \"privacyPolicyUrl\": ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ \"privacyPolicyUrl\": 5 }")]
    [InlineData("{ \"privacyPolicyUrl\": null }")]
    [InlineData("{ \"privacyPolcyUrl\": \"https://typo.example\" }")]
    [InlineData("{ \"adFailureMode\": \"sometimes\" }")]
    [InlineData("{ \"adFailureMode\": 1 }")]
    public void AMalformedFileGivesTheDefaultsAndALogLineAndIsLeftAsItWas(string content)
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        File.WriteAllText(path, content);
        var log = new MemoryLog();

        var settings = GameSettings.Load(path, log);

        Assert.Equal(new GameSettings(), settings);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("WARN The settings file " + path, line, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void TheAdKeysReachTheAdService_AndAnAdNumberOutOfRangeFallsBackAlone()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        File.WriteAllText(path, """
            {
              "rewardedAdUnit": "house/hint",
              "bottomBannerAdUnit": "house/stage-bottom",
              "storePageUrl": "https://shop.example/us",
              "adLoadLatencySeconds": -2,
              "adFillRate": 0.25,
              "adFailureMode": "failToShow"
            }
            """);
        var log = new MemoryLog();

        var ads = GameSettings.Load(path, log).Ads;

        Assert.Equal(new AdUnitIds { Rewarded = "house/hint", BottomBanner = "house/stage-bottom" }, ads.Units);
        Assert.Equal(new AdSettings().LoadLatencySeconds, ads.LoadLatencySeconds);
        Assert.Equal(0.25f, ads.FillRate);
        Assert.Equal(AdFailureMode.FailToShow, ads.FailureMode);
        Assert.Equal("https://shop.example/us", ads.ClickThroughUrl);
        Assert.Single(log.Lines, l => l.StartsWith("WARN Settings: adLoadLatencySeconds", StringComparison.Ordinal));
    }
}
