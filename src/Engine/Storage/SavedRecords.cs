using System.Diagnostics.CodeAnalysis;

namespace TenRooms.Engine.Storage;

/// <summary>
/// A stored list of records, as an untyped load returns it. It names its record type and turns
/// into a typed list only for a type of that name.
/// </summary>
public sealed class SavedRecords
{
    private readonly RecordField[] fields;
    private readonly object?[][] rows;

    internal SavedRecords(string recordType, RecordField[] fields, object?[][] rows)
    {
        RecordType = recordType;
        this.fields = fields;
        this.rows = rows;
    }

    /// <summary>The simple name of the record type the list was saved as, e.g. "GameScore".</summary>
    public string RecordType { get; }

    public int Count => rows.Length;

    internal ReadOnlySpan<RecordField> Fields => fields;

    /// <summary>Each row holds one value per field, in field order: bool, int, float, double or string (or null).</summary>
    internal ReadOnlySpan<object?[]> Rows => rows;

    /// <summary>The records as a new list of <typeparamref name="T"/>, when the stored type is named as T is.</summary>
    public bool TryAs<[DynamicallyAccessedMembers(RecordShape.Stored)] T>([NotNullWhen(true)] out List<T>? records)
        where T : new() => TryConvert(out records, out _);

    /// <summary>Copies the records' values, so that later changes to the caller's objects change nothing stored.</summary>
    internal static SavedRecords From<[DynamicallyAccessedMembers(RecordShape.Stored)] T>(IReadOnlyList<T> records, string key)
    {
        var shape = RecordShape.Of<T>(key);
        var members = shape.Members;
        var rows = new object?[records.Count][];
        for (int i = 0; i < rows.Length; i++)
        {
            object record = records[i] ?? throw new SaveStoreException($"Save key \"{key}\": record {i} of the list is null.", key);
            var row = new object?[members.Length];
            for (int m = 0; m < members.Length; m++)
            {
                row[m] = members[m].Get(record);
            }

            rows[i] = row;
        }

        return new SavedRecords(shape.TypeName, shape.Fields, rows);
    }

    internal bool TryConvert<[DynamicallyAccessedMembers(RecordShape.Stored)] T>([NotNullWhen(true)] out List<T>? records, [NotNullWhen(false)] out string? problem)
        where T : new()
    {
        records = null;
        var shape = RecordShape.Of<T>(null);
        if (!string.Equals(shape.TypeName, RecordType, StringComparison.Ordinal))
        {
            problem = $"holds records of type \"{RecordType}\", not \"{shape.TypeName}\"";
            return false;
        }

        // A member the stored list lacks keeps its default; a stored field the type lacks is skipped.
        var members = shape.Members;
        var source = new int[members.Length];
        for (int m = 0; m < members.Length; m++)
        {
            source[m] = Array.FindIndex(fields, f => string.Equals(f.Name, members[m].Name, StringComparison.Ordinal));
            if (source[m] >= 0 && !CanConvert(fields[source[m]].Kind, members[m].Kind))
            {
                problem = $"stores \"{members[m].Name}\" of \"{RecordType}\" as {KindName(fields[source[m]].Kind)}, "
                    + $"which does not fit its {KindName(members[m].Kind)}";
                return false;
            }
        }

        records = new List<T>(rows.Length);
        foreach (var row in rows)
        {
            // Boxed once so that struct records take their fields too.
            object record = new T()!;
            for (int m = 0; m < members.Length; m++)
            {
                if (source[m] >= 0)
                {
                    members[m].Set(record, Convert(row[source[m]], fields[source[m]].Kind, members[m].Kind));
                }
            }

            records.Add((T)record);
        }

        problem = null;
        return true;
    }

    internal static string KindName(FieldKind kind) => kind switch
    {
        FieldKind.Bool => "bool",
        FieldKind.Int => "int",
        FieldKind.Float => "float",
        FieldKind.Double => "double",
        _ => "text",
    };

    private static bool CanConvert(FieldKind stored, FieldKind wanted) =>
        stored == wanted
        || (stored == FieldKind.Int && wanted is FieldKind.Float or FieldKind.Double)
        || (stored == FieldKind.Float && wanted == FieldKind.Double);

    private static object? Convert(object? value, FieldKind stored, FieldKind wanted) => (stored, wanted) switch
    {
        (FieldKind.Int, FieldKind.Float) => (float)(int)value!,
        (FieldKind.Int, FieldKind.Double) => (double)(int)value!,
        (FieldKind.Float, FieldKind.Double) => (double)(float)value!,
        _ => value,
    };
}
