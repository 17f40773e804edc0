using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Renderers to draw this pass, ordered by a key; its arrays grow once and are reused every frame.</summary>
internal sealed class DrawQueue
{
    private Renderer?[] items = new Renderer?[128];
    private float[] keys = new float[128];

    public int Count { get; private set; }

    public Renderer this[int index] => items[index]!;

    public void Add(Renderer renderer, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        items[Count] = renderer;
        keys[Count] = key;
        Count++;
    }

    /// <summary>Smallest key first.</summary>
    public void Sort() => Array.Sort(keys, items, 0, Count);

    /// <summary>Empties the queue and lets go of the renderers, so a scene left behind can be collected.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
