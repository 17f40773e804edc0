/*
 * Checks that a temporary folder is made under the system's temp path, removed with its nested
 * contents, and not handed out again under the same name.
 */
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class TemporaryFoldersTests
{
    [Fact]
    public void AFolderMadeIsRemovedWithWhatItHolds_AndRemovingOneAlreadyGoneIsQuiet()
    {
        var folder = TemporaryFolders.Make("tenrooms-tests-");
        Assert.StartsWith(Path.GetTempPath(), folder, StringComparison.Ordinal);
        Directory.CreateDirectory(Path.Combine(folder, "inner"));
        File.WriteAllText(Path.Combine(folder, "inner", "save.json"), "{}");

        TemporaryFolders.Remove(folder);
        // The folder is already gone here; a throw would fail the test.
        TemporaryFolders.Remove(folder);

        Assert.False(Directory.Exists(folder));
        Assert.NotEqual(folder, TemporaryFolders.Make("tenrooms-tests-"));
    }
}
