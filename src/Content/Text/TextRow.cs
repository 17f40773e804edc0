namespace TenRooms.Content.Text;

/// <summary>One row of the localised text table: a lookup key and its Japanese and English texts.</summary>
public sealed record TextRow(string Key, string Jp, string En);
