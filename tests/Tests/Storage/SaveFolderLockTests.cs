/*
 * Takes the save folder's lock with TryAcquire and checks its three outcomes: a held lock, null
 * with a problem text while another holds it, and an object that is not held, also with a text,
 * when no lock can be made.
 */
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class SaveFolderLockTests
{
    [Fact]
    public void OneHolderAtATime_AndTheLockIsFreeAgainOnceLetGo()
    {
        using var folder = new TempDirectory();

        var first = SaveFolderLock.TryAcquire(folder.Path, out var none);
        var second = SaveFolderLock.TryAcquire(folder.Path, out var problem);

        Assert.True(first is { IsHeld: true });
        Assert.Null(none);
        Assert.True(second is null, problem);
        Assert.Contains(folder.Path, problem, StringComparison.Ordinal);
        first!.Dispose();
        using var third = SaveFolderLock.TryAcquire(folder.Path, out _);
        Assert.True(third is { IsHeld: true });
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMade_DoesNotStopTheGame()
    {
        using var folder = new TempDirectory();
        // This folder is never created, so there is nowhere to put a lock.
        string gone = folder.File("vanished");

        using var held = SaveFolderLock.TryAcquire(gone, out var problem);

        Assert.True(held is { IsHeld: false });
        Assert.StartsWith("Could not lock the save folder", problem, StringComparison.Ordinal);
    }
}
