namespace TenRooms.Engine.Text;

/// <summary>What font discovery needs from the machine, so it can be tried out without one.</summary>
public interface IFontSystem
{
    FontPlatform Platform { get; }

    /// <summary>The folders the system keeps its fonts in, for platforms without fontconfig.</summary>
    IReadOnlyList<string> FontFolders { get; }

    bool FileExists(string path);

    /// <summary>The file's bytes, the caller's to change: a change stays in memory and never reaches the file.</summary>
    /// <exception cref="FontLoadException">The file cannot be read; the message says why, without the path.</exception>
    Memory<byte> ReadFile(string path);

    /// <summary>
    /// Runs a program directly, without a shell. False with <paramref name="problem"/> set when it is
    /// missing, fails or hangs.
    /// </summary>
    bool TryRun(string program, IReadOnlyList<string> arguments, out string output, out string problem);
}
