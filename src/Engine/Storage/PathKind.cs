namespace TenRooms.Engine.Storage;

/// <summary>What stands at a path.</summary>
internal enum PathKind
{
    Missing,
    File,
    Folder,
}
