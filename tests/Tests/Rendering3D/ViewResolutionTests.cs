/*
 * Checks the scale at which ViewResolution draws the 3D view, and how GraphicsDevice tells a
 * software renderer by its name. A forced quality fixes the scale, while Auto draws in full on a
 * card and keeps to a pixel budget in software. ScaleFor serves a still view and MotionScaleFor a
 * moving one.
 */
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering3D;

public sealed class ViewResolutionTests
{
    /// <summary>
    /// The Auto software rows fit a budget of 540 by 960 pixels: the scale is the square root of
    /// budget over size, so 720 by 1280 gives 0.75. For 3840 by 2160 that would be 0.25, but 0.5 is
    /// the least. An empty window gives 1.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.Auto, false, 1080, 1920, 1f)]
    [InlineData(RenderQuality.Auto, true, 540, 960, 1f)]
    [InlineData(RenderQuality.Auto, true, 720, 1280, 0.75f)]
    [InlineData(RenderQuality.Auto, true, 1080, 1920, 0.5f)]
    [InlineData(RenderQuality.Auto, true, 3840, 2160, 0.5f)]
    [InlineData(RenderQuality.High, true, 1080, 1920, 1f)]
    [InlineData(RenderQuality.Medium, false, 540, 960, 0.75f)]
    [InlineData(RenderQuality.Low, false, 540, 960, 0.5f)]
    [InlineData(RenderQuality.Auto, true, 0, 0, 1f)]
    public void TheViewIsDrawnFullOnACardAndWithinABudgetUnderSoftwareUnlessTheSettingsForceIt(RenderQuality quality, bool software, int width, int height, float scale) =>
        Assert.Equal(scale, new ViewResolution(quality, software).ScaleFor(width, height), 3);

    /// <summary>
    /// Detail lowers the scale only for Auto in software, and no further than 0.25.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.Auto, true, 0.5f, 0.5f)]
    [InlineData(RenderQuality.Auto, true, 0.1f, 0.25f)]
    [InlineData(RenderQuality.Auto, false, 0.5f, 1f)]
    [InlineData(RenderQuality.High, true, 0.5f, 1f)]
    public void ABackdropAsksASlowMachineForLessButNeverOverridesAForcedQuality(RenderQuality quality, bool software, float detail, float scale) =>
        Assert.Equal(scale, new ViewResolution(quality, software).ScaleFor(540, 960, detail), 3);

    /// <summary>
    /// The software rows fit a budget of 43,200 pixels, a twelfth of the still one: 270 by 480
    /// gives the root of a third, 0.5774. At 1080 by 1920 the root is 0.144, raised to the least
    /// scale of 0.25. A late frame lowers only Auto on a card.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.Auto, true, 540, 960, 1f, false, 0.2887f)]
    [InlineData(RenderQuality.Auto, true, 1080, 1920, 1f, false, 0.25f)]
    [InlineData(RenderQuality.Auto, true, 270, 480, 1f, false, 0.5774f)]
    [InlineData(RenderQuality.Auto, true, 540, 960, 0.25f, false, 0.25f)]
    [InlineData(RenderQuality.Auto, false, 1080, 1920, 1f, false, 1f)]
    [InlineData(RenderQuality.Auto, false, 1080, 1920, 1f, true, 0.75f)]
    [InlineData(RenderQuality.High, true, 540, 960, 1f, true, 1f)]
    [InlineData(RenderQuality.Low, false, 540, 960, 1f, true, 0.5f)]
    public void AMovingViewKeepsToASmallerBudgetUnderSoftwareAndOnACardOnlyOnceAFrameCameLate(RenderQuality quality, bool software, int width, int height, float detail, bool late, float scale) =>
        Assert.Equal(scale, new ViewResolution(quality, software).MotionScaleFor(width, height, detail, late), 3);

    /// <summary>
    /// Mesa stands in both software and hardware names, so that word cannot decide. A missing name
    /// counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 / swrast", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void ASoftwareRasteriserIsKnownByItsName(string? renderer, bool software) =>
        Assert.Equal(software, GraphicsDevice.IsSoftware(renderer));
}
