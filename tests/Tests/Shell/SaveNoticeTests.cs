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
        host.StepSeconds(6f);
        Assert.False(Notice(host).ActiveSelf);

        host.Start(SceneNames.Initial);
        host.Step();
        Assert.True(Notice(host).ActiveSelf);

        Directory.CreateDirectory(folder);
        Assert.True(host.Store.RetrySave());
        host.Step();
        Assert.False(Notice(host).ActiveSelf);
    }

    private static SceneObject Notice(HeadlessHost host) =>
        host.World.FindAny(SaveNoticeOverlay.ObjectName)!.Find("SaveNotice")!;
}
