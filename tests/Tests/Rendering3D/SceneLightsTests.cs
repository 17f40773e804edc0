/*
 * Tests how SceneLights collects a world's lights into the limited places a shader has for them.
 * Gather is called again after a change and replaces the earlier result. Two figures come out of
 * it: the counts cover lights that shine, while Slots also includes those switched off or dimmed
 * to zero, so that toggling a lamp does not change the shape of the shader.
 */
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Rendering3D;

public sealed class SceneLightsTests
{
    [Fact]
    public void A_busy_stage_keeps_every_light_it_needs_and_one_too_many_is_logged_once()
    {
        using var host = EngineFixtures.Host("06", world =>
        {
            // A room light, a flickering bulb, a desk lamp, a coloured beam, daylight and a few more.
            world.CreateObject("Daylight").AddComponent(new Light { Type = LightType.Directional });
            // Fills point and spot lights exactly to their limits, the most that must pass without
            // a warning.
            for (var i = 0; i < SceneLights.MaxPoint; i++)
            {
                world.CreateObject($"Point {i}").AddComponent(new Light { Type = LightType.Point });
            }
            for (var i = 0; i < SceneLights.MaxSpot; i++)
            {
                world.CreateObject($"Spot {i}").AddComponent(new Light { Type = LightType.Spot });
            }
            // A light without intensity must add to none of the counts.
            world.CreateObject("Off").AddComponent(new Light { Intensity = 0f });
        });
        var lights = new SceneLights();

        lights.Gather(host.World);
        Assert.Equal((1, SceneLights.MaxPoint, SceneLights.MaxSpot), (lights.DirectionalCount, lights.PointCount, lights.SpotCount));
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));

        host.World.CreateObject("Extra Bulb").AddComponent(new Light { Type = LightType.Point });
        lights.Gather(host.World);
        // Gathering twice with one light too many stands for two frames; the warning may appear
        // just once, and must name the light and the scene.
        lights.Gather(host.World);

        Assert.Equal(SceneLights.MaxPoint, lights.PointCount);
        var warning = Assert.Single(host.Log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        Assert.Contains("'Extra Bulb'", warning);
        Assert.Contains("'06'", warning);
    }

    [Fact]
    public void A_lamp_switched_off_or_dimmed_keeps_its_slot_so_the_scene_needs_no_other_shader_but_a_hidden_room_has_none()
    {
        using var host = EngineFixtures.Host("04", world =>
        {
            world.CreateObject("Ceiling").AddComponent(new Light { Type = LightType.Point });
            world.CreateObject("Lamp").AddComponent(new Light { Type = LightType.Point });
            world.CreateObject("Torch").AddComponent(new Light { Type = LightType.Spot });
            var next = world.CreateObject("Next Room");
            world.CreateObject("Next Lamp", next).AddComponent(new Light { Type = LightType.Point });
            // Hiding the parent takes its lamp out altogether, which is why two point slots are
            // expected and not three.
            next.SetActive(false);
        });
        var lights = new SceneLights();
        lights.Gather(host.World);
        // Slots is kept as a value from before the switch, to be compared with the one after it.
        var lit = lights.Slots;

        host.World.Find("Lamp")!.Require<Light>().Enabled = false;
        host.World.Find("Torch")!.Require<Light>().Intensity = 0f;
        lights.Gather(host.World);

        Assert.Equal((0, 2, 1), lit);
        Assert.Equal(lit, lights.Slots);
        // Here the counts do drop: one of the two point lights still shines, and the spot light is
        // dark.
        Assert.Equal((1, 0), (lights.PointCount, lights.SpotCount));
    }
}
