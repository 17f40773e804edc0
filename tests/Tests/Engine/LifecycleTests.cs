/*
 * Checks when the engine calls the created, enabled, update and disabled hooks, and how objects
 * are found, destroyed and cloned. The hook tests give their recorders one journal list, act on
 * the scene and compare the whole list, so a missing, extra or misplaced call fails. Starting a
 * scene already writes entries, so tests that care about later calls clear the journal first.
 */
using TenRooms.Engine;

namespace TenRooms.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void SceneWakesParentsBeforeChildrenAndSkipsInactiveObjects()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host("s", world =>
        {
            var a = world.CreateObject("A");
            a.AddComponent(new Recorder { Journal = journal });
            var child = world.CreateObject("A1", a);
            child.AddComponent(new Recorder { Journal = journal });
            var hidden = world.CreateObject("Hidden", active: false);
            hidden.AddComponent(new Recorder { Journal = journal });
            world.CreateObject("B").AddComponent(new Recorder { Journal = journal });
        });

        // An object gets both hooks before its child gets either, and siblings follow in creation
        // order. Hidden leaves no entry here or in the update pass below.
        Assert.Equal(["A.created", "A.enabled", "A1.created", "A1.enabled", "B.created", "B.enabled"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["A.update", "A1.update", "B.update"], journal);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedOnFirstActivationAndOnlyOnce()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host("s", world =>
            world.CreateObject("Panel", active: false).AddComponent(new Recorder { Journal = journal }));
        var panel = host.Find("Panel");

        // The first activation gives created then enabled. Hiding and showing again adds disabled
        // and enabled, with no second created.
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(["Panel.created", "Panel.enabled", "Panel.disabled", "Panel.enabled"], journal);
    }

    [Fact]
    public void AHookThatActivatesAnotherObjectRunsItsHooksInsideTheCallOnce()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host("s", world =>
        {
            var menu = world.CreateObject("Menu", active: false);
            menu.AddComponent(new Recorder { Journal = journal });
            world.CreateObject("Manager").AddComponent(new Recorder
            {
                Journal = journal,
                WhenCreated = _ => menu.SetActive(true),
            });
            // Later in scene order than the manager, and hidden by it before the scene reaches it.
            var later = world.CreateObject("Later");
            later.AddComponent(new Recorder { Journal = journal });
            world.CreateObject("Hider").AddComponent(new Recorder { Journal = journal, WhenCreated = _ => later.SetActive(false) });
        });

        // Manager activates Menu from its created hook, so Menu's two entries sit between
        // Manager.created and Manager.enabled. Later comes before Hider in scene order and is
        // already enabled when Hider's hook deactivates it, which puts Later.disabled before
        // Hider.enabled.
        Assert.Equal(
            ["Manager.created", "Menu.created", "Menu.enabled", "Manager.enabled", "Later.created", "Later.enabled", "Hider.created", "Later.disabled", "Hider.enabled"],
            journal);
        Assert.True(host.Find("Menu").ActiveInHierarchy);
    }

    [Fact]
    public void DisablingAComponentCallsDisabledAndStopsItsUpdates()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        var host = EngineFixtures.Host("s", world => recorder = world.CreateObject("R").AddComponent(new Recorder { Journal = journal }));
        journal.Clear();

        // The journal was cleared after start-up, so the disable is the sole entry expected; an
        // update in the following step would add a second.
        recorder!.Enabled = false;
        host.Step();

        Assert.Equal(["R.disabled"], journal);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesTheWholeTree()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host("s", world =>
        {
            var parent = world.CreateObject("P");
            parent.AddComponent(new Recorder { Journal = journal });
            world.CreateObject("C", parent).AddComponent(new Recorder { Journal = journal });
        });
        var p = host.Find("P");
        journal.Clear();

        // Destroy takes effect later: P is still alive until the step ends, so both objects get
        // one more update and are then disabled, parent first.
        host.World.Destroy(p);
        Assert.False(p.IsDestroyed);
        host.Step();

        Assert.True(p.IsDestroyed);
        Assert.Null(host.World.FindAny("C"));
        Assert.Equal(["P.update", "C.update", "P.disabled", "C.disabled"], journal);
    }

    [Fact]
    public void FindSeesActiveObjectsByNameOrPathAndChildPathsIncludeInactiveOnes()
    {
        var host = EngineFixtures.Host("s", world =>
        {
            var door = world.CreateObject("Door");
            world.CreateObject("RoomNumber", door, active: false);
            world.CreateObject("Knob", door);
        });

        // World.Find skips the inactive RoomNumber, but a search starting from Door reaches it. A
        // path must match at each part, so Nope/RoomNumber finds nothing although RoomNumber
        // exists.
        Assert.NotNull(host.World.Find("Knob"));
        Assert.NotNull(host.World.Find("Door/Knob"));
        Assert.Null(host.World.Find("RoomNumber"));
        Assert.NotNull(host.Find("Door").Find("RoomNumber"));
        Assert.Null(host.Find("Door").Find("Nope/RoomNumber"));
    }

    [Fact]
    public void CloningRemapsReferencesInsideTheTemplateAndKeepsOutsideOnes()
    {
        Linker? copy = null;
        var host = EngineFixtures.Host("s", world =>
        {
            var outside = world.CreateObject("Outside");
            var template = world.CreateObject("Template", active: false);
            var label = world.CreateObject("Label", template);
            // One reference points inside the template and one outside it, and the list holds the
            // inside one again, so both fields and list elements are checked.
            var linker = template.AddComponent(new Linker { inner = label, outer = outside });
            linker.list.Add(label);
            var parent = world.CreateObject("Rooms");
            var clone = world.Instantiate(template, parent);
            // The clone of an inactive template needs activating before its created hook runs; the
            // template itself stays uncreated.
            clone.SetActive(true);
            copy = clone.GetComponent<Linker>();
        });

        var clone = host.Find("Rooms").Children[0];
        Assert.Same(clone.Find("Label"), copy!.inner);
        Assert.Same(host.Find("Outside"), copy.outer);
        Assert.Same(clone.Find("Label"), Assert.Single(copy.list));
        Assert.True(copy.IsCreated);
        Assert.False(host.Find("Template").GetComponent<Linker>()!.IsCreated);
    }

    private sealed class Linker : Behaviour
    {
        public SceneObject? inner;
        public SceneObject? outer;
        public List<SceneObject> list = [];
    }
}
