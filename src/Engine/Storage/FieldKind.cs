namespace TenRooms.Engine.Storage;

/// <summary>The type of one field of a stored record.</summary>
internal enum FieldKind
{
    Bool,
    Int,
    Float,
    Double,
    Text,
}
