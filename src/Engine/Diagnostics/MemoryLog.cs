namespace TenRooms.Engine.Diagnostics;

/// <summary>Keeps every line in memory; the headless host and tests read it back.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string line) => lines.Add(line);

    public void Warn(string line) => lines.Add("WARN " + line);

    public void Error(string line) => lines.Add("ERROR " + line);

    public void Clear() => lines.Clear();
}
