namespace TenRooms.Engine.Sequences;

/// <summary>Work the engine does over several frames, such as loading a scene.</summary>
public interface IAsyncOperation
{
    /// <summary>0 to 1.</summary>
    float Progress { get; }

    bool IsDone { get; }
}
