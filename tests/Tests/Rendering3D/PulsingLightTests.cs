/*
 * Checks how PulsingLight picks out a light that keeps changing colour or intensity without
 * moving. Each test builds a small world, alters its lights once per frame, calls Observe and then
 * reads Found. Observe has to run after the alterations of each frame, since it learns of a change
 * by comparing with earlier frames.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Rendering3D;

public sealed class PulsingLightTests
{
    [Fact]
    public void ALightThatKeepsChangingColourInPlaceIsFound_NotOneThatMovesOrChangesOnce()
    {
        using var host = EngineFixtures.Host("fixture", world =>
        {
            world.CreateObject("Steady").AddComponent(new Light { Type = LightType.Point });
            world.CreateObject("Swinging").AddComponent(new Light { Type = LightType.Point });
            world.CreateObject("Switched").AddComponent(new Light { Type = LightType.Point });
            world.CreateObject("Beacon").AddComponent(new Light { Type = LightType.Spot });
        });
        Light Named(string name) => host.World.Index.All<Light>().First(l => l.Object.Name == name);
        var pulsing = new PulsingLight();

        for (var frame = 1; frame <= 4; frame++)
        {
            // The swinging lamp changes its colour too, but a move calls for a redraw anyway.
            Named("Swinging").Intensity = frame;
            Named("Swinging").Transform.Position = new Vector3(frame, 0, 0);
            // Changes just once, from 1 to 0.5 at frame 2, and must not be found.
            Named("Switched").Intensity = frame >= 2 ? 0.5f : 1f;
            Named("Beacon").Color = new ColorRgba(1f, frame * 0.1f, 0f, 1f);
            pulsing.Observe(host.World);
            // Frame 1 only shows the starting colour; the beacon's changes come at frames 2 and 3,
            // and the second one makes it found.
            Assert.Equal(frame >= 3 ? Named("Beacon") : null, pulsing.Found);
        }

        // A light that was found is dropped at the next Observe once its object is inactive.
        Named("Beacon").Object.SetActive(false);
        pulsing.Observe(host.World);
        Assert.Null(pulsing.Found);
    }

    [Theory]
    [InlineData(15, 30)]
    [InlineData(PulsingLight.PulseFrames + 30, null)]
    public void ABulbThatFlickersNowAndThenIsFoundAtItsSecondFlicker_OneThatChangesRarelyIsNot(int every, int? foundOnFrame)
    {
        using var host = EngineFixtures.Host("fixture", world => world.CreateObject("Bulb").AddComponent(new Light { Type = LightType.Point }));
        var bulb = host.World.Index.All<Light>()[0];
        var pulsing = new PulsingLight();
        int? found = null;

        for (var frame = 1; frame <= 200 && found is null; frame++)
        {
            // With every at 15 the bulb is at 1 up to frame 14, 0.4 from frame 15 and 1 again from
            // frame 30, so the second change falls on 30. In the other case the changes lie
            // further apart than PulseFrames.
            bulb.Intensity = frame / every % 2 == 0 ? 1f : 0.4f;
            pulsing.Observe(host.World);
            found = pulsing.Found is null ? null : frame;
        }

        Assert.Equal(foundOnFrame, found);
    }
}
