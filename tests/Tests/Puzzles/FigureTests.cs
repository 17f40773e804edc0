/*
 * Checks two touchable figures: a deer that walks a closed route one leg per touch, and a dolphin
 * whose body material is swapped by colour. The Deer helper builds a headless world with a given
 * route and start index. Walks are timed by stepping the host 60 times per second, so a
 * five-second leg takes 300 steps.
 */
using System.Numerics;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class FigureTests
{
    private static (HeadlessHost Host, Deer Deer) Deer(int pos, params Vector3[] route)
    {
        Deer deer = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Deer");
            // The initializer runs before the outer AddComponent call, so the Animator is already
            // on the object when the Deer is added.
            deer = obj.AddComponent(new Deer { routeLocation = [.. route], pos = pos, animator = obj.AddComponent<Animator>() });
        });
        return (host, deer);
    }

    [Fact]
    public void FromTheLastPointATouchWalksToTheFirstInFiveSecondsLookingAtIt()
    {
        // Starting at index 2 of three points, the next index wraps to 0, so this leg runs from z
        // = 2 to z = -4.
        var route = new[] { new Vector3(0f, 0f, -4f), new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, 2f) };
        var (host, deer) = Deer(2, route);
        using var _ = host;
        deer.Transform.Position = route[2];

        deer.Touch();

        Assert.Equal(0, deer.pos);
        Assert.True(deer.onMove);
        Assert.True(deer.animator.GetBool("Walk"));
        Assert.True(Vector3.Distance(Vector3.Normalize(route[0] - route[2]), deer.Transform.Forward) < 1e-4f);
        // Half of the 300 steps at an even pace gives the midpoint, (2 + -4) / 2 = -1.
        host.Step(150);
        Assert.Equal(-1f, deer.Transform.Position.Z, 3);
        Assert.True(deer.onMove);
        host.Step(150);
        Assert.Equal(route[0], deer.Transform.Position);
        Assert.False(deer.onMove);
        Assert.False(deer.animator.GetBool("Walk"));
    }

    [Fact]
    public void ATouchDuringTheWalkIsIgnoredAndTheNextAfterItIsTaken()
    {
        var route = new[] { Vector3.Zero, new Vector3(2f, 0f, 0f) };
        var (host, deer) = Deer(0, route);
        using var _ = host;

        deer.Touch();
        host.Step(60);
        deer.Touch();
        Assert.Equal(1, deer.pos);
        // With the 60 steps before the second touch this makes 300, so the ignored touch has not
        // restarted or lengthened the walk.
        host.Step(240);
        Assert.False(deer.onMove);

        deer.Touch();
        Assert.Equal(0, deer.pos);
        Assert.True(deer.onMove);
    }

    [Fact]
    public void AOnePointRouteWalksInPlaceForFiveSecondsAndAnEmptyRouteDoesNothing()
    {
        // With one point the next index is the same point, so start and goal coincide. The walk
        // still takes its full time: after 299 steps it is running and the 300th ends it.
        var (host, deer) = Deer(0, new Vector3(1f, 0f, 1f));
        using (host)
        {
            deer.Touch();
            host.Step(299);
            Assert.True(deer.onMove);
            host.Step();
            Assert.False(deer.onMove);
            deer.Touch();
            host.Step(300);
            Assert.Equal(new Vector3(1f, 0f, 1f), deer.Transform.Position);
        }

        // An empty route has no next point, so the touch must return before it changes pos or
        // starts a walk.
        var (empty, still) = Deer(0);
        using (empty)
        {
            still.Touch();
            Assert.False(still.onMove);
            Assert.Equal(0, still.pos);
        }
    }

    [Fact]
    public void TheDolphinKeepsItsSceneMaterialUntilRecolouredThenTheLastOne()
    {
        var grey = new Material("Grey");
        Dolphin dolphin = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var body = world.CreateObject("Body").AddComponent(new MeshRenderer { Material = grey });
            dolphin = world.CreateObject("Dolphin").AddComponent(new Dolphin { red = new("Red"), green = new("Green"), yellow = new("Yellow"), body = body });
        });
        // Materials are compared by reference, so the body must hold the very instance it was
        // given, not an equal copy.
        Assert.Same(grey, dolphin.body.SharedMaterial);
        dolphin.ColorChange_Yellow();
        Assert.Same(dolphin.yellow, dolphin.body.SharedMaterial);
        dolphin.ColorChange_Red();
        dolphin.ColorChange_Green();
        Assert.Same(dolphin.green, dolphin.body.SharedMaterial);
    }
}
