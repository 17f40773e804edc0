namespace TenRooms.Engine.Storage;

/// <summary>What a save file holds, as read: its good entries, the entries left out and why, and its checksum's say.</summary>
internal sealed class SaveContent(Dictionary<string, SaveEntry> entries, IReadOnlyList<string> dropped, ChecksumState checksum)
{
    public Dictionary<string, SaveEntry> Entries { get; } = entries;

    /// <summary>One line per entry that did not fit its type and was left out, for the log.</summary>
    public IReadOnlyList<string> Dropped { get; } = dropped;

    public ChecksumState Checksum { get; } = checksum;
}
