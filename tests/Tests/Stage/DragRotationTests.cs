/*
 * Checks how finger drags turn the room view, the model of an inspected item and the hand mirror's
 * camera, with two more checks on rotations that need no drag. A test acts on a StageFixture,
 * either through DragBy or by hand in the order press, move, step, release with absolute
 * positions, and then compares the Transform with its earlier rotation. xUnit makes a new instance
 * of the class for each test case, so the stage field carries no turn or selection from one case
 * to the next.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stage;

public sealed class DragRotationTests : IDisposable
{
    private readonly StageFixture stage = new(save => save.Settings(0, 0, speed: 5, dir: 1));

    public void Dispose() => stage.Dispose();

    private static float Heading(Transform t) => Signed(t.LocalEulerAngles.Y);

    private static float Pitch(Transform t) => Signed(t.LocalEulerAngles.X);

    /// <summary>
    /// Folds angles above 180 into negatives, so a small turn either way reads as a small number:
    /// 355 becomes -5, while 180 stays 180. The check of the reversed drag relies on this.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The rows bracket the limits: 1 unit sideways turns nothing, 2 units do. (2, 3) is long
    /// enough but more upright than sideways, and (4, 4) is a tie, which counts as not horizontal.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(2f, 0f, true)]
    [InlineData(2f, 3f, false)]
    [InlineData(0f, 8f, false)]
    [InlineData(4f, 4f, false)]
    public void View_TurnsOnlyForMostlyHorizontalMovesPastTheDeadZone(float dx, float dy, bool turns)
    {
        stage.DragBy(new Vector2(dx, dy));

        Assert.Equal(turns, MathF.Abs(Heading(stage.View.Transform)) > 1e-3f);
        Assert.Equal(0f, Pitch(stage.View.Transform), 3);
    }

    [Fact]
    public void View_TurnIsMovementTimesSpeedAndFrameTime_AndTheDirectionSettingReversesIt()
    {
        // Ten frames of 6 units make 60 units of travel; times speed 5 and a frame of 1/60 second,
        // that is a turn of 5 degrees.
        stage.DragBy(new Vector2(6f, 0f), frames: 10);
        var normal = Heading(stage.View.Transform);
        Assert.Equal(60f * 5f / 60f, normal, 3);

        // Without this reset the reversed drag would only undo the first one and end at 0 instead
        // of -5.
        stage.View.Transform.LocalRotation = Quaternion.Identity;
        stage.View.roteDir = -1;
        stage.DragBy(new Vector2(6f, 0f), frames: 10);
        Assert.Equal(-normal, Heading(stage.View.Transform), 3);
    }

    [Fact]
    public void View_DraggedRight_TurnsLeft_SoThatTheRoomFollowsTheFinger()
    {
        stage.DragBy(new Vector2(6f, 0f));

        // Forward is -Z here, so the positive heading of a rightward drag swings it to negative X:
        // at +5 degrees its X is about -0.09.
        Assert.True(stage.View.Transform.Forward.X < 0f);
    }

    [Fact]
    public void View_SwitchedOff_IgnoresEveryDrag()
    {
        stage.View.SwithActive(false);
        stage.DragBy(new Vector2(8f, 0f));
        stage.DragBy(new Vector2(0f, 8f));

        Assert.Equal(Quaternion.Identity, stage.View.Transform.LocalRotation);
    }

    // The second press point lies mostly sideways of the screen's corner, so a turn measured from a stale
    // (zero) start would be horizontal and show.
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(900f, 120f)]
    public void View_SwitchedOnDuringAHold_WaitsForTheNextPress(float x, float y)
    {
        var at = new Vector2(x, y);
        // An earlier drag, ended as every drag ends, must leave nothing to continue from.
        stage.DragBy(new Vector2(6f, 0f));
        stage.View.Transform.LocalRotation = Quaternion.Identity;
        // Control goes off before the press and comes back while the finger is still down, so this
        // hold has no press that the view could have taken as its start.
        stage.View.activeControl = false;
        stage.Host.Press(at);
        stage.Host.MoveTo(at + new Vector2(100f, 0f));
        stage.Host.Step();
        stage.View.activeControl = true;
        // These last 4 units are sideways and past the dead zone, so a view that picked up the
        // hold midway would turn.
        stage.Host.MoveTo(at + new Vector2(104f, 0f));
        stage.Host.Step();
        stage.Host.Release(at + new Vector2(104f, 0f));

        Assert.Equal(Quaternion.Identity, stage.View.Transform.LocalRotation);
    }

    [Fact]
    public void Inspection_OpenedDuringAHold_WaitsForTheNextPress()
    {
        stage.Manager.GetItem(0);
        stage.Manager.SelectItem(0);
        // The press falls between the two selections: the item is only marked at this point, and
        // the second SelectItem opens the inspection with the finger already down.
        stage.Host.Press(StageFixture.Middle);
        stage.Host.Step();
        stage.Manager.SelectItem(0);
        stage.Host.MoveTo(StageFixture.Middle + new Vector2(8f, 0f));
        stage.Host.Step();
        stage.Host.Release(StageFixture.Middle + new Vector2(8f, 0f));

        Assert.Equal(Quaternion.Identity, stage.Models[0].Transform.Rotation);
    }

    /// <summary>
    /// Opens the inspection of slot 0 and returns the model that drags will turn. The order
    /// matters: an item must be held before it can be selected, and it takes a second selection of
    /// the same slot to open it.
    /// </summary>
    private SceneObject Inspect()
    {
        stage.Manager.GetItem(0);
        stage.Manager.SelectItem(0);
        stage.Manager.SelectItem(0);
        return stage.Models[0];
    }

    [Fact]
    public void Inspection_AxisOfADragIsChosenByItsFirstTurn_UntilRelease()
    {
        var model = Inspect();
        var at = StageFixture.Middle;
        stage.Host.Press(at);
        at += new Vector2(5f, 0f);
        stage.Host.MoveTo(at);
        stage.Host.Step();
        var afterFirst = model.Transform.Rotation;
        at += new Vector2(0f, 20f);
        stage.Host.MoveTo(at);
        stage.Host.Step();
        Assert.Equal(afterFirst, model.Transform.Rotation);
        stage.Host.Release(at);

        stage.DragBy(new Vector2(0f, 6f));

        // Multiplying by the inverse of the earlier rotation removes the sideways turn, which
        // leaves just the tilt of the second drag in world space.
        var tilted = Vector3.Transform(Vector3.UnitY, model.Transform.Rotation * Quaternion.Inverse(afterFirst));
        Assert.True(tilted.Z > 0.05f, "a downward drag after release tips the model's top towards the viewer");
    }

    [Fact]
    public void Inspection_NudgesTurnAsTheSameDragWould_KeepTheirAxisWhileTheyLast_AndEndWithANudgeOfNothing()
    {
        var model = Inspect();
        stage.DragBy(new Vector2(6f, 0f));
        var dragged = model.Transform.Rotation;
        model.Transform.LocalRotation = Quaternion.Identity;
        for (var i = 0; i < 10; i++)
        {
            // ToReference maps a point, so subtracting the mapped origin cancels any offset and
            // leaves the movement alone. Ten such nudges have to add up to the turn of the drag
            // above.
            stage.Search.Nudge(stage.Host.Layout.ToReference(new Vector2(6f, 0f)) - stage.Host.Layout.ToReference(Vector2.Zero));
        }
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, dragged).X, Vector3.Transform(Vector3.UnitZ, model.Transform.Rotation).X, 4);

        var sideways = model.Transform.Rotation;
        stage.Search.Nudge(new Vector2(0f, 20f));
        Assert.Equal(sideways, model.Transform.Rotation);
        // A zero nudge plays the part of a release: the same downward nudge is ignored before it
        // and turns the model after it.
        stage.Search.Nudge(Vector2.Zero);
        stage.Search.Nudge(new Vector2(0f, 20f));
        Assert.NotEqual(sideways, model.Transform.Rotation);
    }

    [Fact]
    public void Inspection_DirectionSettingReversesBothAxes()
    {
        var model = Inspect();
        stage.DragBy(new Vector2(6f, 0f));
        stage.DragBy(new Vector2(0f, 6f));
        var normal = model.Transform.Rotation;

        model.Transform.LocalRotation = Quaternion.Identity;
        stage.Search.roteDir = -1;
        stage.DragBy(new Vector2(6f, 0f));
        stage.DragBy(new Vector2(0f, 6f));

        var reversed = model.Transform.Rotation;
        var front = Vector3.Transform(Vector3.UnitZ, normal);
        var frontReversed = Vector3.Transform(Vector3.UnitZ, reversed);
        // With a sideways turn a followed by a tilt b, the front vector is (sin a, -sin b cos a,
        // cos b cos a), so negating both angles flips X and Y and leaves Z as it was.
        Assert.Equal(front.X, -frontReversed.X, 3);
        Assert.Equal(front.Y, -frontReversed.Y, 3);
    }

    /// <summary>What a drag turns: the inspected model, or the camera of the hand mirror in use.</summary>
    private static Transform Turned(StageFixture on, string what)
    {
        if (what == "inspection")
        {
            on.Manager.GetItem(0);
            on.Manager.SelectItem(0);
            on.Manager.SelectItem(0);
            return on.Models[0].Transform;
        }
        on.Host.Find("Mirror").SetActive(true);
        return on.Host.Find("Mirror").Require<HandMirror>().mirrorCamera;
    }

    /// <summary>The turn from one rotation to a later one, as a world-space rotation.</summary>
    private static Quaternion Between(Quaternion before, Quaternion after) => after * Quaternion.Inverse(before);

    /// <summary>
    /// A rotation leaves its own axis in place, but so does no rotation at all. A caller that wants
    /// proof of a turn must therefore also test a vector that has to move.
    /// </summary>
    private static bool Keeps(Quaternion turn, Vector3 axis) => Vector3.Distance(Vector3.Transform(axis, turn), axis) < 1e-3f;

    [Theory]
    [InlineData("inspection")]
    [InlineData("mirror")]
    public void SidewaysDrag_TurnsAboutTheUpAxisOnly(string what)
    {
        using var on = new StageFixture(extra: (_, world) => BuildMirror(world));
        var turned = Turned(on, what);
        var before = turned.Rotation;

        on.DragBy(new Vector2(6f, 1f));

        var turn = Between(before, turned.Rotation);
        Assert.True(Keeps(turn, Vector3.UnitY), "no tilt");
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, turn).X) > 0.05f, "a turn about the up axis");
    }

    /// <summary>The axis a move turns about, and a vector that such a turn moves.</summary>
    private static (Vector3 Axis, Vector3 Moved) AxisOf(Vector2 move) =>
        MathF.Abs(move.X) > MathF.Abs(move.Y) ? (Vector3.UnitY, Vector3.UnitZ) : (Vector3.UnitX, Vector3.UnitY);

    private static bool TurnsAbout(Quaternion turn, Vector2 move)
    {
        // For (30, 2) this asks that Y stays and Z moves, for (2, 30) that X stays and Y moves, so
        // a turn about the wrong axis fails and so does no turn.
        var (axis, moved) = AxisOf(move);
        return Keeps(turn, axis) && !Keeps(turn, moved);
    }

    // The first move of a drag picks its axis; moves along the other are ignored until release, and the
    // next drag may pick the other axis.
    [Theory]
    [InlineData("inspection", 2f, 30f)]
    [InlineData("inspection", 30f, 2f)]
    [InlineData("mirror", 2f, 30f)]
    [InlineData("mirror", 30f, 2f)]
    public void TheFirstMoveOfADragPicksItsAxis_UntilRelease(string what, float dx, float dy)
    {
        using var on = new StageFixture(extra: (_, world) => BuildMirror(world));
        var turned = Turned(on, what);
        var first = new Vector2(dx, dy);
        var other = new Vector2(dy, dx);
        var start = turned.Rotation;
        var at = StageFixture.Middle;
        on.Host.Press(at);
        at += first;
        on.Host.MoveTo(at);
        on.Host.Step();
        Assert.True(TurnsAbout(Between(start, turned.Rotation), first), "the first move turns about its own axis");
        var afterFirst = turned.Rotation;
        for (var i = 0; i < 3; i++)
        {
            // After a first move of (2, 30) each step adds (21, 1.4). The whole path ends at (65,
            // 34.2), by then more sideways than upright, and still the first axis must hold.
            at += other * 0.7f;
            on.Host.MoveTo(at);
            on.Host.Step();
        }
        Assert.Equal(afterFirst, turned.Rotation);
        on.Host.Release(at);

        on.DragBy(other * 0.2f);

        Assert.True(TurnsAbout(Between(afterFirst, turned.Rotation), other), "the next drag may turn about the other axis");
    }

    // Diagonal moves, moves inside the dead zone and moves that are only mostly upright inside it turn nothing;
    // past the dead zone a move turns about its own axis.
    [Theory]
    [InlineData(4f, 4f, false)]
    [InlineData(-3f, 3f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.5f, 0.8f, false)]
    [InlineData(0f, 2f, true)]
    [InlineData(2f, 0f, true)]
    public void Inspection_TurnsOnlyForMovesPastTheDeadZoneAlongOneAxis(float dx, float dy, bool turns)
    {
        var model = Inspect();
        var move = new Vector2(dx, dy);

        stage.DragBy(move, frames: 3);

        var turn = model.Transform.Rotation;
        Assert.Equal(turns, TurnsAbout(turn, move));
        // Only the identity keeps two axes at right angles, so a row that should turn nothing
        // fails on a turn about any axis, not just the expected one.
        Assert.Equal(!turns, Keeps(turn, Vector3.UnitX) && Keeps(turn, Vector3.UnitY));
    }

    [Fact]
    public void HandMirror_PutAwayResetsTheCamera_AndItsVerticalDragOpposesTheInspection()
    {
        using var mirrorStage = new StageFixture(extra: (_, world) => BuildMirror(world));
        var host = mirrorStage.Host;
        var mirror = host.Find("Mirror").Require<HandMirror>();
        var camera = mirror.mirrorCamera;
        var model = mirror.player_Model;
        var animator = host.Find("PlayerModel").Require<Animator>();

        host.Find("Mirror").SetActive(true);
        Assert.Equal(new Vector3(0f, 0f, -1.3f), model.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), camera.LocalPosition);
        Assert.True(animator.GetBool("have"));
        Assert.True(host.Find("MirrorFrame").ActiveSelf);

        var before = camera.Rotation;
        mirrorStage.DragBy(new Vector2(0f, 6f));
        var tilt = Vector3.Transform(Vector3.UnitY, camera.Rotation * Quaternion.Inverse(before));
        Assert.True(tilt.Z < -0.01f, "a downward drag tips the mirror camera the other way to an inspected item");

        host.Find("Mirror").SetActive(false);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, -1f), camera.LocalPosition);
        Assert.False(animator.GetBool("have"));
        Assert.False(host.Find("MirrorFrame").ActiveSelf);
        // These are the angles that BuildMirror gave the camera, so hiding the mirror discards the
        // tilt of the drag, and showing it again must not bring that tilt back.
        AssertAngles(new Vector3(0f, 180f, 10f), camera.LocalEulerAngles);

        host.Find("Mirror").SetActive(true);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), camera.LocalPosition);
        AssertAngles(new Vector3(0f, 180f, 10f), camera.LocalEulerAngles);
    }

    /// <summary>
    /// Compares component by component with no wrap-around, so 0 and 360 count as different and
    /// expected values must be in the form that the transform reports.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }

    /// <summary>
    /// The mirror and its frame start inactive, so a test decides when the mirror comes into use
    /// and can see the frame follow. The camera's start angles are not zero, so a reset to no
    /// rotation would not pass for a return to the start.
    /// </summary>
    private static void BuildMirror(World world)
    {
        var rig = world.CreateObject("MirrorRig");
        var camera = world.CreateObject("MirrorCamera", rig);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 10f);
        var player = world.CreateObject("PlayerModel", rig);
        player.AddComponent<Animator>();
        var frame = world.CreateObject("MirrorFrame", active: false);
        var answer = world.CreateObject("Answer");
        var renderer = answer.AddComponent(new MeshRenderer());
        world.CreateObject("Mirror", active: false).AddComponent(new HandMirror
        {
            animator = player.Require<Animator>(),
            mirrorCamera = camera.Transform,
            obj = frame,
            answerRender = renderer,
            player_Model = player.Transform,
            roteSpeed = 5f,
        });
    }

    [Fact]
    public void CameraRoot_AtTenDegreesASecond_TurnsAQuarterInNineSeconds()
    {
        using var rootStage = new StageFixture(extra: (_, world) => world.CreateObject("Root").AddComponent<CameraRoot>());
        var root = rootStage.Host.Find("Root").Transform;

        // Nine seconds at 10 degrees each make a quarter turn, which carries forward from the Z
        // axis onto X. The absolute value below leaves the sense of the turn open.
        rootStage.Host.StepSeconds(9f);

        var forward = root.Forward;
        Assert.Equal(0f, forward.Z, 2);
        Assert.Equal(1f, MathF.Abs(forward.X), 2);
    }

    /// <summary>
    /// The model's heading is 180 minus the view's, kept within a full circle: 30 gives 150, and
    /// 270 gives -90, reported as 270. The view's pitch of 12 must not reach the player.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(30f, 150f)]
    [InlineData(270f, 270f)]
    public void PlayerRote_HeadsHalfRoundAgainstTheView_Level(float viewHeading, float modelHeading)
    {
        using var roteStage = new StageFixture(extra: (s, world) =>
            world.CreateObject("Player").AddComponent(new PlayerRote { cameraTransform = s.View.Transform }));
        var player = roteStage.Host.Find("Player").Transform;
        roteStage.View.Transform.LocalEulerAngles = new Vector3(12f, viewHeading, 0f);

        roteStage.Host.Step();

        AssertAngles(new Vector3(0f, modelHeading, 0f), player.WorldEulerAngles);
    }
}
