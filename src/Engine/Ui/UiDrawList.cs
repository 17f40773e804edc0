namespace TenRooms.Engine.Ui;

/// <summary>
/// The shown widgets in drawing order, the last on top: canvases by sort order, each tree parents first; then
/// the shown modal windows, lifted out of their place so that nothing else covers them; then the notices.
/// Rebuilt into the same lists every frame.
/// </summary>
public sealed class UiDrawList
{
    private static readonly Comparison<Canvas> BySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    private readonly List<Canvas> canvases = [];
    private readonly List<SceneObject> windows = [];
    private readonly List<SceneObject> notices = [];

    public void Build(World world, List<Widget> into)
    {
        into.Clear();
        canvases.Clear();
        windows.Clear();
        notices.Clear();
        var all = world.Index.All<Canvas>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActive)
            {
                canvases.Add(all[i]);
            }
        }
        // Stable: canvases of equal order keep scene order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && BySortOrder(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        foreach (var canvas in canvases)
        {
            Collect(canvas.Object, into, lifted: null);
        }
        // A window found inside a window is added to the list while it is walked, and drawn after it.
        for (var i = 0; i < windows.Count; i++)
        {
            Collect(windows[i], into, lifted: windows[i]);
        }
        for (var i = 0; i < notices.Count; i++)
        {
            Collect(notices[i], into, lifted: notices[i]);
        }
    }

    private void Collect(SceneObject obj, List<Widget> into, SceneObject? lifted)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (obj != lifted)
        {
            if (obj.GetComponent<ModalWindow>() is not null)
            {
                windows.Add(obj);
                return;
            }
            if (obj.GetComponent<UiNotice>() is not null)
            {
                notices.Add(obj);
                return;
            }
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsActive: true } widget)
            {
                into.Add(widget);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into, lifted);
        }
    }
}
