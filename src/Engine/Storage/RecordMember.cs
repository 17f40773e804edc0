/*
 * Gives fields and properties one Get/Set surface, so code handling a record need not know which
 * it has. Each constructor fills one of the two reflection handles, and Get and Set branch on
 * whether the field handle is null.
 */
using System.Reflection;

namespace TenRooms.Engine.Storage;

/// <summary>A public field or read-write property of a record type, read and written by reflection.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public RecordMember(FieldInfo field, FieldKind kind)
    {
        this.field = field;
        Name = field.Name;
        Kind = kind;
    }

    public RecordMember(PropertyInfo property, FieldKind kind)
    {
        this.property = property;
        Name = property.Name;
        Kind = kind;
    }

    public string Name { get; }

    public FieldKind Kind { get; }

    public object? Get(object record) => field is not null ? field.GetValue(record) : property!.GetValue(record);

    /// <summary>
    /// For a struct record this changes the boxed copy passed in, so the caller must keep using
    /// that same box.
    /// </summary>
    public void Set(object record, object? value)
    {
        if (field is not null)
        {
            field.SetValue(record, value);
        }
        else
        {
            property!.SetValue(record, value);
        }
    }
}
