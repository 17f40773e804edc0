namespace TenRooms.Engine.Text;

/// <summary>One entry of a font's table directory; the offset counts from the start of the file.</summary>
internal readonly record struct SfntTableRecord(uint Tag, uint Checksum, uint Offset, uint Length);
