/*
 * Checks how the stage list asks for room pictures: an unlocked card gets an image and queues one
 * request in ScenePictures, a locked card does neither. The home scene is started twice to show
 * that the pictures outlive it.
 */
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Shell;

public sealed class StagePictureTests : IDisposable
{
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void UnlockedCardsAskForTheirRoomsPictureOnceAndLockedOnesKeepTheLock()
    {
        var pictures = new ScenePictures();
        // Registered before Start, so that the cards find the service when the scene is built.
        game.Host.Runtime.AddService(pictures);
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
        // The defaults unlock stage 01 and this adds 02, leaving 03 as the locked case.
        game.Store.Save(SaveKeys.UnlockStage_02, true);

        game.Start(SceneNames.Home);
        var first = game.Component<RawImage>("StageSelectMenu/Stage_01/Num/Pictured/Picture").Image;
        Assert.NotNull(first);
        Assert.NotNull(game.Component<RawImage>("StageSelectMenu/Stage_02/Num/Pictured/Picture").Image);
        Assert.Null(game.Component<RawImage>("StageSelectMenu/Stage_03/Num/Pictured/Picture").Image);
        Assert.False(game.Get("StageSelectMenu/Stage_03/Num/Pictured").ActiveSelf);
        game.Start(SceneNames.Home);

        Assert.Same(first, game.Component<RawImage>("StageSelectMenu/Stage_01/Num/Pictured/Picture").Image);
        Assert.True(pictures.TryTakePending(out var a, out _));
        Assert.True(pictures.TryTakePending(out var b, out _));
        Assert.Equal(["01", "02"], new[] { a, b });
        // Two requests after two starts: the second visit queued nothing.
        Assert.False(pictures.TryTakePending(out _, out _));
    }
}
