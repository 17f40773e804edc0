using System.Text.Json;
using TenRooms.App;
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
}
