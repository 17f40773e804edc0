/*
 * Starts the game with a stored language that is an unknown text or not even text, then checks
 * that the language menu still shows two different, readable choices. The log must hold one
 * warning naming the key, even though several labels are read.
 */
using TenRooms.Game;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Shell;

public sealed class BadLanguageTests : IDisposable
{
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("fr")]
    [InlineData(7)]
    public void AStoredValueThatIsNoLanguage_LeavesTheLanguageMenuReadable_AndSaysSoOnce(object stored)
    {
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
        // The value arrives as an object, so it is cast back for the store to save it as a real
        // number or a real text.
        if (stored is int number)
        {
            game.Store.Save(SaveKeys.Language, number);
        }
        else
        {
            game.Store.Save(SaveKeys.Language, (string)stored);
        }
        game.Start(SceneNames.Home);
        game.Tap("StartButton");
        game.Tap("LanguageButton");

        var jp = game.TextOf("SelectLanguageMenu/Card/JpButton");
        var en = game.TextOf("SelectLanguageMenu/Card/EnButton");
        Assert.False(string.IsNullOrWhiteSpace(jp));
        Assert.False(string.IsNullOrWhiteSpace(en));
        Assert.NotEqual(jp, en);
        Assert.False(string.IsNullOrWhiteSpace(game.TextOf("SelectLanguageMenu/Card/Title")));
        Assert.Single(game.Host.Log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal) && l.Contains(SaveKeys.Language, StringComparison.Ordinal));
    }
}
