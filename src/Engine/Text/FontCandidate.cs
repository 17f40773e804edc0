namespace TenRooms.Engine.Text;

/// <summary>A font file worth trying, with what is known about it before reading it.</summary>
/// <param name="Families">Every family name the font goes by, in any language.</param>
/// <param name="Style">For example "Regular"; empty when unknown.</param>
/// <param name="Source">How it was found, for the log.</param>
internal sealed record FontCandidate(string Path, int FaceIndex, IReadOnlyList<string> Families, string Style, string Source)
{
    /// <summary>The first family name, for the log; empty when unknown.</summary>
    public string Family => Families.Count > 0 ? Families[0] : "";
}
