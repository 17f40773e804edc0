using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>Drifts the main texture of its renderer's material: clouds past a window, a view that seems alive.</summary>
public sealed class TextureDrift : Behaviour
{
    private Material? material;

    /// <summary>UV units per second.</summary>
    public Vector2 Speed { get; set; } = new(0.02f, 0f);

    protected override void OnCreated() => material = GetComponent<Renderer>().Material;

    protected override void OnUpdate()
    {
        if (material is null)
        {
            return;
        }
        var offset = material.GetTextureOffset(Material.MainTexture) + (Speed * Time.Delta);
        // Kept within one repeat so the value never grows large enough to lose precision.
        material.SetTextureOffset(Material.MainTexture, new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y)));
    }
}
