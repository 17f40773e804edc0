using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

/// <summary>A machine made of a few files and canned program answers; records which programs ran.</summary>
internal sealed class FakeFontSystem(FontPlatform platform = FontPlatform.Unix, params string[] folders) : IFontSystem
{
    private readonly Dictionary<string, (bool Ok, string Output)> programs = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    public List<string> Ran { get; } = [];

    public FontPlatform Platform => platform;

    public IReadOnlyList<string> FontFolders => folders;

    public FakeFontSystem With(string path, byte[] data)
    {
        Files[path] = data;
        return this;
    }

    public FakeFontSystem Answers(string program, string output, bool ok = true)
    {
        programs[program] = (ok, output);
        return this;
    }

    public bool FileExists(string path) => Files.ContainsKey(path);

    // A copy, as a real file's bytes are the reader's own: changing them must not change the file.
    public Memory<byte> ReadFile(string path) =>
        Files.TryGetValue(path, out byte[]? data) ? data.ToArray() : throw new FontLoadException("The file does not exist.");

    public bool TryRun(string program, IReadOnlyList<string> arguments, out string output, out string problem)
    {
        Ran.Add(program + " " + string.Join(" ", arguments));
        if (!programs.TryGetValue(program, out var answer))
        {
            (output, problem) = ("", $"{program} is not installed");
            return false;
        }

        (output, problem) = answer.Ok ? (answer.Output, "") : ("", answer.Output);
        return answer.Ok;
    }
}
