namespace TenRooms.Engine.Text;

/// <summary>Reads a font file and turns the wanted face into a <see cref="FontFace"/>.</summary>
internal sealed class FontFileLoader(IFontSystem system)
{
    /// <param name="assumeJapanese">What to believe when the font's character map cannot be read.</param>
    /// <exception cref="FontLoadException">The message names the file and the problem.</exception>
    public FontFace Load(string path, int faceIndex, bool assumeJapanese)
    {
        string origin = faceIndex == 0 ? path : $"{path}#{faceIndex}";
        try
        {
            Memory<byte> sfnt = CollectionFaceExtractor.ExtractInPlace(system.ReadFile(path), faceIndex);
            SfntDirectory face = SfntDirectory.Read(sfnt.Span, 0);
            bool japanese = CmapCoverage.CoversJapanese(sfnt.Span) ?? assumeJapanese;
            return new FontFace(sfnt, face.FileType, path, faceIndex, japanese);
        }
        catch (FontLoadException e)
        {
            throw new FontLoadException($"Cannot use the font \"{origin}\": {e.Message}", e);
        }
    }
}
