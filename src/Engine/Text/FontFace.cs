namespace TenRooms.Engine.Text;

/// <summary>
/// A standalone font file ready for the font loader: its bytes, the extension the loader needs to
/// pick the right reader, and where it came from for the log.
/// </summary>
/// <param name="Data">One font, never a collection; the tables may lie anywhere after the directory, as in a collection.</param>
/// <param name="FileType">".ttf" or ".otf".</param>
/// <param name="SourcePath">The file on disk, which may be a collection.</param>
/// <param name="FaceIndex">The face taken from <paramref name="SourcePath"/>.</param>
/// <param name="CoversJapanese">Whether the font draws kana and kanji.</param>
public sealed record FontFace(ReadOnlyMemory<byte> Data, string FileType, string SourcePath, int FaceIndex, bool CoversJapanese)
{
    /// <summary>"path" or "path#index", the same form a player types to choose a face.</summary>
    public string Origin => FaceIndex == 0 ? SourcePath : $"{SourcePath}#{FaceIndex}";
}
