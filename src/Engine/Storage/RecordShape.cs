/*
 * Works out by reflection which members of a type can be stored, and as what kind. Of reads a
 * per-type cache whose static constructor runs Build once; Build yields either a shape or a
 * problem text. One public writable member of an unsupported type rejects the whole record type.
 */
using System.Reflection;

namespace TenRooms.Engine.Storage;

/// <summary>
/// The stored fields of a record type: its public instance fields and read-write properties.
/// Worked out once per type.
/// </summary>
internal sealed class RecordShape
{
    private RecordShape(string typeName, RecordMember[] members)
    {
        TypeName = typeName;
        Members = members;
        // Parallel to Members: the same index describes the same member in both arrays.
        Fields = Array.ConvertAll(members, m => new RecordField(m.Name, m.Kind));
    }

    /// <summary>The name stored with a list of these records; loading checks it.</summary>
    public string TypeName { get; }

    public RecordMember[] Members { get; }

    public RecordField[] Fields { get; }

    /// <summary>
    /// The problem is cached as text and thrown here, so each call gets a new exception carrying
    /// its own key.
    /// </summary>
    public static RecordShape Of<T>(string? key) =>
        Cache<T>.Shape ?? throw new SaveStoreException(Cache<T>.Problem!, key);

    private static RecordShape? Build(Type type, out string? problem)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var members = new List<RecordMember>();

        // Declaration order (fields, then properties) keeps the file stable from run to run.
        foreach (var field in type.GetFields(Public).OrderBy(f => f.MetadataToken))
        {
            // Skipped before the type check, so a readonly field of an unsupported type does not
            // reject the record.
            if (field.IsInitOnly)
            {
                continue;
            }

            if (!TryKindOf(field.FieldType, out var kind))
            {
                problem = Unsupported(type, field.Name, field.FieldType);
                return null;
            }

            members.Add(new RecordMember(field, kind));
        }

        foreach (var property in type.GetProperties(Public).OrderBy(p => p.MetadataToken))
        {
            // A missing accessor makes the comparison null != true, so get-only and set-only
            // properties are skipped like those with a private accessor.
            if (property.GetIndexParameters().Length > 0 || property.GetMethod?.IsPublic != true || property.SetMethod?.IsPublic != true)
            {
                continue;
            }

            if (!TryKindOf(property.PropertyType, out var kind))
            {
                problem = Unsupported(type, property.Name, property.PropertyType);
                return null;
            }

            members.Add(new RecordMember(property, kind));
        }

        problem = null;
        return new RecordShape(type.Name, [.. members]);
    }

    private static string Unsupported(Type type, string member, Type memberType) =>
        $"Record type \"{type.Name}\" cannot be saved: its member \"{member}\" is a {memberType.Name}; "
        + "records hold only bool, int, float, double and string.";

    private static bool TryKindOf(Type type, out FieldKind kind)
    {
        kind = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => FieldKind.Bool,
            TypeCode.Int32 => FieldKind.Int,
            TypeCode.Single => FieldKind.Float,
            TypeCode.Double => FieldKind.Double,
            TypeCode.String => FieldKind.Text,
            _ => (FieldKind)(-1),
        };
        // An enum reports the type code of its underlying type, so an int-based one would pass as
        // Int without the second test; -1 marks every other unsupported type.
        return kind >= 0 && !type.IsEnum;
    }

    private static class Cache<T>
    {
        public static readonly RecordShape? Shape;

        public static readonly string? Problem;

#pragma warning disable CA1810 // One call yields both values.
        /// <summary>
        /// Build returns its problem instead of throwing, since an exception leaving a static
        /// constructor would reach callers wrapped in TypeInitializationException.
        /// </summary>
        static Cache()
        {
            Shape = Build(typeof(T), out Problem);
        }
#pragma warning restore CA1810
    }
}
