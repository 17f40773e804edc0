namespace TenRooms.Engine.Diagnostics;

/// <summary>The engine's log. The game writes its fixed lines through <see cref="Info"/>.</summary>
public interface ILog
{
    void Info(string line);

    void Warn(string line);

    void Error(string line);
}
