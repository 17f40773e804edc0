namespace TenRooms.Engine.Storage;

/// <summary>One stored value. A struct so that saving a bool or an int boxes nothing.</summary>
internal readonly struct SaveEntry
{
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private SaveEntry(SaveKind kind, int number, object? reference)
    {
        Kind = kind;
        Number = number;
        Reference = reference;
    }

    public SaveKind Kind { get; }

    /// <summary>The int, or 1 / 0 for a bool.</summary>
    public int Number { get; }

    /// <summary>The string or the <see cref="SavedRecords"/>.</summary>
    public object? Reference { get; }

    public string Text => (string)Reference!;

    public SavedRecords Records => (SavedRecords)Reference!;

    public static SaveEntry Bool(bool value) => new(SaveKind.Bool, value ? 1 : 0, null);

    public static SaveEntry Int(int value) => new(SaveKind.Int, value, null);

    public static SaveEntry OfText(string value) => new(SaveKind.Text, 0, value);

    public static SaveEntry OfRecords(SavedRecords value) => new(SaveKind.Records, 0, value);

    public static string KindName(SaveKind kind) => kind switch
    {
        SaveKind.Bool => "bool",
        SaveKind.Int => "int",
        SaveKind.Text => "text",
        _ => "records",
    };

    /// <summary>Whether saving <paramref name="other"/> over this would change nothing.</summary>
    public bool SameAs(SaveEntry other) => Kind == other.Kind && Kind switch
    {
        SaveKind.Text => string.Equals(Text, other.Text, StringComparison.Ordinal),
        SaveKind.Records => false,
        _ => Number == other.Number,
    };

    public object ToObject() => Kind switch
    {
        SaveKind.Bool => Number != 0 ? BoxedTrue : BoxedFalse,
        SaveKind.Int => Number,
        _ => Reference!,
    };
}
