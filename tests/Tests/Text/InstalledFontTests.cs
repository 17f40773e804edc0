/*
 * Exercises collection extraction, font loading and font location on real font files. Each test
 * first checks that its file exists and returns early if not, so a pass may mean nothing was
 * checked. The collection test extracts faces one at a time and picks one by the family name that
 * FamilyName parses from the raw bytes.
 */
using System.Buffers.Binary;
using System.Text;
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

/// <summary>Runs against the fonts of this machine where they are installed; passes quietly where not.</summary>
public sealed class InstalledFontTests
{
    private const string NotoCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Fact]
    public void Japanese_face_of_the_noto_collection_comes_out_as_a_whole_cff_font()
    {
        if (!File.Exists(NotoCollection))
        {
            return;
        }

        byte[] collection = File.ReadAllBytes(NotoCollection);
        int faces = CollectionFaceExtractor.CountFaces(collection);
        byte[]? japanese = null;
        // Stops at the first match; if no face has the name, japanese stays null and the assert
        // below fails.
        for (int i = 0; i < faces && japanese is null; i++)
        {
            byte[] face = CollectionFaceExtractor.Extract(collection, i);
            if (FamilyName(face) == "Noto Sans CJK JP")
            {
                japanese = face;
            }
        }

        Assert.NotNull(japanese);
        // OTTO is the sfnt version tag for CFF outlines, so the extracted face must start like a
        // standalone font, not with the collection's own header.
        Assert.Equal("OTTO"u8.ToArray(), japanese[..4]);
        SfntDirectory directory = SfntDirectory.Read(japanese, 0);
        Assert.Equal(".otf", directory.FileType);
        Assert.True(directory.TryFind(TestFonts.Tag("cmap"), out _));
        Assert.True(directory.TryFind(TestFonts.Tag("CFF "), out _));
        Assert.True(CmapCoverage.CoversJapanese(japanese));
    }

    [Theory]
    [InlineData("/usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf", ".ttf", true)]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", ".ttf", false)]
    [InlineData(NotoCollection + "#2", ".otf", true)]
    public void Installed_font_loads_with_its_type_and_coverage(string origin, string type, bool japanese)
    {
        // The origin may end in a face number: "#2" must parse into FaceIndex 2 and leave a plain
        // path, which File.Exists needs.
        FontChoice choice = FontChoice.Parse(origin);
        if (!File.Exists(choice.Path))
        {
            return;
        }

        FontFace face = new FontFileLoader(new LocalFontSystem()).Load(choice.Path, choice.FaceIndex, assumeJapanese: false);

        Assert.Equal(type, face.FileType);
        Assert.Equal(japanese, face.CoversJapanese);
        // The loaded face must give back the same origin string, including "#2", so parsing and
        // loading round-trip.
        Assert.Equal(origin, face.Origin);
    }

    [Fact]
    public void This_machine_picks_noto_sans_cjk_jp_when_it_is_installed()
    {
        if (!File.Exists(NotoCollection))
        {
            return;
        }

        FontLocation found = new FontLocator(new LocalFontSystem()).Locate();

        Assert.True(found.CoversJapanese, found.Reason);
        Assert.Contains("Noto Sans CJK JP", found.Reason, StringComparison.Ordinal);
        Assert.Equal(".otf", found.Face!.FileType);
    }

    // The Windows-platform English family name (name id 1), read straight from the 'name' table.
    private static string? FamilyName(byte[] font)
    {
        SfntDirectory directory = SfntDirectory.Read(font, 0);
        Assert.True(directory.TryFind(TestFonts.Tag("name"), out SfntTableRecord table));
        ReadOnlySpan<byte> name = font.AsSpan((int)table.Offset, (int)table.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(name[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(name[4..]);
        for (int i = 0; i < count; i++)
        {
            // Name records are 12 bytes each and follow a 6-byte header, so record 2 starts at
            // byte 30. Platform is at 0, language at 4, name id at 6, length at 8 and string
            // offset at 10.
            ReadOnlySpan<byte> r = name.Slice(6 + (12 * i), 12);
            (int platform, int language, int id) = (
                BinaryPrimitives.ReadUInt16BigEndian(r),
                BinaryPrimitives.ReadUInt16BigEndian(r[4..]),
                BinaryPrimitives.ReadUInt16BigEndian(r[6..]));
            if (platform == 3 && language == 0x409 && id == 1)
            {
                int length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
                int offset = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
                // The string offset counts from the storage area, whose start is in the table
                // header, so both are added. Platform 3 strings are big-endian UTF-16, and length
                // is in bytes.
                return Encoding.BigEndianUnicode.GetString(name.Slice(strings + offset, length));
            }
        }

        return null;
    }
}
