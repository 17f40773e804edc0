using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>A texture shown as it is: a generated image or what a camera renders.</summary>
public sealed class RawImage : Widget
{
    public ImageData? Image { get; set; }

    public RenderTexture? Texture { get; set; }
}
