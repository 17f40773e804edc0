/*
 * Works out by reflection which members of a record type are stored and in what order, and keeps
 * the answer for the life of the process. A call to Of reads the generic Cache, whose static
 * constructor runs Build on first use of that type. Build collects the eligible fields and
 * properties, then InSavedOrder arranges them as the SavedOrder attribute says. A type that cannot
 * be stored yields a problem text instead of a shape, and Of turns that text into an exception.
 */
using System.Diagnostics.CodeAnalysis;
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
        // Built index for index from members, so Fields[i] always describes Members[i].
        Fields = Array.ConvertAll(members, m => new RecordField(m.Name, m.Kind));
    }

    /// <summary>The name stored with a list of these records; loading checks it.</summary>
    public string TypeName { get; }

    public RecordMember[] Members { get; }

    public RecordField[] Fields { get; }

    /// <summary>What reflection must keep of a record type: the members the store reads and writes.</summary>
    internal const DynamicallyAccessedMemberTypes Stored = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    /// <summary>
    /// The failure is cached as text and thrown as a new exception per call, so each one carries
    /// the key of its own caller.
    /// </summary>
    public static RecordShape Of<[DynamicallyAccessedMembers(Stored)] T>(string? key) =>
        Cache<T>.Shape ?? throw new SaveStoreException(Cache<T>.Problem!, key);

    /// <summary>
    /// Returns either a shape with a null problem or null with the problem set; Of relies on that
    /// pairing.
    /// </summary>
    private static RecordShape? Build([DynamicallyAccessedMembers(Stored)] Type type, out string? problem)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var members = new List<RecordMember>();

        foreach (var field in type.GetFields(Public))
        {
            // Skipped before the type check, so a readonly field of an unsupported type does not
            // make the record fail.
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

        foreach (var property in type.GetProperties(Public))
        {
            // An init accessor counts as a public setter here, so init-only properties are stored
            // too.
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

        var ordered = InSavedOrder(type, members, out problem);
        return ordered is null ? null : new RecordShape(type.Name, ordered);
    }

    /// <summary>The members in the order the type names, which must be each stored member once.</summary>
    private static RecordMember[]? InSavedOrder(Type type, List<RecordMember> members, out string? problem)
    {
        problem = null;
        var order = type.GetCustomAttribute<SavedOrderAttribute>()?.Members;
        if (order is null)
        {
            // Reflection promises no member order, so two or more members need an explicit one;
            // with none or one there is nothing to order.
            if (members.Count <= 1)
            {
                return [.. members];
            }
            problem = $"Record type \"{type.Name}\" cannot be saved: it stores {members.Count} members, so it must name their order with [SavedOrder(...)].";
            return null;
        }

        var ordered = new RecordMember[order.Count];
        for (var i = 0; i < order.Count; i++)
        {
            var member = members.Find(m => string.Equals(m.Name, order[i], StringComparison.Ordinal));
            // Slots not yet filled are null and never equal a found member, so a hit in ordered
            // means a repeated name: for A, A the second A is reported as "twice".
            if (member is null || Array.IndexOf(ordered, member) >= 0)
            {
                problem = $"Record type \"{type.Name}\" cannot be saved: its [SavedOrder] names \"{order[i]}\", "
                    + (member is null ? "which is not a stored member." : "twice.");
                return null;
            }
            ordered[i] = member;
        }
        // The names are now known to be valid and distinct, so finding no leftover proves that
        // ordered holds each stored member once.
        var left = members.Find(m => Array.IndexOf(ordered, m) < 0);
        if (left is not null)
        {
            problem = $"Record type \"{type.Name}\" cannot be saved: its [SavedOrder] leaves out the stored member \"{left.Name}\".";
            return null;
        }
        return ordered;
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
        // GetTypeCode gives an enum the code of its underlying type, so an int-based enum arrives
        // here as Int and only IsEnum rejects it.
        return kind >= 0 && !type.IsEnum;
    }

    private static class Cache<[DynamicallyAccessedMembers(Stored)] T>
    {
        public static readonly RecordShape? Shape;

        public static readonly string? Problem;

#pragma warning disable CA1810 // One call yields both values.
        static Cache()
        {
            Shape = Build(typeof(T), out Problem);
        }
#pragma warning restore CA1810
    }
}
