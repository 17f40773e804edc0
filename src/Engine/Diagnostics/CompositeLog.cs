namespace TenRooms.Engine.Diagnostics;

/// <summary>Hands every line to several logs, e.g. a <see cref="FileLog"/> and a <see cref="MemoryLog"/>.</summary>
public sealed class CompositeLog : ILog
{
    private readonly ILog[] logs;

    public CompositeLog(params ILog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        this.logs = [.. logs];
    }

    public void Info(string line)
    {
        foreach (var log in logs)
        {
            log.Info(line);
        }
    }

    public void Warn(string line)
    {
        foreach (var log in logs)
        {
            log.Warn(line);
        }
    }

    public void Error(string line)
    {
        foreach (var log in logs)
        {
            log.Error(line);
        }
    }
}
