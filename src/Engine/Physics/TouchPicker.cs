using System.Numerics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Physics;

/// <summary>
/// Turns a press and release on the same collider, with little movement between them, into a touch for the
/// touchable behaviours of that collider's object. Presses owned by the interface never reach it.
/// </summary>
public sealed class TouchPicker
{
    private readonly List<ITouchable> receivers = [];
    private Collider? pressed;

    /// <summary>For players: an exception thrown by a touch receiver is logged with its own stack and the game goes on.</summary>
    public bool ForgiveCallbacks { get; set; }

    /// <summary>The collider a touch would reach at a window pixel now, for cursors and highlights.</summary>
    public Collider? ColliderAt(World world, Vector2 windowPixel, ScreenLayout layout)
    {
        Collider? nearest = null;
        var nearestDistance = float.MaxValue;
        var raycasters = world.Index.All<PhysicsRaycaster>();
        for (var i = 0; i < raycasters.Count; i++)
        {
            var raycaster = raycasters[i];
            if (!raycaster.IsActive || raycaster.Object.GetComponent<Camera>() is not { IsActive: true, TargetTexture: null } camera)
            {
                continue;
            }
            if (!layout.InWindow(windowPixel))
            {
                continue;
            }
            var ray = camera.ScreenPointToRay(windowPixel, layout);
            if (PhysicsQueries.Raycast(world, ray, raycaster.MaxDistance, out var hit) && hit.Distance < nearestDistance)
            {
                nearest = hit.Collider;
                nearestDistance = hit.Distance;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The colliders a touch could reach now, for the Tab outline: a touchable component is active on the
    /// collider's object, picking is on (an active raycaster on the camera that shows the view), and the
    /// interface does not cover the collider's centre on the screen. Objects out of view are left to the caller.
    /// </summary>
    public void TouchableNow(World world, ScreenLayout layout, List<Collider> results)
    {
        results.Clear();
        var camera = PickingCamera(world);
        if (camera is null)
        {
            return;
        }
        var touchables = world.Index.Implementing<ITouchable>();
        for (var i = 0; i < touchables.Count; i++)
        {
            if (touchables[i] is not Component { IsActive: true } component
                || component.Object.GetComponent<Collider>() is not { IsActive: true } collider
                || results.Contains(collider))
            {
                continue;
            }
            if (camera.WorldToScreenPoint(collider.WorldCenter, layout, out var pixel)
                && world.Runtime.Ui.TopTargetAt(layout.ToReference(pixel)) is not null)
            {
                continue;
            }
            results.Add(collider);
        }
    }

    /// <summary>The camera that shows the view, when it picks; null while picking is off.</summary>
    public static Camera? PickingCamera(World world)
    {
        var camera = Camera.ViewCamera(world);
        return camera?.Object.GetComponent<PhysicsRaycaster>() is { IsActive: true } ? camera : null;
    }

    public void Step(World world, InputState input, ScreenLayout layout)
    {
        var pointer = input.Pointer;
        if (pointer.WasPressed)
        {
            pressed = pointer.PressIsOnUi ? null : ColliderAt(world, pointer.Position, layout);
        }
        if (!pointer.WasReleased)
        {
            return;
        }
        var target = pressed;
        pressed = null;
        if (target is null || pointer.IsDrag || pointer.PressIsOnUi || !target.IsActive)
        {
            return;
        }
        if (ColliderAt(world, pointer.Position, layout) != target)
        {
            return;
        }
        Deliver(target.Object);
    }

    /// <summary>Touches an object directly, as a tap on it would.</summary>
    public void Deliver(SceneObject obj)
    {
        receivers.Clear();
        obj.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            if (receiver is Component { IsActive: true })
            {
                Touch(obj, receiver);
            }
        }
    }

    private void Touch(SceneObject obj, ITouchable receiver)
    {
        if (!ForgiveCallbacks)
        {
            receiver.OnTouch();
            return;
        }
        try
        {
            receiver.OnTouch();
        }
        catch (Exception e)
        {
            obj.World.Runtime.Log.Error($"Touching '{obj.PathName}' failed: {e}");
        }
    }
}
