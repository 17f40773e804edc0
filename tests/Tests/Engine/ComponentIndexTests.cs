using TenRooms.Engine;

namespace TenRooms.Tests.Engine;

public sealed class ComponentIndexTests
{
    /// <summary>
    /// A type's list is made the first time it is asked for: it must hold what came before, by base type and
    /// by interface, in scene order, and stay current as components come and go.
    /// </summary>
    [Fact]
    public void AListAskedForLate_HoldsEarlierComponentsInSceneOrder_AndFollowsLaterChanges()
    {
        var host = EngineFixtures.Host("s", world =>
        {
            world.CreateObject("A").AddComponent<Marked>();
            world.CreateObject("B").AddComponent<Plain>();
            world.CreateObject("C").AddComponent<Marked>();
        });
        var index = host.World.Index;
        Marked a = host.Find("A").GetComponent<Marked>()!, c = host.Find("C").GetComponent<Marked>()!;

        var byBase = index.All<Base>();
        var byInterface = index.Implementing<IMarked>();
        Assert.Equal([a, host.Find("B").GetComponent<Plain>()!, c], byBase);
        Assert.Equal<IMarked>([a, c], byInterface);

        var d = host.World.CreateObject("D").AddComponent<Marked>();
        host.World.Destroy(host.Find("A"));
        host.Step();

        Assert.Same(byInterface, index.Implementing<IMarked>());
        Assert.Equal<IMarked>([c, d], byInterface);
        Assert.DoesNotContain(a, byBase);
        Assert.Equal([c, d], index.All<Marked>());
    }

    private interface IMarked;

    private abstract class Base : Behaviour;

    private sealed class Plain : Base;

    private sealed class Marked : Base, IMarked;
}
