using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>Drifts the main texture of its renderer's material: clouds past a window, a view that seems alive.</summary>
public sealed class TextureDrift : Behaviour
{
    /// <summary>
    /// How often a second the drift moves on. Clouds then move a fraction of a pixel a step, and a room whose
    /// only motion is its sky is drawn afresh a few times a second instead of every frame.
    /// </summary>
    public const float StepsPerSecond = 8f;

    private Material? material;
    private float waited;

    /// <summary>UV units per second.</summary>
    public Vector2 Speed { get; set; } = new(0.02f, 0f);

    protected override void OnCreated() => material = GetComponent<Renderer>().Material;

    protected override void OnUpdate()
    {
        waited += Time.Delta;
        if (material is null || waited < 1f / StepsPerSecond)
        {
            return;
        }
        var offset = material.GetTextureOffset(Material.MainTexture) + (Speed * waited);
        waited = 0f;
        // Kept within one repeat so the value never grows large enough to lose precision.
        material.SetTextureOffset(Material.MainTexture, new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y)));
    }
}
