/*
 * Pins down how the command line becomes an options object, which the tests compare by value. Good
 * input is checked in both the spaced and the equals form, the frame limit is checked as a value
 * derived from two options, and bad input must throw a format exception whose message names the
 * option or argument at fault.
 */
using TenRooms.App;

namespace TenRooms.Tests.App;

public sealed class AppOptionsTests
{
    [Fact]
    public void EveryOptionIsReadInBothFormsAndNothingGivenMeansTheDefaults()
    {
        Assert.Equal(new AppOptions(), AppOptions.Parse([]));

        // Spaced and equals forms are mixed in one call, so a value taken from the wrong place
        // would shift the options after it. The upper-case .PNG ending is accepted and kept as
        // typed, and the #1 after the font name stays part of the path.
        var options = AppOptions.Parse(
        [
            "--save-dir", "/tmp/save", "--scene=0_Placeholder", "--frames", "30", "--screenshot", "shot.PNG",
            "--audio-out=mix.wav", "--fixed-dt", "0.0166", "--bench", "--font", "noto.ttc#1", "--settings", "s.json", "--dev",
        ]);

        Assert.Equal(
            new AppOptions
            {
                SaveDirectory = "/tmp/save",
                Scene = "0_Placeholder",
                Frames = 30,
                ScreenshotPath = "shot.PNG",
                AudioOutPath = "mix.wav",
                FixedDelta = 0.0166f,
                Bench = true,
                FontPath = "noto.ttc#1",
                SettingsPath = "s.json",
                Developer = true,
            },
            options);
        Assert.True(AppOptions.Parse(["-h"]).Help);
    }

    [Fact]
    public void ABenchRunsAFixedNumberOfFramesUnlessToldOtherwise()
    {
        // Without a bench or a frame count there is no limit, which is null and not zero.
        Assert.Null(new AppOptions().FrameLimit);
        Assert.Equal(AppOptions.DefaultBenchFrames, AppOptions.Parse(["--bench"]).FrameLimit);
        // A frame count given by the user wins over the bench default, so the result is 50.
        Assert.Equal(50, AppOptions.Parse(["--bench", "--frames", "50"]).FrameLimit);
    }

    /// <summary>
    /// An option followed by another option counts as missing its value: in "--screenshot --frames
    /// 3" the screenshot does not swallow "--frames". Whole numbers are plain digits, so 1e3 is
    /// refused, as is 99999999999, which is beyond an int. The decimal mark is a point, so "0,5" is
    /// refused instead of being read as 5 or 0.5.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--wat'", "--wat")]
    [InlineData("Unexpected argument 'stray'", "stray")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--screenshot needs a value", "--screenshot", "--frames", "3")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0, not '1e3'", "--frames", "1e3")]
    [InlineData("--frames needs a whole number above 0, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--fixed-dt needs a number of seconds above 0 and at most 1, not '0'", "--fixed-dt", "0")]
    [InlineData("--fixed-dt needs a number of seconds above 0 and at most 1, not 'NaN'", "--fixed-dt", "NaN")]
    [InlineData("--fixed-dt needs a number of seconds above 0 and at most 1, not '2'", "--fixed-dt", "2")]
    [InlineData("--window needs a size such as 540x960, each side from 180 to 16384 pixels, not '540'", "--window", "540")]
    [InlineData("--window needs a size such as 540x960, each side from 180 to 16384 pixels, not '10x960'", "--window", "10x960")]
    [InlineData("--fixed-dt needs a number of seconds above 0 and at most 1, not '0,5'", "--fixed-dt", "0,5")]
    [InlineData("--screenshot needs a file name ending in .png, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--audio-out needs a file name ending in .wav, not 'mix.mp3'", "--audio-out", "mix.mp3")]
    [InlineData("--bench takes no value", "--bench=yes")]
    [InlineData("--frames is given more than once", "--frames", "3", "--frames", "4")]
    public void BadCommandLinesAreRefusedWithAMessageNamingTheProblem(string message, params string[] args)
    {
        var error = Assert.Throws<FormatException>(() => AppOptions.Parse(args));
        // Only closing full stops are trimmed, so the rows can leave them out while the rest of
        // the message must match exactly.
        Assert.Equal(message, error.Message.TrimEnd('.'));
    }
}
