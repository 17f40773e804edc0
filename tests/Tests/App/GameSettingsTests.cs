/*
 * Exercises the settings file through real files in temporary folders. GameSettings.Load has to
 * return usable settings whatever it finds, reporting trouble in the log, while TryWriteQuality
 * changes one key in a file the player may have edited. Most tests write a file, load it with a
 * MemoryLog, then compare the settings, the warnings and often the file's content afterwards.
 * FileChecksum tells whether a file still matches the checksum stored in it.
 */
using System.Text.Json;
using TenRooms.App;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Storage;
using TenRooms.Game.Shell;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.App;

public sealed class GameSettingsTests
{
    [Fact]
    public void AMissingFileIsCreatedWithTheDefaultsWhichReadBackTheSame()
    {
        using var temp = new TempDirectory();
        // The nested folder does not exist yet, so Load has to create it along with the file.
        var path = Path.Combine(temp.Path, "nested", GameSettings.FileName);
        var log = new MemoryLog();

        var first = GameSettings.Load(path, log);

        // Settings compare by value, which lets one assertion cover all their compared members
        // here and in the tests below.
        Assert.Equal(new GameSettings(), first);
        Assert.True(File.Exists(path));
        Assert.Contains(log.Lines, l => l.Contains("wrote the defaults", StringComparison.Ordinal));
        // The second call finds the file the first one wrote, so this is a round trip through the
        // disk.
        Assert.Equal(first, GameSettings.Load(path, log));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        // Parsed as strict JSON, which rejects comments and trailing commas: the written defaults
        // must contain neither, although Load accepts both.
        using var written = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, written.RootElement.GetProperty("privacyPolicyUrl").GetString());
    }

    [Fact]
    public void TheWrittenFileCarriesAChecksum_AndAHandEditIsUsedWithOrWithoutIt()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // Called only for its side effect of writing the default file.
        GameSettings.Load(path, new MemoryLog());
        Assert.Equal(ChecksumState.Matches, FileChecksum.Check(File.ReadAllBytes(path)));

        // An edit that kept the old checksum: the player's change wins, and the log says the file changed.
        File.WriteAllText(path, File.ReadAllText(path).Replace(WebLinks.DefaultStore, "https://shop.example/us", StringComparison.Ordinal));
        // A fresh log, so that the single warning below can only come from this load.
        var log = new MemoryLog();
        Assert.Equal("https://shop.example/us", GameSettings.Load(path, log).StorePageUrl);
        Assert.Single(log.Lines, l => l.StartsWith($"WARN The settings file {path} changed since the game wrote it", StringComparison.Ordinal));

        // Without the line, as the note asks: used without a word, and the file is left as it is.
        var edited = string.Join('\n', File.ReadAllLines(path).Where(l => !l.Contains("\"checksum\"", StringComparison.Ordinal)));
        File.WriteAllText(path, edited);
        var quiet = new MemoryLog();
        Assert.Equal("https://shop.example/us", GameSettings.Load(path, quiet).StorePageUrl);
        Assert.DoesNotContain(quiet.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        // Load must not put the checksum back into a file from which the player removed it.
        Assert.Equal(edited, File.ReadAllText(path));
    }

    /// <summary>
    /// The cases differ in how the key fits in. The first already has a quality and ends in a
    /// trailing comma. The second has none, and its last value is followed by a line comment, which
    /// would swallow a comma placed after it. The third has no keys at all.
    /// </summary>
    [Theory]
    [InlineData("{\n  // my shop\n  \"storePageUrl\": \"https://shop.example/us\", /* kept */\n  \"quality\": \"high\",\n}\n")]
    [InlineData("{\n  \"storePageUrl\": \"https://shop.example/us\" // my shop, no quality yet\n}\n")]
    [InlineData("{}")]
    public void AQualityPickedInTheGame_KeepsThePlayersCommentsAndKeys(string edited)
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        File.WriteAllText(path, edited);
        var log = new MemoryLog();

        Assert.True(GameSettings.TryWriteQuality(path, RenderQuality.Medium, log));
        // The second write works on the output of the first, so a key inserted by the first must
        // be found and replaced, and the checksum renewed.
        Assert.True(GameSettings.TryWriteQuality(path, RenderQuality.Low, log));

        var written = File.ReadAllText(path);
        // Keeps only the comments that the case contains: two for the first, one for the second,
        // none for the empty object.
        foreach (var comment in new[] { "// my shop", "/* kept */" }.Where(edited.Contains))
        {
            Assert.Contains(comment, written, StringComparison.Ordinal);
        }
        Assert.Equal(ChecksumState.Matches, FileChecksum.Check(File.ReadAllBytes(path)));
        var read = GameSettings.Load(path, log);
        Assert.Equal(RenderQuality.Low, read.Quality);
        // The empty object names no store page, so there the default is expected.
        Assert.Equal(edited.Contains("shop.example", StringComparison.Ordinal) ? "https://shop.example/us" : new GameSettings().StorePageUrl, read.StorePageUrl);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
    }

    [Fact]
    public void AQualityPickedInTheGame_RewritesOnlyThatKey_AndABrokenFileIsLeftAlone()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // All on one line and without a checksum, so the rewrite cannot depend on each key having
        // its own line.
        File.WriteAllText(path, """{ "storePageUrl": "https://shop.example/us", "quality": "high" }""");
        var log = new MemoryLog();

        Assert.True(GameSettings.TryWriteQuality(path, RenderQuality.Medium, log));

        var read = GameSettings.Load(path, log);
        Assert.Equal((RenderQuality.Medium, "https://shop.example/us"), (read.Quality, read.StorePageUrl));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        Assert.Equal(ChecksumState.Matches, FileChecksum.Check(File.ReadAllBytes(path)));
        Assert.True(GameSettings.TryWriteQuality(path, RenderQuality.Low, log)); // sealed again, not with a stale checksum
        Assert.Equal(RenderQuality.Low, GameSettings.Load(path, log).Quality);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));

        var broken = temp.File("broken.json");
        // Cut off after the colon. With no complete object to edit, the write has to return false
        // and leave the text exactly as it is.
        File.WriteAllText(broken, "{ \"quality\": ");
        Assert.False(GameSettings.TryWriteQuality(broken, RenderQuality.Low, log));
        Assert.Equal("{ \"quality\": ", File.ReadAllText(broken));
        Assert.Contains(log.Lines, l => l.Contains("Could not remember the quality", StringComparison.Ordinal));
    }

    [Fact]
    public void KeysLeftOutKeepTheirDefaultsAndCommentsAreAllowed()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // The trailing comma after the last key is deliberate: it must be accepted just like the
        // comment.
        File.WriteAllText(path, """
            {
              // our own shop page
              "storePageUrl": "https://shop.example/us",
              "fontFile": "/fonts/ipag.ttf",
              "quality": "low",
            }
            """);

        var settings = GameSettings.Load(path, new MemoryLog());

        Assert.Equal(new GameSettings { StorePageUrl = "https://shop.example/us", FontFile = "/fonts/ipag.ttf", Quality = RenderQuality.Low }, settings);
    }

    /// <summary>
    /// Four ways to have no object: cut-off JSON, the valid values null and an array, and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{ \"privacyPolicyUrl\": ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    public void AFileThatIsNoJsonObjectGivesTheDefaultsAndALogLineAndIsLeftAsItWas(string content)
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(content));
        var log = new MemoryLog();

        var settings = GameSettings.Load(path, log);

        Assert.Equal(new GameSettings(), settings);
        // The only line in the log, so Load neither warned twice nor reported writing defaults
        // over the file.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("WARN The settings file " + path, line, StringComparison.Ordinal);
        Assert.Equal(content, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The cases are a wrong type, a null, a misspelt key, an array, a byte that is invalid in
    /// UTF-8, an unknown mode name, a number in place of a mode name, and an unknown quality. The
    /// second argument is the key that the warning must name.
    /// </summary>
    [Theory]
    [InlineData("\"privacyPolicyUrl\": 5", "privacyPolicyUrl")]
    [InlineData("\"privacyPolicyUrl\": null", "privacyPolicyUrl")]
    [InlineData("\"privacyPolcyUrl\": \"https://typo.example\"", "privacyPolcyUrl")]
    [InlineData("\"fontFile\": [\"a.ttf\"]", "fontFile")]
    [InlineData("\"socialPageUrl\": \"\xC0\"", "socialPageUrl")]
    [InlineData("\"adFailureMode\": \"sometimes\"", "adFailureMode")]
    [InlineData("\"adFailureMode\": 1", "adFailureMode")]
    [InlineData("\"quality\": \"ultra\"", "quality")]
    public void OneBadKeyFallsBackAloneAndIsNamedWhileTheGoodKeysAreKept(string badKey, string name)
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // The bad key sits between two good ones, so reading has to carry on after it for the
        // banner unit to arrive.
        var content = "{ \"storePageUrl\": \"https://shop.example/us\", " + badKey + ", \"topBannerAdUnit\": \"house/top-2\" }";
        // Latin-1 writes one byte per character, so \xC0 reaches the file as the lone byte C0.
        // Writing it as UTF-8 would turn it into a valid two-byte character and defeat that case.
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(content));
        var log = new MemoryLog();

        var settings = GameSettings.Load(path, log);

        Assert.Equal(new GameSettings { StorePageUrl = "https://shop.example/us", TopBannerAdUnit = "house/top-2" }, settings);
        var warning = Assert.Single(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        Assert.Contains($"key \"{name}\"", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderInPlaceOfTheFileIsReportedAsOneAndTheDefaultsUsed()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // A folder takes the file's name, so the path exists but cannot be read as a file.
        Directory.CreateDirectory(path);
        var log = new MemoryLog();

        Assert.Equal(new GameSettings(), GameSettings.Load(path, log));
        var line = Assert.Single(log.Lines);
        Assert.Contains("is a folder", line, StringComparison.Ordinal);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void TheAdKeysReachTheAdService_AndAnAdNumberOutOfRangeFallsBackAlone()
    {
        using var temp = new TempDirectory();
        var path = temp.File(GameSettings.FileName);
        // The latency of -2 is the one bad value; the others are valid and must survive it.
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

        // Only two units are named in the file, so the remaining ones are expected to keep their
        // defaults.
        Assert.Equal(new AdUnitIds { Rewarded = "house/hint", BottomBanner = "house/stage-bottom" }, ads.Units);
        Assert.Equal(new AdSettings().LoadLatencySeconds, ads.LoadLatencySeconds);
        Assert.Equal(0.25f, ads.FillRate);
        Assert.Equal(AdFailureMode.FailToShow, ads.FailureMode);
        // There is no ad key for this address: the store page doubles as the target of a tapped
        // ad.
        Assert.Equal("https://shop.example/us", ads.ClickThroughUrl);
        Assert.Single(log.Lines, l => l.StartsWith("WARN Settings: adLoadLatencySeconds", StringComparison.Ordinal));
    }
}
