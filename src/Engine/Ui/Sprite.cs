using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>A picture for images and sprite renderers. A border makes it nine-sliced: corners keep their size.</summary>
public sealed class Sprite(string name, ImageData image, float border = 0f)
{
    public string Name { get; } = name;

    public ImageData Image { get; } = image;

    /// <summary>Width in source pixels of the edge kept unstretched on every side.</summary>
    public float Border { get; } = border;

    public override string ToString() => Name;
}
