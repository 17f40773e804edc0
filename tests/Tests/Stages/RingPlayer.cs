using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Stages;

/// <summary>
/// Plays without a pointer, as a player with only a keyboard or only a pad does: the move keys (or the
/// D-pad) take the focus ring towards what is wanted, the view turns while it is out of reach, and the touch
/// key (or A) touches it. Nothing is called directly and the pointer never moves.
/// </summary>
internal sealed class RingPlayer(HeadlessHost host, bool pad)
{
    private FocusRing Ring => host.Runtime.Focus;

    /// <summary>Rings the named thing (a control, or an object's collider), then touches it.</summary>
    public void Touch(SceneObject obj)
    {
        RingOn(obj);
        PressTouch();
    }

    public void PressTouch()
    {
        if (pad)
        {
            host.PressPad(PadButton.A);
        }
        else
        {
            host.PressKey(Key.Space);
        }
    }

    /// <summary>Steps back: Esc, or the pad's B.</summary>
    public void Back()
    {
        if (pad)
        {
            host.PressPad(PadButton.B);
        }
        else
        {
            host.PressKey(Key.Escape);
        }
    }

    /// <summary>One step along the shown row (the inventory): E or Q, or the shoulders.</summary>
    public void Along(int step)
    {
        if (pad)
        {
            host.PressPad(step > 0 ? PadButton.RightShoulder : PadButton.LeftShoulder);
        }
        else
        {
            host.PressKey(step > 0 ? Key.E : Key.Q);
        }
    }

    /// <summary>Turns the view (or an inspected item) for some frames: the arrow keys, or the right stick.</summary>
    public void Turn(Vector2 direction, int frames)
    {
        if (pad)
        {
            host.SetSticks(Vector2.Zero, direction);
            host.Step(frames);
            host.SetSticks(Vector2.Zero, Vector2.Zero);
            return;
        }
        Key[] keys = [direction.X > 0 ? Key.Right : Key.Left, direction.Y > 0 ? Key.Down : Key.Up];
        var held = direction.X != 0 ? keys[0] : keys[1];
        host.HoldKey(held, true);
        host.Step(frames);
        host.HoldKey(held, false);
    }

    public void RingOn(SceneObject obj)
    {
        var target = TargetOf(obj);
        for (var turn = 0; turn < 40; turn++)
        {
            if (Ring.Current is null || !Ring.Visible)
            {
                // Any move brings the ring up first.
                Move(Vector2.UnitY);
            }
            if (WalkTo(target))
            {
                return;
            }
            Turn(Vector2.UnitX, 12);
        }
        throw new InvalidOperationException($"The ring never reached '{obj.PathName}' after a full turn.");
    }

    /// <summary>Moves the ring towards the target while it is in reach, the stronger axis first; false when it is out of reach or stuck.</summary>
    private bool WalkTo(Component target)
    {
        for (var step = 0; step < 40; step++)
        {
            if (Ring.Current == target)
            {
                return true;
            }
            var to = SpotOf(target);
            var from = Ring.Current is { } current ? SpotOf(current) : null;
            if (to is null || from is null)
            {
                return false;
            }
            var d = to.Value.Centre - from.Value.Centre;
            var first = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y));
            var second = first.X != 0f ? new Vector2(0f, MathF.Sign(d.Y)) : new Vector2(MathF.Sign(d.X), 0f);
            var before = Ring.Current;
            Move(first);
            if (Ring.Current == before && second != Vector2.Zero)
            {
                Move(second);
            }
            if (Ring.Current == before)
            {
                return false;
            }
        }
        return false;
    }

    private void Move(Vector2 direction)
    {
        if (pad)
        {
            host.PressPad(direction.X > 0 ? PadButton.DpadRight : direction.X < 0 ? PadButton.DpadLeft : direction.Y < 0 ? PadButton.DpadUp : PadButton.DpadDown);
        }
        else
        {
            host.PressKey(direction.X > 0 ? Key.D : direction.X < 0 ? Key.A : direction.Y < 0 ? Key.W : Key.S);
        }
    }

    private FocusSpot? SpotOf(Component target)
    {
        foreach (var spot in Ring.Spots)
        {
            if (spot.Target == target)
            {
                return spot;
            }
        }
        return null;
    }

    private static Component TargetOf(SceneObject obj) =>
        (Component?)obj.GetComponent<Button>() ?? (Component?)obj.GetComponent<Toggle>() ?? (Component?)obj.GetComponent<Slider>()
        ?? obj.GetComponent<Collider>() ?? throw new InvalidOperationException($"'{obj.PathName}' has nothing to touch.");
}
