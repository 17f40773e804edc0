/*
 * Checks that a touch binding calls the chosen operation with its argument when the object is
 * tapped, that a cloned binding calls the clone's own target, and how an exception from a
 * control's callback comes out. Both theories run over the rows of Bindings, each of which ties an
 * object to a Switchboard that writes down the calls it gets.
 */
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

public sealed class TouchBindingTests
{
    /// <summary>
    /// Each row holds a label for failure messages, the binding to make and the text Switchboard
    /// should record. The binding is a delegate, so each test can apply it to objects of its own
    /// world.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Switchboard>, string> Bindings => new()
    {
        { "typed, no argument", (obj, board) => TouchBinding.Add(obj, board.Ring), "Ring()" },
        { "typed, whole number", (obj, board) => TouchBinding.Add(obj, board.GetItem, 0), "GetItem(0)" },
        { "typed, text", (obj, board) => TouchBinding.Add(obj, board.LightColor, "Red"), "LightColor(Red)" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void ATapOnTheObjectCallsTheBoundOperationWithItsArgument(string kind, Action<SceneObject, Switchboard> bind, string expected)
    {
        Switchboard? board = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<TenRooms.Engine.Rendering.Camera>();
            camera.AddComponent<PhysicsRaycaster>();
            board = world.CreateObject("Board").AddComponent<Switchboard>();
            var item = world.CreateObject("Item");
            item.Transform.Position = new(0, 0, -5);
            item.AddComponent<BoxCollider>();
            bind(item, board);
            // A far object of the same kind stays untouched.
            var other = world.CreateObject("Other");
            other.Transform.Position = new(30, 0, -5);
            other.AddComponent<BoxCollider>();
            // Bound to the same board, so a stray touch on it would add a second call and break
            // the exact comparison below.
            TouchBinding.Add(other, board.Ring);
        });

        host.TapObject("Item");

        Assert.True(board!.Calls.SequenceEqual([expected]), kind);
    }

    [Theory]
    [MemberData(nameof(Bindings))]
    public void AClonedBindingCallsTheClonesOwnCopyOfATargetInsideTheTemplate(string kind, Action<SceneObject, Switchboard> bind, string expected)
    {
        Switchboard? original = null;
        Switchboard? copy = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<TenRooms.Engine.Rendering.Camera>();
            camera.AddComponent<PhysicsRaycaster>();
            // The template sleeps, so the original item takes no taps and only the active copy can
            // be hit.
            var template = world.CreateObject("Template", active: false);
            original = world.CreateObject("Board", template).AddComponent<Switchboard>();
            var item = world.CreateObject("Item", template);
            item.Transform.Position = new(0, 0, -5);
            item.AddComponent<BoxCollider>();
            bind(item, original);
            var clone = world.Instantiate(template, null, c =>
            {
                // The new name lets TapObject pick out the copy, since the template's item is
                // still called "Item".
                c.Find("Item")!.Name = "Copied item";
                c.SetActive(true);
            });
            copy = clone.Find("Board")!.Require<Switchboard>();
        });

        host.TapObject("Copied item");

        // The board lies inside the template and is cloned with it, so the binding has to be
        // turned from the original board to the copy. Heard is compared because Calls may not be
        // separate for a clone.
        Assert.True(copy!.Heard == expected, kind);
        Assert.Null(original!.Heard);
    }

    [Fact]
    public void AControlsCallbackThrowsItsOwnExceptionAndPlayersSeeItsStackInTheLog()
    {
        Button? button = null;
        using var host = EngineFixtures.Host("s", world =>
        {
            button = EngineFixtures.FullScreenButton(world);
            button.OnClick.Add(world.CreateObject("Board").AddComponent<Switchboard>().Explode, 3);
        });
        var centre = host.ScreenPointOf(button!.Object.Require<Image>());

        // Press and release are sent apart because the click, and with it the exception, comes on
        // the release.
        host.Press(centre);
        var error = Assert.Throws<ArithmeticException>(() => host.Release(centre));
        Assert.Contains(nameof(Switchboard.Explode), error.StackTrace);

        // From here the runtime writes a failing callback to the log instead of throwing, so the
        // same tap returns and leaves one ERROR line.
        EngineSystems.Forgive(host.Runtime);
        host.Tap(centre);
        var line = Assert.Single(host.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains("ArithmeticException: fuse 3", line);
        Assert.Contains($"{nameof(Switchboard)}.{nameof(Switchboard.Explode)}", line);
        // The log must show the callback's own exception, not the wrapper that a call through
        // reflection puts around it.
        Assert.DoesNotContain("TargetInvocationException", line);
    }

    /// <summary>
    /// Public because the public theory methods and Bindings name it in their signatures.
    /// </summary>
    public sealed class Switchboard : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>The last call heard, kept in a field of its own so that a clone's record is its own.</summary>
        public string? Heard { get; private set; }

        public void Ring() => Record("Ring()");

        public void GetItem(int index) => Record($"GetItem({index})");

        public void LightColor(string color) => Record($"LightColor({color})");

        /// <summary>
        /// Adds to the list for the exact sequence of calls and overwrites Heard with the latest
        /// one.
        /// </summary>
        private void Record(string call)
        {
            Calls.Add(call);
            Heard = call;
        }

        /// <summary>
        /// The message carries the argument, so "fuse 3" in the log proves that the bound 3
        /// arrived.
        /// </summary>
        public void Explode(int fuse) => throw new ArithmeticException($"fuse {fuse}");
    }
}
