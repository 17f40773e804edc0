/*
 * Runs the program with --version and compares what it prints with the Version element of
 * App.csproj, which it finds by climbing from the test binaries to the folder that holds
 * TenRooms.sln.
 */
using System.Xml.Linq;
using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.App;

/// <summary>The release archives are named from the project file's version; the program must say the same one.</summary>
public sealed class VersionTests
{
    [Fact]
    public void Version_option_prints_the_project_files_version_and_starts_nothing()
    {
        string project = Path.Combine(RepositoryRoot(), "src", "App", "App.csproj");
        // Single throws when the project file has no Version element or more than one, so the
        // expected text is never ambiguous.
        string expected = XDocument.Load(project).Descendants("Version").Single().Value;

        var (code, output, error) = AppProcess.Run(["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, code);
        Assert.Equal($"Ten Rooms {expected}", output.Trim());
        Assert.Empty(error);
    }

    private static string RepositoryRoot()
    {
        // Parent is null above the root of the drive, which ends the climb and leads to the
        // exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TenRooms.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
