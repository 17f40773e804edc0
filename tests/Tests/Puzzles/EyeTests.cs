/*
 * Checks when an eye shuts and opens under a coloured flashlight beam, with the overlap found by
 * the engine's physics. Gallery builds the stage, a flashlight with a tagged beam collider, and a
 * row of eyes that each react to a chosen set of colours. The tests then switch the colour, move
 * the beam or change its tag, step the host so that the overlap is noticed, and read IsClosed. The
 * last test also opens the eyes through the stage manager's endItemMode callback.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class EyeTests
{
    private static readonly Sprite Open = new("open", new ImageData(2, 2));
    private static readonly Sprite Closed = new("closed", new ImageData(2, 2));

    private sealed record Rig(HeadlessHost Host, Flashlight Torch, SceneObject Beam, List<Eye> Eyes, StageParts Stage);

    /// <summary>A flashlight whose beam collider, tagged "Light", sits on the first eye; eyes 1 m apart along x.</summary>
    private static Rig Gallery(params (bool Blue, bool Green, bool Red, bool Yellow)[] reactions)
    {
        Flashlight torch = null!;
        SceneObject beam = null!;
        StageParts stage = null!;
        var eyes = new List<Eye>();
        var host = PuzzleFixtures.Host(world =>
        {
            // The stage and the flashlight are built before the eyes, because each eye is handed
            // the manager and the torch when it is created.
            stage = StageParts.Build(world);
            var obj = world.CreateObject("Flashlight");
            obj.AddComponent<AudioSource>();
            var spot = world.CreateObject("Spot");
            // The collider hangs under the spot light's object, so switching that object off takes
            // the collider out of the physics as well.
            beam = world.CreateObject("BeamCollider", spot);
            beam.Tag = Eye.LightTag;
            beam.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            torch = obj.AddComponent(new Flashlight
            {
                light_Off = world.CreateObject("Off", obj),
                light_Blue = world.CreateObject("B", obj),
                light_Green = world.CreateObject("G", obj),
                light_Red = world.CreateObject("R", obj),
                light_Yellow = world.CreateObject("Y", obj),
                switch_Blue = world.CreateObject("SB", obj),
                switch_Green = world.CreateObject("SG", obj),
                switch_Red = world.CreateObject("SR", obj),
                switch_Yellow = world.CreateObject("SY", obj),
                spotLight = spot.AddComponent(new Light { Type = LightType.Spot }),
            });
            for (var i = 0; i < reactions.Length; i++)
            {
                var eye = world.CreateObject($"Eye{i}");
                // The beam's radius of 0.2 and half an eye's width of 0.15 reach 0.35 m together,
                // so a beam at the origin touches eye 0 but not eye 1 at x = 1.
                eye.Transform.Position = new Vector3(i, 0f, 0f);
                eye.AddComponent(new SpriteRenderer { Sprite = Open });
                eye.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true });
                var (b, g, r, y) = reactions[i];
                eyes.Add(eye.AddComponent(new Eye
                {
                    gameManager = stage.Manager,
                    flashlight = torch,
                    react_Blue = b,
                    react_Green = g,
                    react_Red = r,
                    react_Yellow = y,
                    openEye = Open,
                    closeEye = Closed,
                }));
            }
        });
        return new Rig(host, torch, beam, eyes, stage);
    }

    /// <summary>
    /// Both eyes react to green, so the second staying open shows that the colour alone is not
    /// enough: the beam must also touch the eye.
    /// </summary>
    [Fact]
    public void AnEyeClosesUnderAColourItReactsToAndOpensOnTheNextStepWhenTheColourChanges()
    {
        var rig = Gallery((false, true, false, false), (false, true, false, false));
        using var _ = rig.Host;
        rig.Torch.SwitchColor("Green");
        rig.Host.Step(2);
        Assert.True(rig.Eyes[0].IsClosed);
        Assert.False(rig.Eyes[1].IsClosed);

        rig.Torch.SwitchColor("Yellow");
        rig.Host.Step(2);
        Assert.False(rig.Eyes[0].IsClosed);
    }

    [Fact]
    public void TheBeamLeavingOrGoingOutOpensTheEyeAndAnOffBeamChangesNothing()
    {
        var rig = Gallery((true, false, false, false));
        using var _ = rig.Host;
        rig.Torch.SwitchColor("Blue");
        rig.Host.Step(2);
        Assert.True(rig.Eyes[0].IsClosed);

        // Five metres up is far outside the eye's box, so the eye sees the beam leave while its
        // colour is still blue.
        rig.Beam.Transform.Position = new Vector3(0f, 5f, 0f);
        rig.Host.Step(2);
        Assert.False(rig.Eyes[0].IsClosed);

        rig.Beam.Transform.Position = Vector3.Zero;
        rig.Host.Step(2);
        Assert.True(rig.Eyes[0].IsClosed);
        // The beam stays in place this time, so the eye has to open because the light went out and
        // not because the collider moved away.
        rig.Torch.SwitchColor("Off");
        rig.Host.Step(2);
        Assert.False(rig.Eyes[0].IsClosed);
    }

    [Fact]
    public void AColliderWithoutTheLightTagChangesNothingAndTheEndOfAnInspectionOpensEveryEye()
    {
        var rig = Gallery((true, true, true, true), (true, true, true, true));
        using var _ = rig.Host;
        rig.Torch.SwitchColor("Red");
        // The beam overlaps eye 0 in a colour it reacts to, which leaves the missing tag as the
        // only reason for it to stay open.
        rig.Beam.Tag = "Untagged";
        rig.Host.Step(2);
        Assert.False(rig.Eyes[0].IsClosed);

        rig.Beam.Tag = Eye.LightTag;
        rig.Host.Step(2);
        Assert.True(rig.Eyes[0].IsClosed);
        // The tag is removed before the beam moves away, so the exit is ignored too and the eye
        // stays shut with no beam on it. That leaves a closed eye for the reset below.
        rig.Beam.Tag = "Untagged";
        rig.Beam.Transform.Position = new Vector3(0f, 5f, 0f);
        rig.Host.Step(2);
        Assert.True(rig.Eyes[0].IsClosed);

        // The beam never reached eye 1, so its closed picture is set by hand to give the reset a
        // second eye to open.
        rig.Eyes[1].Object.Require<SpriteRenderer>().Sprite = Closed;
        rig.Stage.Manager.endItemMode!.Invoke();
        Assert.All(rig.Eyes, e => Assert.False(e.IsClosed));
    }
}
