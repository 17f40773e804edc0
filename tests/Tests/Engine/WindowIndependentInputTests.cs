/*
 * Checks that input follows reference units and what a touch can reach, not window pixels. The
 * drag and slider tests turn reference points into window points with the layout's ToWindow and
 * send them through a headless host, where DragProbe records what a behaviour sees. The
 * reachability test sets one open collider beside three that are blocked in different ways. The
 * last test needs no host: it checks that GameRandom repeats itself for a given seed.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

/// <summary>Input measured in the reference screen, so the same gesture does the same in any window.</summary>
public sealed class WindowIndependentInputTests
{
    /// <summary>
    /// The limit between a tap and a drag lies between 20 and 35 reference units. A limit in pixels
    /// could not pass all rows: the 1080x1920 window has twice the scale of the 540x960 one, so 20
    /// units there cover as many pixels as 40 units in the smaller window, yet only the shorter
    /// gesture counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 20f, false)]
    [InlineData(1080, 1920, 20f, false)]
    [InlineData(540, 960, 300f, true)]
    [InlineData(1080, 1920, 300f, true)]
    [InlineData(1920, 1080, 300f, true)]
    [InlineData(540, 960, 35f, true)]
    [InlineData(1920, 1080, 35f, true)]
    public void TheSameFractionOfTheScreenDragsAlikeInEveryWindow(int width, int height, float referenceDistance, bool isDrag)
    {
        DragProbe? probe = null;
        var registry = new SceneRegistry().Register("s", world => probe = world.CreateObject("Probe").AddComponent<DragProbe>());
        using var host = new HeadlessHost(registry, width: width, height: height);
        host.Start("s");
        var from = new Vector2(300, 900);

        host.Drag(host.Layout.ToWindow(from), host.Layout.ToWindow(from + new Vector2(referenceDistance, 0)), frames: 6);

        // The probe adds movement only while the pointer is held, so the full distance has to
        // arrive before the frame of the release.
        Assert.Equal(referenceDistance, probe!.Moved.X, 2);
        Assert.Equal(isDrag, probe.ReleasedAsDrag);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresPressesAndDrags()
    {
        Slider? slider = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Slider", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(1000, 80) });
            obj.AddComponent<Image>();
            slider = obj.AddComponent(new Slider { MinValue = 0, MaxValue = 1, Value = 0.5f, Interactable = false });
        });
        // The rectangle is in reference units, which is why the points taken from it go through
        // ToWindow below.
        var rect = slider!.Object.Require<Image>().ScreenRect;

        // Pressing near one end and dragging to the other would take a working slider well away
        // from 0.5, so an unchanged value shows that both were ignored.
        host.Drag(host.Layout.ToWindow(new Vector2(rect.X + 10, rect.Center.Y)), host.Layout.ToWindow(new Vector2(rect.X + rect.Width - 10, rect.Center.Y)));

        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void TabOutlinesOnlyWhatATouchCouldReachNow()
    {
        using var host = EngineFixtures.Host("s", world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<PhysicsRaycaster>();
            Touchable(world, "Open", new Vector3(-1, 0, -5));
            // Each of the next three is blocked in its own way: an inactive object, a disabled
            // touch receiver behind a working collider, and a panel in front.
            Touchable(world, "Hidden", new Vector3(0, 0, -5)).SetActive(false);
            Touchable(world, "Plain", new Vector3(1, 0, -5)).GetComponent<TouchCounter>()!.Enabled = false;
            Touchable(world, "UnderPanel", new Vector3(0, 2, -5));
            // A panel over the top of the screen, where "UnderPanel" appears.
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = world.CreateObject("Panel", canvas);
            // Anchor and pivot both have Y at 0, the top edge, so the panel hangs 700 units down
            // from the top of the screen.
            panel.AddComponent(new UiRect { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(1080, 700) });
            panel.AddComponent<Image>();
        });
        host.Step();
        var reachable = new List<Collider>();

        host.Runtime.Touch.TouchableNow(host.World, host.Layout, reachable);
        Assert.Equal(["Open"], reachable.Select(c => c.Object.Name));

        host.Find("Main Camera").Require<PhysicsRaycaster>().Enabled = false;
        // The list still holds "Open" from the first call, so an empty result also shows that the
        // call clears what it is given.
        host.Runtime.Touch.TouchableNow(host.World, host.Layout, reachable);
        Assert.Empty(reachable);
    }

    [Fact]
    public void TheSeededSourceRepeatsShufflesAndIdentifiersAndAnUnseededOneDoesNot()
    {
        // The shuffle and the identifier draw on the same source, so their order here must stay
        // the same for every source being compared.
        static (int[] Order, Guid Id) Draw(GameRandom random)
        {
            var order = Enumerable.Range(0, 12).ToArray();
            random.Shuffle(order);
            return (order, random.NewGuid());
        }

        var first = Draw(new GameRandom(7));
        var again = Draw(new GameRandom(7));
        var other = Draw(new GameRandom());

        Assert.Equal(first.Order, again.Order);
        Assert.Equal(first.Id, again.Id);
        // Only the identifiers are compared, because two shuffles of twelve numbers can agree by
        // chance, once in 12! = 479001600.
        Assert.NotEqual(first.Id, other.Id);
        // Sorting must give back 0 to 11, which shows that the shuffle neither loses nor repeats a
        // number.
        Assert.Equal(Enumerable.Range(0, 12), first.Order.Order());
        Assert.Equal(4, first.Id.Version);
        // In the text form the version digit follows eight digits, a dash, four digits and another
        // dash: 8 + 1 + 4 + 1 = 14.
        Assert.Equal('4', first.Id.ToString()[14]);
    }

    /// <summary>
    /// The collider gives the ray something to hit and the TouchCounter receives the touch. The
    /// object is returned so that a test can switch off either side.
    /// </summary>
    private static SceneObject Touchable(World world, string name, Vector3 at)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        obj.AddComponent<TouchCounter>();
        return obj;
    }

    private sealed class DragProbe : Behaviour
    {
        public Vector2 Moved { get; private set; }

        public bool ReleasedAsDrag { get; private set; }

        protected override void OnUpdate()
        {
            if (Input.Pointer.IsHeld)
            {
                Moved += Input.Pointer.ReferenceDelta;
            }
            if (Input.Pointer.WasReleased)
            {
                // Read in the release frame itself, when the whole gesture is known.
                ReleasedAsDrag = Input.Pointer.IsDrag;
            }
        }
    }
}
