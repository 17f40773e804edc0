/*
 * Pins down the axis conventions and composition rules of scene object transforms. Each test takes
 * objects from Pair, sets local or world values and compares the outcome with Near. An unrotated
 * object faces -Z, and a positive turn about Y carries that towards -X.
 */
using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Tests.Engine;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static (SceneObject Parent, SceneObject Child) Pair()
    {
        SceneObject? parent = null, child = null;
        EngineFixtures.Host("s", world =>
        {
            parent = world.CreateObject("Parent");
            child = world.CreateObject("Child", parent);
        });
        // The builder has to run before Host returns, otherwise these would still be null.
        return (parent!, child!);
    }

    [Fact]
    public void WorldValuesComposeThroughTheParent()
    {
        var (parent, child) = Pair();
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.Transform.LocalPosition = new Vector3(0, 0, -2);

        // The parent's turn takes (0, 0, -2) to (-2, 0, 0), and its position then adds (1, 0, 0).
        Near(new Vector3(-1, 0, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(1, 5, 0);
        // Setting the world position solves for the local one: (1, 5, 0) less the parent's (1, 0,
        // 0) leaves (0, 5, 0), which a turn about Y does not change.
        Near(new Vector3(0, 5, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(0f, 0f, 270f)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var (obj, _) = Pair();
        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // 200 has to come back as 200 and not as the equal angle -160.
        Near(new Vector3(x, y, z), obj.Transform.LocalEulerAngles);
    }

    [Fact]
    public void RotateAboutOwnAndWorldAxesAndAroundAPoint()
    {
        var (obj, _) = Pair();
        obj.Transform.Rotate(new Vector3(0, 90, 0));
        Near(new Vector3(-1, 0, 0), obj.Transform.Forward);

        obj.Transform.Rotate(Vector3.UnitX, 90f, Space.Self);
        // Forward now lies along the world X axis, so a turn about that axis would leave it alone.
        // Only the object's own X axis tips it up to +Y.
        Near(new Vector3(0, 1, 0), obj.Transform.Forward);

        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.Position = new Vector3(2, 0, 0);
        obj.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        // The orbit moves the position and turns the object by the same 90 degrees.
        Near(new Vector3(0, 0, -2), obj.Transform.Position);
        Near(new Vector3(-1, 0, 0), obj.Transform.Forward);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var (obj, _) = Pair();
        obj.Transform.Position = new Vector3(1, 1, 1);
        obj.Transform.LookAt(new Vector3(1, 1, 5));
        Near(new Vector3(0, 0, 1), obj.Transform.Forward);
        Near(Vector3.UnitY, obj.Transform.Up);
    }
}
