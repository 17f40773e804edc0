/*
 * Checks what the program says when it stops before opening a window. The version test starts the
 * real program as a separate process, and the bad-option test calls Program.Run directly with a
 * writer to catch the message.
 */
using System.Xml.Linq;
using TenRooms.App;
using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.App;

/// <summary>What the program says before any window: its version (the release archives are named from the project file's) and a bad option.</summary>
public sealed class ProgramTests
{
    [Fact]
    public void Version_option_prints_the_project_files_version_and_starts_nothing()
    {
        string project = Path.Combine(RepositoryRoot(), "src", "App", "App.csproj");
        // Single fails if the project file has no Version element or more than one, so the
        // expected text is never ambiguous.
        string expected = XDocument.Load(project).Descendants("Version").Single().Value;

        // DISPLAY tells X11 programs where to open windows; the version has to print without one.
        var (code, output, error) = AppProcess.Run(["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, code);
        Assert.Equal($"Ten Rooms {expected}", output.Trim());
        Assert.Empty(error);
    }

    [Fact]
    public void A_bad_option_is_said_through_the_writer_the_windowed_program_shows_in_a_message_box()
    {
        using var said = new StringWriter();

        // Zero is the nearest value below the accepted range.
        int code = Program.Run(["--frames", "0"], said);

        Assert.Equal(2, code);
        Assert.StartsWith("--frames needs a whole number above 0, not '0'", said.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: TenRooms", said.ToString(), StringComparison.Ordinal);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until one holds the solution file. Parent is null
        // above the root, which ends the loop and leads to the exception.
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
