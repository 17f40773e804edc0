using System.Numerics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Ui;

/// <summary>
/// Hands the pointer to the interface: the top raycast target under a press owns it, and the nearest button,
/// slider or toggle above that target in the hierarchy handles it. A press on nothing goes to the world.
/// </summary>
public sealed class UiEventSystem
{
    private readonly List<Widget> drawList = [];
    private readonly UiDrawList drawOrder = new();
    private Component? pressedControl;

    public IReadOnlyList<Widget> DrawList => drawList;

    /// <summary>True when the current press landed on the interface.</summary>
    public bool PressOnUi { get; private set; }

    /// <summary>
    /// For players: an exception thrown by a control's callback is logged, with its own type and stack, and
    /// the game goes on. Tests keep the default, in which it reaches the caller.
    /// </summary>
    public bool ForgiveCallbacks { get; set; }

    public void Step(World world, InputState input, ScreenLayout layout)
    {
        if (!ForgiveCallbacks)
        {
            StepControls(world, input, layout);
            return;
        }
        try
        {
            StepControls(world, input, layout);
        }
        catch (Exception e)
        {
            // Forgets the press, so a control whose callback threw is not driven again by the same
            // hold. The rest of this step, hotkeys included, is skipped.
            pressedControl = null;
            world.Runtime.Log.Error($"A control's callback failed in scene '{world.SceneName}': {e}");
        }
    }

    private void StepControls(World world, InputState input, ScreenLayout layout)
    {
        drawOrder.Build(world, drawList);
        var pointer = input.Pointer;
        var position = layout.ToReference(pointer.Position);
        UpdateHover(position);
        if (pointer.WasPressed)
        {
            PressOnUi = false;
            pressedControl = null;
            var target = TopTargetAt(position);
            if (target is not null)
            {
                PressOnUi = true;
                input.MarkPressOnUi();
                pressedControl = ControlOf(target.Object);
                switch (pressedControl)
                {
                    case Button button:
                        button.IsPressed = true;
                        break;
                    case Slider { Interactable: true } slider:
                        slider.SetFromPointer(position.X);
                        break;
                }
            }
        }
        else if (pointer.IsHeld && pressedControl is Slider { IsActive: true, Interactable: true } dragged)
        {
            dragged.SetFromPointer(position.X);
        }
        if (pointer.WasReleased)
        {
            Release(position);
        }
        HandleHotkeys(world, input);
    }

    /// <summary>The interactive control under a reference point, if any: what a hand cursor shows over.</summary>
    public Component? ControlAt(Vector2 referencePoint)
    {
        var target = TopTargetAt(referencePoint);
        return target is null ? null : ControlOf(target.Object);
    }

    public Widget? TopTargetAt(Vector2 referencePoint)
    {
        // Walks backwards because later entries are drawn on top; the first hit hides everything
        // beneath it.
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var widget = drawList[i];
            if (widget.RaycastTarget && widget.ScreenRect.Contains(referencePoint))
            {
                return widget;
            }
        }
        return null;
    }

    private void Release(Vector2 position)
    {
        var control = pressedControl;
        // Cleared before any callback runs, so an exception or a nested call finds no press left
        // over.
        pressedControl = null;
        if (control is Button pressedButton)
        {
            pressedButton.IsPressed = false;
        }
        // A slider takes the final position wherever the pointer is, unlike buttons and toggles,
        // which need the release over them.
        if (control is Slider { IsActive: true, Interactable: true } slider)
        {
            slider.SetFromPointer(position.X);
            return;
        }
        if (control is null || !control.IsActive)
        {
            return;
        }
        var target = TopTargetAt(position);
        // Compares controls, not widgets: pressing a button's label and releasing on its image
        // still counts as a click.
        if (target is null || ControlOf(target.Object) != control)
        {
            return;
        }
        switch (control)
        {
            case Button { Interactable: true } button:
                button.OnClick.Invoke();
                break;
            case Toggle { Interactable: true } toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private void UpdateHover(Vector2 position)
    {
        for (var i = 0; i < drawList.Count; i++)
        {
            if (drawList[i].Object.GetComponent<Button>() is { } button)
            {
                button.IsHovered = false;
            }
        }
        if (ControlAt(position) is Button hovered)
        {
            hovered.IsHovered = true;
        }
    }

    private void HandleHotkeys(World world, InputState input)
    {
        // Most frames ask for nothing: they cost no look at the buttons.
        if (input.KeysPressed == 0 && input.Actions == PlayerAction.None)
        {
            return;
        }
        var buttons = world.Index.All<Button>();
        var keys = PlayerActions.Keys;
        for (var k = 0; k < keys.Count; k++)
        {
            var key = keys[k];
            if (input.GetKeyDown(key))
            {
                TopReachable(buttons, b => b.Hotkey == key)?.OnClick.Invoke();
            }
        }
        var actions = PlayerActions.All;
        for (var a = 0; a < actions.Count; a++)
        {
            var action = actions[a];
            if (input.Asked(action) && TopReachable(buttons, b => (b.Actions & action) != 0) is { } button)
            {
                input.Answer(action);
                button.OnClick.Invoke();
            }
        }
    }

    /// <summary>
    /// The top-most shown button that a key or action may click: one the player could touch, not covered by
    /// a window over it, as a player would expect of the visible one.
    /// </summary>
    private Button? TopReachable(IReadOnlyList<Button> buttons, Func<Button, bool> answers)
    {
        Button? best = null;
        var bestIndex = -1;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!answers(button) || !button.IsActive || !button.Interactable || IsCovered(button))
            {
                continue;
            }
            var index = IndexInDrawList(button.Object);
            if (index >= bestIndex)
            {
                best = button;
                bestIndex = index;
            }
        }
        return best;
    }

    /// <summary>True when something else takes a touch at the button's centre (a window's scrim over it).</summary>
    private bool IsCovered(Button button)
    {
        if (button.Object.GetComponent<Widget>() is not { } widget)
        {
            return false;
        }
        var top = TopTargetAt(widget.ScreenRect.Center);
        return top is not null && ControlOf(top.Object) != button && IndexInDrawList(top.Object) > IndexInDrawList(button.Object);
    }

    private int IndexInDrawList(SceneObject obj)
    {
        // Searching from the end returns the object's top-most widget when it has several.
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            if (drawList[i].Object == obj)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The nearest enabled button, slider or toggle at or above the object: what a tap on it works.</summary>
    internal static Component? ControlOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is (Button or Slider or Toggle) and { IsActive: true } control)
                {
                    return control;
                }
            }
        }
        return null;
    }
}
