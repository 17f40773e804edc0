namespace TenRooms.Engine.Storage;

/// <summary>The type of a stored value; the file names it beside every value.</summary>
internal enum SaveKind
{
    Bool,
    Int,
    Text,
    Records,
}
