/*
 * Checks how the stored language chooses a label's text and the banner's sprite, using the
 * fixture's small scene. xUnit creates the class anew for each case, so every case has its own
 * fixture and save. The language is stored before Start because labels on show take their text as
 * the scene starts.
 */
namespace TenRooms.Tests.Localisation;

public sealed class LanguageLookupTests : IDisposable
{
    private readonly LocalisationFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Null and "" are different results. With nothing stored a known key gives null, but an
    /// unknown key gives "" whatever is stored. A stored value that is no known language gives ""
    /// as well. Keys and languages are case sensitive, and "greet" has two rows, of which the first
    /// wins.
    /// </summary>
    public static TheoryData<object?, string, string?> Lookups => new()
    {
        // Stored language, key, text (null: no result, the label keeps its scene text).
        { null, "greet", null },
        { null, "missing", "" },
        { "jp", "greet", "こんにちは" },
        { "en", "greet", "Hello" },
        { "en", "Greet", "" },
        { "jp", "missing", "" },
        { "en", "", "Empty key" },
        { "fr", "greet", "" },
        { "EN", "greet", "" },
        { 5, "greet", "" },
        { true, "greet", "" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void GetLocalizeText_FirstRowOfTheKeyInTheStoredLanguage(object? stored, string key, string? expected)
    {
        fixture.StoreLanguage(stored);
        fixture.Start();

        Assert.Equal(expected, fixture.Manager.GetLocalizeText(key));
    }

    [Fact]
    public void UnusableStoredValue_IsLoggedOnce_LeftInTheSave_AndTheLabelKeepsItsSceneText()
    {
        fixture.StoreLanguage(3);
        fixture.Start();

        fixture.Manager.GetLocalizeText("greet");
        fixture.Manager.GetLocalizeText("greet");

        // The label "Shown" has already looked up its text during Start, so one warning has to
        // cover that lookup and the two above.
        var line = Assert.Single(fixture.Host.Log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        Assert.Contains("\"Language\"", line, StringComparison.Ordinal);
        // The value is still readable as a number, so the lookup neither removed nor replaced it.
        Assert.Equal(3, fixture.Host.Store.LoadInt("Language"));
        Assert.Equal(LocalisationFixture.SceneText, fixture.Shown.Text);
    }

    [Fact]
    public void Label_IsSetWhenCreated_SoALaterChangeShowsOnlyOnLabelsShownAfterIt()
    {
        fixture.StoreLanguage("jp");
        fixture.Start();
        Assert.Equal("こんにちは", fixture.Shown.Text);

        fixture.StoreLanguage("en");
        // "Later" was built inactive, so it looks up its text only now and finds "en". Changing
        // the store alone tells no label to refresh.
        fixture.Later.Object.SetActive(true);

        Assert.Equal("こんにちは", fixture.Shown.Text);
        Assert.Equal("Hello", fixture.Later.Text);
    }

    [Fact]
    public void Label_WithoutALanguageManagerInTheScene_KeepsItsSceneText()
    {
        using var bare = new LocalisationFixture(withManager: false);
        bare.StoreLanguage("en");
        bare.Start();

        Assert.Equal(LocalisationFixture.SceneText, bare.Shown.Text);
    }

    [Theory]
    [InlineData(null, "scene")]
    [InlineData("jp", "jp")]
    [InlineData("en", "en")]
    [InlineData("de", "scene")]
    [InlineData(1, "scene")]
    public void Banner_ShowsTheSpriteOfTheStoredLanguage_OrKeepsTheScenesOwn(object? stored, string sprite)
    {
        fixture.StoreLanguage(stored);
        fixture.Start();

        // Each sprite is named after its expected result, and "scene" covers a missing, an unknown
        // and a wrongly typed value alike.
        Assert.Equal(sprite, fixture.Banner.Sprite?.Name);
    }
}
