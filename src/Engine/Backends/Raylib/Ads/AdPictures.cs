using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib.Ads;

/// <summary>
/// The pictures of the advertised games as the game's painter paints them: one image per place on the screen
/// (the full-screen scene, the store card's icon, each banner's icon), painted again only when the game, the
/// size or the picture's clock changed. Painting is work for the processor: a picture moves at
/// <see cref="PicturesPerSecond"/>, and the full-screen scene is painted at no more than half the reference
/// size and drawn larger, smoothed, in bigger windows.
/// </summary>
internal sealed class AdPictures : IDisposable
{
    public const float PicturesPerSecond = 30f;

    /// <summary>The scene's most pixels per reference pixel: a 540 x 960 window's own.</summary>
    private const float SceneDetail = 0.5f;

    private readonly TextureCache textures = new(TextureUse.Interface);
    private readonly Dictionary<object, Picture> pictures = [];

    /// <summary>A full-screen ad's scene, filling the reference rectangle.</summary>
    public void Scene(AdPen pen, IHouseAdPainter? painter, HouseAdCreative creative, float x, float y, float w, float h, float t)
    {
        if (painter is null)
        {
            pen.Rect(x, y, w, h, creative.Sky.ToRaylib());
            return;
        }
        Draw(pen, "scene", creative, x, y, w, h, t, SceneDetail, (canvas, at) => painter.PaintScene(canvas, creative, w, h, at));
    }

    /// <summary>An app icon, a square of reference pixels; <paramref name="place"/> tells apart icons shown at once.</summary>
    public void Emblem(AdPen pen, IHouseAdPainter? painter, object place, HouseAdCreative creative, float x, float y, float size, float t)
    {
        if (painter is null)
        {
            pen.Rounded(x, y, size, size, size * 0.22f, creative.Sky.ToRaylib());
            return;
        }
        Draw(pen, place, creative, x, y, size, size, t, float.MaxValue, (canvas, at) => painter.PaintEmblem(canvas, creative, size, at));
    }

    public void EndFrame() => textures.EndFrame();

    public void Dispose() => textures.Dispose();

    private void Draw(AdPen pen, object place, HouseAdCreative creative, float x, float y, float w, float h, float t, float maxDetail, Action<ImageCanvas, float> paint)
    {
        // Whole window pixels, so the picture is neither blurred nor stretched by half a pixel.
        var at = pen.At(x, y);
        var shown = new Rectangle(MathF.Round(at.X), MathF.Round(at.Y), Math.Max(1f, MathF.Round(pen.Len(w))), Math.Max(1f, MathF.Round(pen.Len(h))));
        var detail = MathF.Min(pen.Screen.Scale, maxDetail);
        var width = Math.Max(1, (int)MathF.Round(w * detail));
        var height = Math.Max(1, (int)MathF.Round(h * detail));
        if (!pictures.TryGetValue(place, out var picture) || picture.Image.Width != width || picture.Image.Height != height)
        {
            picture = new Picture(new ImageData(width, height));
            pictures[place] = picture;
        }
        var step = MathF.Floor(t * PicturesPerSecond) / PicturesPerSecond;
        if (picture.Creative != creative || picture.Seconds != step)
        {
            picture.Image.Fill(ColorRgba.Clear);
            paint(new ImageCanvas(picture.Image) { Scale = width / w }, step);
            picture.Creative = creative;
            picture.Seconds = step;
        }
        var texture = textures.Get(picture.Image);
        RL.DrawTexturePro(texture, new Rectangle(0f, 0f, width, height), shown, Vector2.Zero, 0f, Color.White);
    }

    private sealed class Picture(ImageData image)
    {
        public ImageData Image { get; } = image;

        public HouseAdCreative? Creative { get; set; }

        public float Seconds { get; set; } = float.NaN;
    }
}
