namespace TenRooms.Engine.Storage;

/// <summary>One named, typed field of a stored record.</summary>
internal readonly record struct RecordField(string Name, FieldKind Kind);
