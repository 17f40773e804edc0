using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The dial under focus in a dial lock's close-up, marked by a ring: the last dial touched, or the one the
/// left and right keys move to. Up and Down turn it a step either way.
/// </summary>
internal sealed class DialFocus : Behaviour
{
    public DialLockBase dialLock = null!;
    public List<UiRect> dials = [];
    public UiRect ring = null!;

    public int Selected { get; private set; }

    /// <summary>Puts the focus on a dial: a touch on it, a key, or whatever else rings it.</summary>
    public void Select(int dial)
    {
        Selected = Math.Clamp(dial, 0, dials.Count - 1);
        ring.Position = dials[Selected].Position;
    }

    private bool OnADial(FocusRing shared) => dials.Exists(d => shared.IsOn(d.Object));

    private void FollowSharedRing(FocusRing shared)
    {
        for (var i = 0; i < dials.Count; i++)
        {
            if (i != Selected && shared.IsOn(dials[i].Object))
            {
                Select(i);
            }
        }
    }

    /// <summary>The ring shows once keys are used here; a player with a pointer needs none.</summary>
    private void ShowRing() => ring.Object.SetActive(true);

    protected override void OnEnabled() => Select(Selected);

    protected override void OnUpdate()
    {
        // While the focus ring is up it marks the dial itself: the focus follows it, and it follows the focus.
        var shared = World.Runtime.Focus;
        FollowSharedRing(shared);
        var dialKeys = Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right) || Input.Asked(PlayerAction.Up | PlayerAction.Down);
        if (!shared.Visible && dialKeys)
        {
            ShowRing();
        }
        var moved = Selected;
        if (Input.GetKeyDown(Key.Left))
        {
            Select(Selected - 1);
        }
        if (Input.GetKeyDown(Key.Right))
        {
            Select(Selected + 1);
        }
        if (shared.Visible)
        {
            ring.Object.SetActive(false);
            if ((moved != Selected || (dialKeys && !OnADial(shared))) && dials[Selected].Object.GetComponent<Button>() is { } button)
            {
                shared.MoveTo(button);
            }
        }
        if (Input.Asked(PlayerAction.Up))
        {
            Input.Answer(PlayerAction.Up);
            dialLock.RoteDial(Selected);
        }
        if (Input.Asked(PlayerAction.Down))
        {
            Input.Answer(PlayerAction.Down);
            dialLock.RoteDialBack(Selected);
        }
    }
}
