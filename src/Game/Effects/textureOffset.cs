using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>Scrolls a texture of its renderer's material sideways (water, a conveyor belt).</summary>
public sealed class textureOffset : Behaviour
{
    public float offsetSpeed = 0.1f;

    /// <summary>The material's texture property to scroll, such as "_MainTex".</summary>
    public string propertyName = "";
    private Material myMat = null!;

    protected override void OnTakeReferences() =>
        myMat = GetComponent<Renderer>().Material
            ?? throw new InvalidOperationException($"textureOffset on '{Object.PathName}' needs a renderer with a material.");

    protected override void OnUpdate()
    {
        var old = myMat.GetTextureOffset(propertyName);
        // Only the horizontal offset runs on; the vertical one is held at 0.
        myMat.SetTextureOffset(propertyName, new Vector2(old.X + (Time.Delta * offsetSpeed), 0f));
    }
}
