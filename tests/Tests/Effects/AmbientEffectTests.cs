/*
 * Checks the small scene effects: flickering and sweeping lights, a fan, scrolling water, clip
 * speed, a lamp switch, blend shapes, a circling robot, decals and character textures. Each test
 * builds a tiny world in the callback given to PuzzleFixtures.Host, keeps references to the parts
 * it will inspect, then steps the host and reads the resulting state. A step is one frame of a
 * sixtieth of a second, so frame counts in the tests stand for times: 60 steps are one second.
 * Objects captured from the callback are set by the time Host returns, which is why they start as
 * null! and are used straight after.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Effects;
using TenRooms.Tests.Puzzles;

namespace TenRooms.Tests.Effects;

public sealed class AmbientEffectTests
{
    /// <summary>
    /// The light's own colour and the flicker colour differ in red, green and blue, so an exact
    /// comparison tells which of the two is showing.
    /// </summary>
    private static readonly ColorRgba Warm = new(1f, 0.7f, 0.3f, 1f);
    private static readonly ColorRgba Dim = new(0.2f, 0.1f, 0.05f, 1f);

    [Fact]
    public void DistortedLightChangesColourAfterItsIntervalThenEveryHalfToWholeInterval()
    {
        Light light = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Bulb");
            light = obj.AddComponent(new Light { Color = Warm });
            obj.AddComponent(new distortedLight { distortColor = Dim, blinkFrequency = 1f });
        });

        // At 59 frames the one-second interval has not yet run out, so the light must still have
        // its own colour.
        host.Step(59);
        Assert.Equal(Warm, light.Color);
        // Sixty frame times summed in single precision land a hair either side of one second.
        host.Step(2);
        Assert.Equal(Dim, light.Color);

        // Each later change comes between 30 and 60 frames after the one before, back and forth.
        var expected = Warm;
        for (var change = 0; change < 8; change++)
        {
            var frames = 0;
            var before = light.Color;
            while (light.Color == before)
            {
                host.Step();
                frames++;
                // Besides checking the upper limit, this ends the loop if the light stops
                // changing; without it the test would hang.
                Assert.True(frames <= 61, $"change {change} took {frames} frames");
            }
            // Half to a whole one-second interval is 30 to 60 frames, with one frame allowed on
            // either side for rounding in the summed frame times.
            Assert.InRange(frames, 29, 61);
            Assert.Equal(expected, light.Color);
            expected = expected == Warm ? Dim : Warm;
        }
    }

    // A flicker colour a small step from the light's own in any one channel, or in two by the same step, is
    // another colour: the light goes to it.
    [Theory]
    [InlineData(0.01f, 0f, 0f, 0f)]
    [InlineData(0f, 0.01f, 0f, 0f)]
    [InlineData(0f, 0f, 0.01f, 0f)]
    [InlineData(0f, 0f, 0f, -0.01f)]
    [InlineData(0.01f, 0.01f, 0f, 0f)]
    [InlineData(0f, 0.01f, 0.01f, 0f)]
    [InlineData(0f, 0f, 0.01f, -0.01f)]
    public void DistortedLightTellsANearColourFromItsOwn(float r, float g, float b, float a)
    {
        var own = new ColorRgba(0.5f, 0.5f, 0.5f, 1f);
        // Alpha starts at 1, so its cases step downwards and stay in range, while the other
        // channels start at 0.5 and step up.
        var near = new ColorRgba(own.R + r, own.G + g, own.B + b, own.A + a);
        Light light = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Lamp");
            light = obj.AddComponent(new Light { Color = own });
            obj.AddComponent(new distortedLight { distortColor = near, blinkFrequency = 0.5f });
        });

        // The first change is due after 0.5 seconds, about frame 30, and the next at least half an
        // interval later, about frame 45. Frame 35 lies between them, so the light has changed
        // once and cannot have gone back yet.
        host.Step(35);

        Assert.Equal(near, light.Color);
    }

    [Fact]
    public void DistortedLightWhoseDistortColourIsItsOwnNeverVisiblyChanges()
    {
        Light light = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Bulb");
            light = obj.AddComponent(new Light { Color = Warm });
            // A short interval of six frames packs some twenty or more changes into the 120
            // frames, and the colour is compared after each frame so that a brief flash would be
            // caught.
            obj.AddComponent(new distortedLight { distortColor = Warm, blinkFrequency = 0.1f });
        });
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            Assert.Equal(Warm, light.Color);
        }
    }

    [Fact]
    public void LerpedLightSweepsToTheOtherColourInOneOverFrequencySecondsAndBack()
    {
        Light light = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Warning");
            light = obj.AddComponent(new Light { Color = ColorRgba.Black });
            // A frequency of 2 makes one sweep last half a second, or 30 frames. Fifteen frames
            // reach the middle, 30 the far colour, 45 the middle again and 60 the start.
            obj.AddComponent(new lerpedLight { distortColor = ColorRgba.White, blinkFrequency = 2f });
        });

        host.Step(15);
        Assert.Equal(0.5f, light.Color.R, 3);
        host.Step(15);
        Assert.Equal(ColorRgba.White, light.Color);
        host.Step(15);
        // Two places are looser than on the way up but still far finer than one frame's change of
        // 1/30, so a sweep that is a frame out fails.
        Assert.Equal(0.5f, light.Color.R, 2);
        host.Step(15);
        Assert.Equal(0f, light.Color.R, 3);
        host.Step(15);
        Assert.Equal(0.5f, light.Color.R, 2);
    }

    [Fact]
    public void LerpedLightWithItsDefaultsOnAWhiteLightStaysWhite()
    {
        Light light = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Lamp");
            light = obj.AddComponent(new Light { Color = ColorRgba.White });
            // Neither the colour nor the frequency is set, so this pins the component's defaults.
            // Checking each frame matters, as a sweep that left white and came back could pass a
            // check made only at the end.
            obj.AddComponent<lerpedLight>();
        });
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            Assert.Equal(ColorRgba.White, light.Color);
        }
    }

    [Fact]
    public void FanTurnsAboutItsOwnAxesBySpeedTimesFrameTime()
    {
        SceneObject fan = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            fan = world.CreateObject("Fan");
            fan.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            fan.AddComponent(new fanRotate { rotationSpeed = new Vector3(0f, 90f, 0f) });
        });
        // Sixty frames at 90 degrees a second make a quarter turn.
        host.Step(60);
        // A quarter turn about its own y, which the 90° tilt has laid along the world's z.
        var expected = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)) * EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        // A quaternion and its negative are the same rotation, hence the absolute value. Turning
        // about the world's y instead would swap the two factors and give a dot product of only
        // 0.5. The limit allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, fan.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void TextureOffsetScrollsSidewaysAndForcesTheVerticalOffsetToZeroOnItsFirstFrame()
    {
        var water = new Material("Water");
        // The vertical offset starts away from zero, so the test can tell that the effect clears
        // it rather than leaving it alone.
        water.SetTextureOffset("_WaveTex", new Vector2(0.25f, 0.4f));
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Water");
            obj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Quad(1f, 1f), Material = water });
            obj.AddComponent(new textureOffset { offsetSpeed = 0.6f, propertyName = "_WaveTex" });
        });

        // The renderer scrolls its own copy of the material; the asset stays as the scene set it.
        var drawn = host.Find("Water").Require<MeshRenderer>();
        host.Step();
        // One frame moves the offset by 0.6 / 60 = 0.01, added to the 0.25 the material began
        // with.
        Assert.Equal(new Vector2(0.25f + 0.01f, 0f), drawn.DrawnMaterial!.GetTextureOffset("_WaveTex"));
        host.Step(59);
        Assert.Equal(0.25f + 0.6f, drawn.DrawnMaterial!.GetTextureOffset("_WaveTex").X, 4);
        // Only the named property scrolls; the material's main texture offset stays where it was.
        Assert.Equal(Vector2.Zero, drawn.DrawnMaterial!.TextureOffset);
        Assert.Equal(new Vector2(0.25f, 0.4f), water.GetTextureOffset("_WaveTex"));
    }

    [Fact]
    public void AnimSpeedSetsTheNamedClipsSpeedWhenCreated()
    {
        LegacyAnimation animation = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Clock");
            animation = obj.AddComponent<LegacyAnimation>();
            animation.AddClip(new AnimationClip("Swing", 1f, loop: true));
            animation.AddClip(new AnimationClip("Chime", 1f));
            // No speed is given, so the 0.2 expected below is the component's default. The second
            // clip is there to show that only the named one is changed.
            obj.AddComponent(new animSpeed { clipName = "Swing" });
        });
        // Read before any step, since the speed has to be in place as soon as the object is
        // created.
        Assert.Equal(0.2f, animation["Swing"].Speed);
        Assert.Equal(1f, animation["Chime"].Speed);
        host.Step(60);
        // One second of frames at a speed of 0.2 advances the clip by 0.2 seconds, which is 12
        // frames' worth.
        Assert.Equal(12f / 60f, animation["Swing"].Time, 3);
    }

    [Fact]
    public void FlashLightTogglesOnTheFKeyOnly()
    {
        Light lamp = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Desk Lamp");
            lamp = obj.AddComponent<Light>();
            obj.AddComponent<flashLight>();
            // This object has no Light, so the key presses below also reach a switch with nothing
            // to toggle, which must be tolerated.
            world.CreateObject("Unlit").AddComponent<flashLight>();
        });

        host.PressKey(Key.Space);
        host.HoldKey(Key.F, true);
        host.Step(3);
        host.HoldKey(Key.F, false);
        Assert.True(lamp.Enabled);
        // Two more presses take the lamp from on to off and on again, so a key that could only
        // switch it on would fail here.
        host.PressKey(Key.F);
        Assert.False(lamp.Enabled);
        host.PressKey(Key.F);
        Assert.True(lamp.Enabled);
    }

    [Fact]
    public void BlendShapeWeightsFollowTheTwoSlidersTimesAHundred()
    {
        MeshRenderer skin = null!;
        Slider one = null!, two = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            one = world.CreateObject("Slider1").AddComponent<Slider>();
            two = world.CreateObject("Slider2").AddComponent<Slider>();
            var box = MeshBuilder.Box(Vector3.One);
            // The offsets are left at zero because only the weights are checked, not the deformed
            // mesh. There is one for each vertex of the box.
            var deltas = new Vector3[box.Positions.Length];
            var mesh = new MeshData(box.Positions, box.Normals, box.Uvs, box.Indices, [new BlendShape("Squash", deltas), new BlendShape("Stretch", deltas)]);
            var obj = world.CreateObject("Blob");
            skin = obj.AddComponent(new MeshRenderer { Mesh = mesh });
            obj.AddComponent(new test_BlendShape { slider1 = one, slider2 = two });
        });
        one.Value = 0.25f;
        two.Value = 1f;
        host.Step();
        // Shape indices follow the order in the mesh, so slider1 drives Squash and slider2
        // Stretch. The differing values would show up a swap.
        Assert.Equal(25f, skin.GetBlendShapeWeight(0));
        Assert.Equal(100f, skin.GetBlendShapeWeight(1));
    }

    [Fact]
    public void SimpleMoveCirclesTheOriginAtItsHeightOverNothingAndSnapsToTheGroundItFinds()
    {
        SceneObject robot = null!, ground = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            robot = world.CreateObject("Robot");
            robot.Transform.Position = new Vector3(2f, 1.5f, 0f);
            robot.AddComponent(new SimpleMove { AngularSpeed = 90f });
            // Created inactive, so the first second of movement finds nothing beneath the robot.
            ground = world.CreateObject("Ground", active: false);
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
        });

        host.Step(60);
        Assert.Equal(1.5f, robot.Transform.Position.Y, 4);
        // The robot starts 2 units from the origin. After a quarter turn at 90 degrees a second it
        // is still 2 away, but its x has gone to 0 and its height is unchanged.
        Assert.Equal(2f, new Vector2(robot.Transform.Position.X, robot.Transform.Position.Z).Length(), 3);
        Assert.Equal(0f, robot.Transform.Position.X, 3);

        ground.SetActive(true);
        host.Step();
        // The ground's centre is at -0.5 and it is 1 high, so its top is at 0. It is wide enough
        // to lie under the whole circle.
        Assert.Equal(0f, robot.Transform.Position.Y, 4);

        // A bump less than a unit high ahead is climbed, as the ray starts one unit up.
        var bump = host.World.CreateObject("Bump");
        bump.Transform.Position = new Vector3(0f, 0.2f, 0f);
        bump.AddComponent(new BoxCollider { Size = new Vector3(10f, 0.4f, 10f) });
        host.Step();
        // The bump's centre at 0.2 plus half its height of 0.4 puts its top at 0.4, below the
        // ray's start at 1.
        Assert.Equal(0.4f, robot.Transform.Position.Y, 4);
    }

    [Fact]
    public void DecalPreProcessorDrawsItsOwnSurfaceDistanceForEachDecal()
    {
        var decals = new List<DecalProjector>();
        using var host = PuzzleFixtures.Host(world =>
        {
            for (var i = 0; i < 6; i++)
            {
                var obj = world.CreateObject($"Stain{i}");
                decals.Add(obj.AddComponent<DecalProjector>());
                obj.AddComponent<DecalPreProcessor>();
            }
        });
        Assert.All(decals, d => Assert.InRange(d.SurfaceDistance, 0.0001f, 0.001f));
        // Two decals may draw the same distance, so the test asks only that the six are not all
        // equal.
        Assert.True(decals.Select(d => d.SurfaceDistance).Distinct().Count() > 1);
    }

    [Fact]
    public void CustomizableCharacterTakesAnnouncedTexturesOncePerEnablingAndOnlyWithAPicker()
    {
        var skin = new Material("Skin");
        var hair = new Material("Hair");
        CustomizableCharacter character = null!;
        ColorPicker picker = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            picker = world.CreateObject("Picker").AddComponent<ColorPicker>();
            // Only skinColorPicker is assigned, so the character listens for skin textures and not
            // for hair.
            character = world.CreateObject("Player").AddComponent(new CustomizableCharacter { skinColorPicker = picker, skin_Mat = skin, hair_Mat = hair });
        });
        var tan = new ImageData(2, 2);
        var red = new ImageData(2, 2);
        picker.AnnounceSkin(tan);
        picker.AnnounceHair(red);
        Assert.Same(tan, skin.Texture);
        Assert.Null(hair.Texture);

        character.Object.SetActive(false);
        character.Object.SetActive(true);
        // The count is two after two enablings, the one at creation and the one just above:
        // switching the object off does not take its receiver away. Hair stays at zero throughout.
        Assert.Equal(2, ColorPickerAnnouncements.Of(host.Runtime).SkinReceivers);
        Assert.Equal(0, ColorPickerAnnouncements.Of(host.Runtime).HairReceivers);

        // Called directly, the method sets the texture without needing a picker.
        character.SetHairColor(red);
        Assert.Same(red, hair.Texture);
    }
}
