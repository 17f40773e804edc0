/*
 * Runs LocalFontSystem against real programs and files. The tests check that arguments arrive
 * unaltered, that failures come back as a false result or a FontLoadException, and that the bytes
 * returned can be changed without touching the file. Checks that need a Unix program are skipped
 * where it is absent.
 */
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

public sealed class LocalFontSystemTests
{
    private readonly LocalFontSystem system = new();

    [Fact]
    public void Arguments_reach_the_program_as_they_are_without_a_shell()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/usr/bin/printf"))
        {
            return;
        }

        // printf reuses its format for each remaining argument, so three arguments give three
        // pieces ending in "|". A shell would have turned $(echo x) into x.
        bool ran = system.TryRun("/usr/bin/printf", ["%s|", "a b", "$(echo x); *", "日本"], out string output, out _);

        Assert.True(ran);
        Assert.Equal("a b|$(echo x); *|日本|", output);
    }

    [Fact]
    public void Missing_or_failing_program_is_reported_not_thrown()
    {
        Assert.False(system.TryRun("no-such-program-for-fonts", [], out _, out string missing));
        Assert.Contains("not installed", missing, StringComparison.Ordinal);

        if (File.Exists("/usr/bin/false"))
        {
            Assert.False(system.TryRun("/usr/bin/false", [], out _, out string failed));
            Assert.Contains("exit code 1", failed, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Unreadable_paths_give_a_font_error()
    {
        string folder = Path.GetTempPath();

        Assert.Equal("The file does not exist.", Assert.Throws<FontLoadException>(() => system.ReadFile(Path.Combine(folder, "no-such-font.ttf"))).Message);
        // An existing folder and an empty path must raise the same exception type as a missing
        // file.
        Assert.Throws<FontLoadException>(() => system.ReadFile(folder));
        Assert.Throws<FontLoadException>(() => system.ReadFile(""));
    }

    [Fact]
    public void File_bytes_are_the_readers_own_to_change()
    {
        string path = Path.Combine(Path.GetTempPath(), $"font-{Guid.NewGuid():N}.ttf");
        byte[] content = [.. Enumerable.Range(0, 5000).Select(i => (byte)i)];
        File.WriteAllBytes(path, content);
        try
        {
            Memory<byte> bytes = system.ReadFile(path);
            Assert.Equal(content, bytes.ToArray());

            // Bytes 1 to 15 are nonzero in the file, so a write passing through to disk would show
            // in the next assert.
            bytes.Span[..16].Clear();

            Assert.Equal(content, File.ReadAllBytes(path));
            Assert.Empty(system.ReadFile(CreateEmpty(path + ".empty")).ToArray());
        }
        finally
        {
            File.Delete(path);
            File.Delete(path + ".empty");
        }
    }

    private static string CreateEmpty(string path)
    {
        File.WriteAllBytes(path, []);
        return path;
    }
}
