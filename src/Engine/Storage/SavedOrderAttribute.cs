namespace TenRooms.Engine.Storage;

/// <summary>
/// The order in which a record type's fields are written: its stored fields first, then its stored
/// properties, each as declared. Spelled out because reflection promises no order of members, and the
/// file must come out the same on every runtime (a natively compiled program has no metadata tokens).
/// A record with a single stored member needs none.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SavedOrderAttribute(params string[] members) : Attribute
{
    public IReadOnlyList<string> Members { get; } = members;
}
