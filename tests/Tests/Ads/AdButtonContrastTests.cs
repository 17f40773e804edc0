/*
 * Holds the action button colours of the house ads to a white-text contrast of at least 4.5:1, and
 * checks the contrast function they rely on against three greys.
 */
using TenRooms.Engine.Ads;
using TenRooms.Engine.Backends.Raylib.Ads;

namespace TenRooms.Tests.Ads;

public sealed class AdButtonContrastTests
{
    [Fact]
    public void EveryHouseAdsActionButton_CarriesWhiteTextAtReadableContrast()
    {
        foreach (var creative in HouseAdCatalog.All)
        {
            // The accent's channels are fractions of 1, and the byte cast truncates: 0.5 gives
            // 127.
            var accent = new Raylib_cs.Color((byte)(creative.Accent.R * 255f), (byte)(creative.Accent.G * 255f), (byte)(creative.Accent.B * 255f), (byte)255);
            var button = AdOverlayRenderer.ButtonColor(accent);
            Assert.True(AdOverlayRenderer.ContrastWithWhite(button) >= 4.5f, $"{creative.Id}: white on {button} has {AdOverlayRenderer.ContrastWithWhite(button):0.0}:1");
        }
    }

    /// <summary>
    /// The final 1 is a number of decimal places, so 4.54 is compared as 4.5.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 1.0f)]
    [InlineData(0, 0, 0, 21.0f)]
    [InlineData(118, 118, 118, 4.54f)]
    public void ContrastWithWhite_FollowsRelativeLuminance(byte r, byte g, byte b, float expected) =>
        Assert.Equal(expected, AdOverlayRenderer.ContrastWithWhite(new Raylib_cs.Color(r, g, b, (byte)255)), 1);
}
