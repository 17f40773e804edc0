/*
 * Checks the order in which objects wake: references are taken before created hooks run, at the
 * scene's start, when a sleeping panel is shown, when a component is added late and when a clone
 * is made. The small behaviours at the end are probes: their hooks record what they could reach at
 * that moment, and the tests read the records afterwards. A scene is built in the callback given
 * to EngineFixtures.Host and its hooks run after the building, so a field set late in the callback
 * is in place when a hook reads it.
 */
using TenRooms.Engine;
using TenRooms.Engine.Audio;

namespace TenRooms.Tests.Engine;

/// <summary>A created hook that calls into another object works whichever of the two comes first.</summary>
public sealed class StartUpOrderTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ACreatedHookReachesACalleeThatHasTakenItsReferences(bool callerFirst, bool calleeActive)
    {
        Latch? latch = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            SceneObject? door = null;
            SceneObject MakeDoor()
            {
                // An inactive door still has to take its references, or the call from Opener's
                // created hook would throw in Unlock.
                door = world.CreateObject("Door", active: calleeActive);
                door.AddComponent<AudioSource>();
                latch = door.AddComponent<Latch>();
                return door;
            }
            if (!callerFirst)
            {
                MakeDoor();
            }
            var button = world.CreateObject("Button").AddComponent<Opener>();
            if (callerFirst)
            {
                MakeDoor();
            }
            // Set only now because the door may be made after the button; Opener's created hook
            // has not run yet and will find it.
            button.latch = latch;
        });

        Assert.True(latch!.Unlocked);
        Assert.NotNull(latch.Sound);
        // A sleeping door has answered the call, but its own created hook has not run.
        Assert.Equal(calleeActive, latch.IsCreated);
    }

    [Theory]
    [InlineData("Sign", true)]
    [InlineData("Shelf/Sign", true)]
    [InlineData("Shelf/Hidden", false)]
    [InlineData("Panel/Tray/Note", true)]
    public void ACreatedHookFindsObjectsLaterInTheOrderAsTheyWillBe(string path, bool expected)
    {
        // Once at the scene's start, once when a panel built asleep is shown: each wakes its tree as one.
        Looker? atStart = null;
        Looker? inPanel = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            // The panel still sleeps at the start, so in the "Panel/..." row this reader looks for
            // "Sign" instead, which is found and gives the same expected true.
            atStart = world.CreateObject("Reader").AddComponent(new Looker { Path = path.StartsWith("Panel", StringComparison.Ordinal) ? "Sign" : path });
            var shelf = world.CreateObject("Shelf");
            world.CreateObject("Sign", shelf);
            world.CreateObject("Hidden", shelf, active: false);
            var panel = world.CreateObject("Panel", active: false);
            // The reader comes before Tray and Note in the panel, so its hook must find objects
            // that wake after it in the same go.
            inPanel = world.CreateObject("Reader", panel).AddComponent(new Looker { Path = path });
            world.CreateObject("Note", world.CreateObject("Tray", panel));
        });
        host.Find("Panel").SetActive(true);

        Assert.Equal(expected, atStart!.Saw);
        Assert.Equal(expected, inPanel!.Saw);
    }

    [Fact]
    public void AComponentAddedToAnAwakeObjectTakesItsReferencesBeforeItsCreatedHook()
    {
        using var host = EngineFixtures.Host("s", world => world.CreateObject("Door").AddComponent<AudioSource>());

        var latch = host.Find("Door").AddComponent(new Latch());
        var panel = host.World.CreateObject("Panel", active: false);
        panel.AddComponent<AudioSource>();
        var hidden = panel.AddComponent(new Latch());
        // The component was added while the panel slept, so its hooks wait for this call; on the
        // awake door they ran as it was added.
        panel.SetActive(true);

        Assert.NotNull(latch.Sound);
        Assert.True(latch.TookReferencesFirst);
        Assert.True(hidden.TookReferencesFirst);
    }

    [Fact]
    public void ACloneIsConfiguredBeforeItTakesReferencesAndWakes()
    {
        var journal = new List<string>();
        Recorder? template = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            var room = world.CreateObject("Room", active: false);
            template = room.AddComponent(new Recorder { Journal = journal });
            world.CreateObject("Rooms");
        });

        // The callback gets the copy while it still sleeps. The name is set there before the copy
        // wakes, which is why its hooks log "Room 7".
        var copy = host.World.Instantiate(template!, host.Find("Rooms"), r =>
        {
            journal.Add($"configure created={r.IsCreated}");
            r.Object.Name = "Room 7";
            r.Object.SetActive(true);
        });

        Assert.Equal(["configure created=False", "Room 7.created", "Room 7.enabled"], journal);
        Assert.Same(host.World.Find("Rooms/Room 7"), copy.Object);
        // Waking the copy must leave the template asleep.
        Assert.False(template!.IsCreated);
    }

    [Fact]
    public void ACloneMadeWhileTheSceneRunsFindsTheComponentsOfItsChildrenWhenTakingReferences()
    {
        SceneObject? template = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            template = world.CreateObject("Room", active: false);
            template.AddComponent<Seeker>();
            // This source comes before Speaker among the children but is inactive, so the search
            // made by Seeker has to pass over it.
            world.CreateObject("Hidden", template, active: false).AddComponent<AudioSource>();
            world.CreateObject("Speaker", template).AddComponent<AudioSource>();
        });

        var copy = host.World.Instantiate(template!, null, room => room.SetActive(true));

        // The source found must belong to the copy's own Speaker, not to the template's.
        Assert.Same(copy.Find("Speaker")!.GetComponent<AudioSource>(), copy.Require<Seeker>().Found);
    }

    [Fact]
    public void StepsForWhenTheSceneIsBuiltRunInOrderBeforeAnyHookAndAreNotKeptInARunningScene()
    {
        var steps = new List<string>();
        using var host = EngineFixtures.Host("s", world =>
        {
            var door = world.CreateObject("Door");
            door.AddComponent<AudioSource>();
            var latch = door.AddComponent<Latch>();
            world.WhenBuilt(() =>
            {
                steps.Add($"first, latch reached: {latch.HasTakenReferences || latch.IsCreated}");
                // A step added by a running step goes to the end of the queue, so it runs after
                // "second", which was queued earlier.
                world.WhenBuilt(() => steps.Add("added by a step"));
            });
            world.WhenBuilt(() => steps.Add("second"));
        });
        // The scene is already running, so this step is dropped; the frame stepped next shows that
        // it does not run later either.
        host.World.WhenBuilt(() => steps.Add("too late"));
        host.Step();

        Assert.Equal(["first, latch reached: False", "second", "added by a step"], steps);
    }

    private sealed class Looker : Behaviour
    {
        public string Path { get; init; } = "";

        public bool Saw { get; private set; }

        /// <summary>
        /// Looks once, at the moment of creation, so Saw tells what could be found then and not
        /// what can be found later.
        /// </summary>
        protected override void OnCreated() => Saw = World.Find(Path) is not null;
    }

    private sealed class Seeker : Behaviour
    {
        public AudioSource? Found { get; private set; }

        protected override void OnTakeReferences() => Found = Object.GetComponentInChildren<AudioSource>();
    }

    /// <summary>A door-like callee: its operation needs what it took from its own object.</summary>
    private sealed class Latch : Behaviour
    {
        public AudioSource? Sound { get; private set; }

        public bool Unlocked { get; private set; }

        public bool TookReferencesFirst { get; private set; }

        /// <summary>
        /// Throws when called before the references are taken, which turns a wrong start order into
        /// a failing test.
        /// </summary>
        public void Unlock()
        {
            ArgumentNullException.ThrowIfNull(Sound);
            Unlocked = true;
        }

        protected override void OnTakeReferences() => Sound = GetComponent<AudioSource>();

        /// <summary>
        /// Records whether the references were there when the created hook ran; it stays false if
        /// that hook never runs.
        /// </summary>
        protected override void OnCreated() => TookReferencesFirst = Sound is not null;
    }

    private sealed class Opener : Behaviour
    {
        public Latch? latch;

        /// <summary>
        /// Needs latch to be set before the object wakes.
        /// </summary>
        protected override void OnCreated() => latch!.Unlock();
    }
}
