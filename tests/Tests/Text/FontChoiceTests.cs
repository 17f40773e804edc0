/*
 * Checks how FontChoice.Parse splits what a user typed into a file path and a face index. Outer
 * blanks and quotes are dropped, and a trailing "#digits" names the face unless a separate index
 * is given, in which case the text stays whole as the path.
 */
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

public sealed class FontChoiceTests
{
    [Theory]
    [InlineData("/f/font.ttc#1", null, "/f/font.ttc", 1)]
    [InlineData("/f/font.ttf", null, "/f/font.ttf", 0)]
    [InlineData("  \"C:\\Fonts\\my font.ttc\"  ", null, "C:\\Fonts\\my font.ttc", 0)]
    [InlineData("\"/f/font.ttc#2\"", null, "/f/font.ttc", 2)]
    [InlineData("/f/a#b.ttf", null, "/f/a#b.ttf", 0)]
    [InlineData("/f/#1/a.ttf", null, "/f/#1/a.ttf", 0)]
    [InlineData("/f/font.ttc#", null, "/f/font.ttc#", 0)]
    [InlineData("/f/font.ttc#-1", null, "/f/font.ttc#-1", 0)]
    [InlineData("/f/font.ttc#1", 3, "/f/font.ttc#1", 3)]
    [InlineData("/f/font.ttc", 2, "/f/font.ttc", 2)]
    public void Text_names_file_and_face(string text, int? separateIndex, string path, int face)
    {
        FontChoice choice = FontChoice.Parse(text, separateIndex);

        Assert.Equal(new FontChoice(path, face), choice);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("\"\"", null)]
    [InlineData("#1", null)]
    [InlineData("/f/font.ttc#99999999999", null)]
    [InlineData("/f/font.ttc", -1)]
    public void Unusable_text_is_refused_with_a_reason(string text, int? separateIndex)
    {
        // A suffix of digits too large for an int is refused, whereas "#" or "#-1" does not count
        // as a suffix and stays in the path.
        var e = Assert.Throws<FormatException>(() => FontChoice.Parse(text, separateIndex));

        Assert.NotEmpty(e.Message);
    }

    [Fact]
    public void Written_form_reads_back()
    {
        var choice = new FontChoice("/f/font.ttc", 4);

        Assert.Equal(choice, FontChoice.Parse(choice.ToString()));
    }
}
