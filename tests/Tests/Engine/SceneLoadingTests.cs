/*
 * Checks immediate and asynchronous scene switches with a registry of two scenes. First holds a
 * Loader whose sequence starts an async load and notes its progress each frame in a list shared
 * with the test; Second holds one object that proves arrival. A load call asks for the switch and
 * the world changes during later steps, so tests read SceneName before and after stepping.
 */
using TenRooms.Engine;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Sequences;

namespace TenRooms.Tests.Engine;

public sealed class SceneLoadingTests
{
    private static SceneRegistry TwoScenes(List<float> progress) => new SceneRegistry()
        .Register("First", world => world.CreateObject("Loader").AddComponent(new Loader { Seen = progress }))
        .Register("Second", world => world.CreateObject("Arrived"));

    [Fact]
    public void AsyncLoadReportsProgressUpToPointNineThenSwitchesAndIsDone()
    {
        var progress = new List<float>();
        var host = EngineFixtures.Host(TwoScenes(progress), "First");
        var loader = host.Find("Loader").GetComponent<Loader>()!;
        loader.StartSequence("LoadData");

        host.StepUntil(() => host.World.SceneName == "Second", maxFrames: 120);

        // The test still holds the old scene's loader. Its operation reads 1 once the switch is
        // done, though the loop never recorded more than 0.9.
        Assert.True(loader.Operation!.IsDone);
        Assert.Equal(1f, loader.Operation.Progress);
        Assert.Equal(0f, progress[0]);
        Assert.True(progress.Count > 5, "the bar should be seen moving for a few frames");
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
        // Comparing with the sorted copy proves that progress never goes backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(0.9f, progress[^1], 3);
        Assert.NotNull(host.World.Find("Arrived"));
    }

    [Fact]
    public void ImmediateLoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        var host = EngineFixtures.Host(TwoScenes([]), "First");

        host.Runtime.Scenes.Load("Second");
        Assert.Equal("First", host.World.SceneName);
        host.Step();

        Assert.Equal("Second", host.World.SceneName);
        Assert.Null(host.World.Find("Loader"));
    }

    [Fact]
    public void EveryLoadIsAnnouncedAsItIsAskedForButAnUnknownNameIsNot()
    {
        var host = EngineFixtures.Host(TwoScenes([]), "First");
        var requested = new List<(string Name, string Current)>();
        // SceneName is read inside the handler and no frame is stepped, so First is current for
        // both requests. The unknown name throws without adding an entry.
        host.Runtime.Scenes.LoadRequested += name => requested.Add((name, host.World.SceneName));

        host.Runtime.Scenes.LoadAsync("Second");
        host.Runtime.Scenes.Load("First");
        Assert.Throws<UnknownSceneException>(() => host.Runtime.Scenes.Load("03"));

        Assert.Equal([("Second", "First"), ("First", "First")], requested);
    }

    [Fact]
    public void AnUnknownSceneNameFailsNamingIt()
    {
        var host = EngineFixtures.Host(TwoScenes([]), "First");

        var immediate = Assert.Throws<UnknownSceneException>(() => host.Runtime.Scenes.Load("03"));
        var async = Assert.Throws<UnknownSceneException>(() => host.Runtime.Scenes.LoadAsync("Nowhere"));

        Assert.Contains("'03'", immediate.Message);
        Assert.Contains("'Nowhere'", async.Message);
        // The message also names First, a scene that is registered.
        Assert.Contains("First", async.Message);
    }

    private sealed class Loader : Behaviour
    {
        public List<float> Seen { get; set; } = [];

        public AsyncSceneLoad? Operation { get; private set; }

        /// <summary>
        /// Started by its name as text, so renaming it means changing the StartSequence call too.
        /// The first progress reading happens inside that call, which is why the list begins at 0.
        /// </summary>
        private IEnumerator<Wait> LoadData()
        {
            Operation = Scenes.LoadAsync("Second");
            while (!Operation.IsDone)
            {
                Seen.Add(Operation.Progress);
                yield return Wait.NextFrame;
            }
        }
    }
}
