/*
 * Makes real writes to the save folder fail and checks the notice that SaveNoticeOverlay puts on
 * screen. One test follows the notice through timing out, a scene change and a successful retry;
 * the other checks that a full disk gets its own wording in each language. Both attach the overlay
 * before starting a scene and step the host after each save, so that the notice can react.
 */
using TenRooms.Content;
using TenRooms.Content.Shell;
using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Shell;

public sealed class SaveNoticeTests
{
    [Fact]
    public void AFailedSaveShowsANoticeInThePlayersLanguage_AgainInTheNextScene_UntilASaveSucceeds()
    {
        using var temp = new TempDirectory();
        var folder = temp.File("save");
        using var host = new HeadlessHost(GameScenes.Create(), folder);
        host.Store.Save(SaveKeys.Language, "en");
        SaveNoticeOverlay.Attach(host.Runtime);
        host.Start(SceneNames.Home);
        host.Step();
        Assert.False(Notice(host).ActiveSelf);

        Directory.Delete(folder, recursive: true); // the save folder vanishes: every write fails
        host.Store.Save(SaveKeys.BGM_Volume, 3);
        host.Step();

        Assert.True(Notice(host).ActiveSelf);
        Assert.Equal(LocalisedTexts.English(SaveNoticeOverlay.TextKey), Notice(host).GetComponentInChildren<Label>()!.Text);
        // Six seconds outlast the notice, but the failure still stands, which is why the next
        // scene shows it again.
        host.StepSeconds(6f);
        Assert.False(Notice(host).ActiveSelf);

        host.Start(SceneNames.Initial);
        host.Step();
        Assert.True(Notice(host).ActiveSelf);

        Directory.CreateDirectory(folder);
        // The retry needs no newly changed value, only a folder that can be written again.
        Assert.True(host.Store.RetrySave());
        host.Step();
        Assert.False(Notice(host).ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("jp")]
    public void AFullDisk_IsNamedOnScreen_SinceTheLogOnThatDiskCannotSayIt(string language)
    {
        using var temp = new TempDirectory();
        using var host = new HeadlessHost(GameScenes.Create(), temp.Path);
        host.Store.Save(SaveKeys.Language, language);
        SaveNoticeOverlay.Attach(host.Runtime);
        host.Start(SceneNames.Home);
        host.Step();

        // The store writes through this temporary name, so the link sends the bytes to a device
        // that refuses them for lack of space. It must come after the language save, which has to
        // succeed.
        File.CreateSymbolicLink(temp.File("save.json.tmp"), "/dev/full"); // the next write meets a full disk
        host.Store.Save(SaveKeys.BGM_Volume, -3);
        host.Step();

        Assert.True(host.Store.DiskFull);
        var shown = Notice(host).GetComponentInChildren<Label>()!.Text;
        Assert.Equal(language == "en" ? LocalisedTexts.English(SaveNoticeOverlay.DiskFullKey) : LocalisedTexts.Japanese(SaveNoticeOverlay.DiskFullKey), shown);
        Assert.NotEqual(LocalisedTexts.English(SaveNoticeOverlay.TextKey), shown);
    }

    /// <summary>
    /// Looked up anew on each call, so it also serves after a scene change; without an attached
    /// overlay it throws.
    /// </summary>
    private static SceneObject Notice(HeadlessHost host) =>
        host.World.FindAny(SaveNoticeOverlay.ObjectName)!.Find("SaveNotice")!;
}
