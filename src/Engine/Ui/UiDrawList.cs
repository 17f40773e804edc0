namespace TenRooms.Engine.Ui;

/// <summary>
/// The shown widgets in drawing order: canvases by sort order, each tree parents first. The last entry is
/// on top. Rebuilt into the same list every frame.
/// </summary>
public static class UiDrawList
{
    private static readonly Comparison<Canvas> BySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    public static void Build(World world, List<Canvas> canvasScratch, List<Widget> into)
    {
        into.Clear();
        canvasScratch.Clear();
        var canvases = world.Index.All<Canvas>();
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActive)
            {
                canvasScratch.Add(canvases[i]);
            }
        }
        // Stable: canvases of equal order keep scene order.
        for (var i = 1; i < canvasScratch.Count; i++)
        {
            var c = canvasScratch[i];
            var j = i - 1;
            while (j >= 0 && BySortOrder(canvasScratch[j], c) > 0)
            {
                canvasScratch[j + 1] = canvasScratch[j];
                j--;
            }
            canvasScratch[j + 1] = c;
        }
        foreach (var canvas in canvasScratch)
        {
            Collect(canvas.Object, into);
        }
    }

    private static void Collect(SceneObject obj, List<Widget> into)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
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
            Collect(children[i], into);
        }
    }
}
