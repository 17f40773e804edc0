using System.Numerics;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Whether the pointer is over something the player can use: an interactive control, or an object that
/// reacts to a touch. The window shows a hand there, so nobody has to hunt for what is clickable.
/// </summary>
internal sealed class CursorPolicy
{
    private readonly List<ITouchable> touchables = [];

    public bool WantsHand(EngineRuntime runtime, Vector2 windowPixel)
    {
        var layout = runtime.Layout;
        if (runtime.TryService<AdService>() is { } ads && ads.CoversPointer(windowPixel, layout, out var actionable))
        {
            return actionable;
        }
        switch (runtime.Ui.ControlAt(layout.ToReference(windowPixel)))
        {
            case Button button:
                return button.Interactable;
            case Slider slider:
                return slider.Interactable;
            case Toggle toggle:
                return toggle.Interactable;
        }
        // Anything else the interface covers blocks the world behind it.
        if (runtime.Ui.TopTargetAt(layout.ToReference(windowPixel)) is not null)
        {
            return false;
        }
        var collider = runtime.Touch.ColliderAt(runtime.World, windowPixel, layout);
        if (collider is null)
        {
            return false;
        }
        touchables.Clear();
        collider.Object.GetComponents(touchables);
        foreach (var touchable in touchables)
        {
            if (touchable is Component { IsActive: true })
            {
                return true;
            }
        }
        return false;
    }
}
