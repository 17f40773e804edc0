using System.Numerics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>
/// Play without a pointer: a ring stands on one of the things a tap could reach now (the interface's
/// controls and the touchable objects in view, as the Tab outline knows them), the move keys or the pad take
/// it to the nearest thing in their direction, and the touch key touches what it rings as a tap would. The
/// ring shows while the keyboard or the pad was the last thing used.
/// </summary>
public sealed class FocusRing
{
    /// <summary>A held stick moves the ring again after this long, then at the repeat period.</summary>
    public const float RepeatDelay = 0.35f;

    public const float RepeatPeriod = 0.2f;

    private readonly List<FocusSpot> spots = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Component> seen = [];
    private Component? current;
    private Vector2 lastCentre;
    private float repeatIn;
    private bool stickHeld;
    private bool landing;
    private bool landingInRoom;

    /// <summary>True while the ring shows: the keyboard or the pad was used last.</summary>
    public bool Visible { get; private set; }

    /// <summary>The control or collider the ring stands on, if any.</summary>
    public Component? Current => current;

    /// <summary>What the ring can reach now, as of the last frame it showed.</summary>
    public IReadOnlyList<FocusSpot> Spots => spots;

    public bool IsOn(SceneObject obj) => current is not null && current.Object == obj;

    /// <summary>Puts the ring on a control or collider, as the row keys do.</summary>
    public void MoveTo(Component target) => current = target;

    /// <summary>Where the ring stands now in window pixels: the current target as it shows this instant.</summary>
    public Rect? WindowRect(World world, ScreenLayout layout)
    {
        if (!Visible || current is null)
        {
            return null;
        }
        return current switch
        {
            Collider collider when collider.IsActive => ProjectedRect(world, collider, layout),
            Collider => null,
            _ when current.IsActive => ControlWindowRect(current, layout),
            _ => null,
        };
    }

    public void Step(World world, InputState input, ScreenLayout layout, float delta)
    {
        var wasVisible = Visible;
        Visible = input.LastDevice != InputDevice.Pointer;
        if (!Visible)
        {
            // A control the pointer presses takes the ring, so keys go on from where the player last touched.
            if (input.Pointer.WasPressed && world.Runtime.Ui.ControlAt(layout.ToReference(input.Pointer.Position)) is { } pressed)
            {
                current = pressed;
            }
            return;
        }
        Gather(world, layout);
        KeepCurrent();
        var move = MoveDirection(input, delta);
        var row = (input.GetKeyDown(Key.E) || input.GetPadButtonDown(PadButton.RightShoulder) ? 1 : 0)
            - (input.GetKeyDown(Key.Q) || input.GetPadButtonDown(PadButton.LeftShoulder) ? 1 : 0);
        var touch = input.GetKeyDown(Key.Space) || input.GetPadButtonDown(PadButton.A);
        if (current is null && (move is not null || row != 0 || touch))
        {
            // The first move only brings the ring up, on what the player faces.
            current = Nearest(new Vector2(layout.WindowWidth / 2f, layout.WindowHeight / 2f));
        }
        else if (move is { } direction)
        {
            current = Toward(direction) ?? current;
        }
        else if (row != 0)
        {
            current = AlongRow(world, row) ?? current;
        }
        else if (touch && wasVisible)
        {
            Activate(world);
        }
        if (IndexOf(current) is var at and >= 0)
        {
            lastCentre = spots[at].Centre;
        }
    }

    /// <summary>
    /// The ring stays on its target while that can be reached; when the target goes (an item picked up, a
    /// close-up opened, the view turned away) it lands on what is nearest to where it stood, of the same kind
    /// if there is one (a thing in the room stays on the room), so the player never has to find it.
    /// </summary>
    private void KeepCurrent()
    {
        if (current is not null && IndexOf(current) < 0)
        {
            // While nothing can be reached (a window fading in) the ring waits to land when something can.
            landingInRoom = current is Collider;
            landing = true;
            current = null;
        }
        if (landing && spots.Count > 0)
        {
            current = Nearest(lastCentre, inRoom: landingInRoom) ?? Nearest(lastCentre);
            landing = false;
        }
    }

    private Vector2? MoveDirection(InputState input, float delta)
    {
        if (input.GetKeyDown(Key.W) || input.GetPadButtonDown(PadButton.DpadUp))
        {
            return -Vector2.UnitY;
        }
        if (input.GetKeyDown(Key.S) || input.GetPadButtonDown(PadButton.DpadDown))
        {
            return Vector2.UnitY;
        }
        if (input.GetKeyDown(Key.A) || input.GetPadButtonDown(PadButton.DpadLeft))
        {
            return -Vector2.UnitX;
        }
        if (input.GetKeyDown(Key.D) || input.GetPadButtonDown(PadButton.DpadRight))
        {
            return Vector2.UnitX;
        }
        var stick = input.LeftStick;
        if (stick.Length() <= InputState.StickThreshold)
        {
            stickHeld = false;
            return null;
        }
        if (stickHeld)
        {
            repeatIn -= delta;
            if (repeatIn > 0f)
            {
                return null;
            }
            repeatIn = RepeatPeriod;
        }
        else
        {
            stickHeld = true;
            repeatIn = RepeatDelay;
        }
        return Vector2.Normalize(stick);
    }

    private void Activate(World world)
    {
        switch (current)
        {
            case Button button:
                button.Click();
                break;
            case Toggle { IsActive: true, Interactable: true } toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Slider { IsActive: true, Interactable: true } slider:
                // A step of a tenth up, and round again from the bottom past the top.
                var step = (slider.MaxValue - slider.MinValue) / 10f;
                slider.Value = slider.Value >= slider.MaxValue - (step / 2f) ? slider.MinValue : slider.Value + step;
                break;
            case Collider { IsActive: true } collider:
                world.Runtime.Touch.Deliver(collider.Object);
                break;
        }
    }

    /// <summary>
    /// The nearest spot in the direction, sideways distance weighing twice, within a wide cone. Distance is
    /// to the nearest point of a spot's rectangle, so a large thing close by (a door) wins over a small one
    /// straight ahead but far; a spot round the ring's own place is measured to its centre.
    /// </summary>
    private Component? Toward(Vector2 direction)
    {
        var from = IndexOf(current) is var at and >= 0 ? spots[at].Centre : lastCentre;
        Component? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            if (spot.Target == current)
            {
                continue;
            }
            var d = Vector2.Clamp(from, new(spot.WindowRect.X, spot.WindowRect.Y), new(spot.WindowRect.X + spot.WindowRect.Width, spot.WindowRect.Y + spot.WindowRect.Height)) - from;
            if (Vector2.Dot(d, direction) < 1f)
            {
                d = spot.Centre - from;
            }
            var along = Vector2.Dot(d, direction);
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            if (along < 1f || across > along * 3f)
            {
                continue;
            }
            var score = along + (2f * across);
            if (score < bestScore)
            {
                best = spot.Target;
                bestScore = score;
            }
        }
        return best;
    }

    private Component? Nearest(Vector2 point, bool? inRoom = null)
    {
        Component? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < spots.Count; i++)
        {
            if (inRoom is { } room && (spots[i].Target is Collider) != room)
            {
                continue;
            }
            var distance = Vector2.DistanceSquared(spots[i].Centre, point);
            if (distance < bestDistance)
            {
                best = spots[i].Target;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The next control of the shown row, left to right, round at either end.</summary>
    private Component? AlongRow(World world, int step)
    {
        var rows = world.Index.All<FocusRow>();
        FocusRow? row = null;
        for (var i = 0; i < rows.Count && row is null; i++)
        {
            row = rows[i].IsActive ? rows[i] : null;
        }
        if (row is null)
        {
            return null;
        }
        seen.Clear();
        for (var i = 0; i < spots.Count; i++)
        {
            if (spots[i].Target is not Collider && IsBelow(spots[i].Target.Object, row.Object) && (row.Offers?.Invoke(spots[i].Target) ?? true))
            {
                seen.Add(spots[i].Target);
            }
        }
        if (seen.Count == 0)
        {
            return null;
        }
        seen.Sort((a, b) => spots[IndexOf(a)].Centre.X.CompareTo(spots[IndexOf(b)].Centre.X));
        var at = current is null ? -1 : seen.IndexOf(current);
        var next = at < 0 ? (step > 0 ? 0 : seen.Count - 1) : (at + step + seen.Count) % seen.Count;
        return seen[next];
    }

    private static bool IsBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private int IndexOf(Component? target)
    {
        for (var i = 0; target is not null && i < spots.Count; i++)
        {
            if (spots[i].Target == target)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Every control a tap reaches at its centre now, then every touchable object a tap reaches in view.</summary>
    private void Gather(World world, ScreenLayout layout)
    {
        spots.Clear();
        seen.Clear();
        var ui = world.Runtime.Ui;
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var widget = list[i];
            if (!widget.RaycastTarget || UiEventSystem.ControlOf(widget.Object) is not { } control || seen.Contains(control) || !Interactable(control))
            {
                continue;
            }
            seen.Add(control);
            var rect = ControlWindowRect(control, layout);
            var centre = rect.Center;
            if (layout.InWindow(centre) && ui.ControlAt(layout.ToReference(centre)) == control)
            {
                spots.Add(new FocusSpot(control, rect, centre));
            }
        }
        var touch = world.Runtime.Touch;
        touch.TouchableNow(world, layout, colliders);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (ProjectedRect(world, collider, layout) is { } rect && ReachablePoint(world, touch, collider, rect, layout) is { } centre)
            {
                spots.Add(new FocusSpot(collider, rect, centre));
            }
        }
    }

    private static bool Interactable(Component control) => control switch
    {
        Button button => button.Interactable,
        Toggle toggle => toggle.Interactable,
        Slider slider => slider.Interactable,
        _ => false,
    };

    private static Rect ControlWindowRect(Component control, ScreenLayout layout)
    {
        var reference = control.Object.GetComponent<UiRect>()?.ScreenRect ?? default;
        var min = layout.ToWindow(new Vector2(reference.X, reference.Y));
        return new Rect(min.X, min.Y, reference.Width * layout.Scale, reference.Height * layout.Scale);
    }

    /// <summary>A point of the object that a tap there would reach: its centre, or else one of four points round it.</summary>
    private static Vector2? ReachablePoint(World world, TouchPicker touch, Collider collider, Rect rect, ScreenLayout layout)
    {
        var camera = TouchPicker.PickingCamera(world);
        if (camera is null || !camera.WorldToScreenPoint(collider.WorldCenter, layout, out var centre))
        {
            return null;
        }
        Span<Vector2> points = [centre, Vector2.Lerp(centre, new(rect.X, rect.Y), 0.5f), Vector2.Lerp(centre, new(rect.X + rect.Width, rect.Y), 0.5f),
            Vector2.Lerp(centre, new(rect.X, rect.Y + rect.Height), 0.5f), Vector2.Lerp(centre, new(rect.X + rect.Width, rect.Y + rect.Height), 0.5f)];
        foreach (var point in points)
        {
            if (layout.InWindow(point) && touch.ColliderAt(world, point, layout) == collider
                && world.Runtime.Ui.TopTargetAt(layout.ToReference(point)) is null)
            {
                return point;
            }
        }
        return null;
    }

    /// <summary>The window rectangle round the collider's box as the view camera shows it, cut to the window.</summary>
    private static Rect? ProjectedRect(World world, Collider collider, ScreenLayout layout)
    {
        var camera = Camera.ViewCamera(world);
        if (camera is null)
        {
            return null;
        }
        var (lo, hi) = collider.WorldBounds();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            if (!camera.WorldToScreenPoint(corner, layout, out var pixel))
            {
                // A corner behind the eye: the object reaches past the window's edge.
                min = Vector2.Zero;
                max = new Vector2(layout.WindowWidth, layout.WindowHeight);
                break;
            }
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, new Vector2(layout.WindowWidth, layout.WindowHeight));
        return max.X <= min.X || max.Y <= min.Y ? null : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
