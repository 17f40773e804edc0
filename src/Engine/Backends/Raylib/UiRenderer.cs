using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using RL = Raylib_cs.Raylib;
using UiImage = TenRooms.Engine.Ui.Image;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the interface of a frame from the engine's draw list, in order, letter-boxed into the window:
/// rectangles, rounded panels, sprites (nine-sliced when they have a border), generated pictures, camera
/// pictures, labels and outlines, with the tints of buttons.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontAtlas font;
    private readonly LabelRenderer labels;
    private readonly TextureCache textures = new(TextureUse.Interface);
    private readonly Dictionary<TextLabel3D, string> roomTexts = [];
    private World? lastWorld;

    public UiRenderer(FontAtlas font)
    {
        this.font = font;
        labels = new LabelRenderer(font);
    }

    /// <summary>The font the interface is drawn with.</summary>
    public FontAtlas Font => font;

    /// <summary>Where in the window a label's text will be drawn, to the pixel or a little past it.</summary>
    internal (Vector2 Min, Vector2 Max) DrawnBounds(Label label, ScreenLayout screen) =>
        labels.DrawnBounds(label, screen, OutlineOf(label));

    /// <summary>The outline the widget is drawn with, if it has one switched on.</summary>
    private static Outline? OutlineOf(Widget widget) => widget.Object.GetComponent<Outline>() is { IsActive: true } outline ? outline : null;

    /// <summary>Where raw images find what cameras rendered; null when nothing renders 3D.</summary>
    public IViewRenderer? View { get; set; }

    /// <summary>Before the frame is drawn: gathers new characters and re-bakes the font if needed.</summary>
    public void Prepare(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!ReferenceEquals(runtime.World, lastWorld))
        {
            // A new scene: bake every text it holds at once rather than a few at a time as panels open.
            lastWorld = runtime.World;
            var all = lastWorld.Index.All<Label>();
            for (var i = 0; i < all.Count; i++)
            {
                labels.Collect(all[i]);
            }
            roomTexts.Clear();
        }
        // Text in the room (signs, menus, tags) is drawn from the same atlas. It may change after the scene's
        // first frame (a sign takes the player's language on its first update, a lamp's word when it lights),
        // so each label's text is looked at every frame; only a new text is added.
        var inRoom = lastWorld.Index.All<TextLabel3D>();
        for (var i = 0; i < inRoom.Count; i++)
        {
            var label = inRoom[i];
            if (!roomTexts.TryGetValue(label, out var seen) || !ReferenceEquals(seen, label.Text))
            {
                roomTexts[label] = label.Text;
                font.Add(label.Text);
            }
        }
        var list = runtime.Ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Label label)
            {
                labels.Collect(label);
            }
        }
        font.Refresh();
    }

    /// <summary>
    /// The plain colours at the bottom of the draw list that cover the whole window (a menu's scrim), as one
    /// tint the 3D view can be shown through, and how many widgets that is.
    /// </summary>
    public static ViewTint LeadingScrims(EngineRuntime runtime, out int count)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = runtime.Layout;
        var list = runtime.Ui.DrawList;
        var tint = ViewTint.None;
        count = 0;
        while (count < list.Count && list[count] is UiImage { Sprite: null } image && image.FillAmount >= 1f
            && image.Object.GetComponent<Outline>() is not { IsActive: true } && CoversWindow(ToWindow(image.ScreenRect, screen), screen))
        {
            tint = tint.Then(Tinted(image));
            count++;
        }
        return tint;
    }

    /// <summary>
    /// Draws the draw list, but for the first <paramref name="skip"/> widgets (drawn with the view); call between
    /// the frame's begin and end, after the 3D view. With <paramref name="within"/> (the part of the window being
    /// drawn, which the caller clips to), widgets wholly outside it are passed over.
    /// </summary>
    public void Draw(EngineRuntime runtime, int skip = 0, WindowArea? within = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = runtime.Layout;
        var list = runtime.Ui.DrawList;
        for (var i = skip; i < list.Count; i++)
        {
            var widget = list[i];
            var outline = OutlineOf(widget);
            if (within is { } part && !Reaches(widget, screen, outline, part))
            {
                continue;
            }
            switch (widget)
            {
                case UiImage image:
                    DrawImage(image, screen, Tinted(image), outline);
                    break;
                case RawImage raw:
                    DrawRaw(raw, screen, Tinted(raw));
                    break;
                case Label label:
                    labels.Draw(label, screen, outline);
                    break;
            }
        }
        textures.EndFrame();
    }

    /// <summary>Whether anything the widget draws can fall in <paramref name="part"/>: its box, its outline around it, or for a label its text.</summary>
    private bool Reaches(Widget widget, ScreenLayout screen, Outline? outline, WindowArea part)
    {
        Vector2 min, max;
        if (widget is Label label)
        {
            (min, max) = labels.DrawnBounds(label, screen, outline);
        }
        else
        {
            var box = ToWindow(widget.ScreenRect, screen);
            // The stroke of an outline, and a pixel for edges smoothed past the box.
            var reach = ((outline?.Distance.Length() ?? 0f) * screen.Scale) + 2f;
            (min, max) = (new Vector2(box.X - reach, box.Y - reach), new Vector2(box.X + box.Width + reach, box.Y + box.Height + reach));
        }
        return max.X > part.X && max.Y > part.Y && min.X < part.X + part.Width && min.Y < part.Y + part.Height;
    }

    /// <summary>Frees the textures; only while the window is open.</summary>
    public void Dispose() => textures.Dispose();

    internal static Rectangle ToWindow(Rect r, ScreenLayout screen)
    {
        var topLeft = screen.ToWindow(new Vector2(r.X, r.Y));
        return new Rectangle(topLeft.X, topLeft.Y, r.Width * screen.Scale, r.Height * screen.Scale);
    }

    /// <summary>The widget's colour as its button shows it: dimmed when disabled, darker pressed, a little lighter under the pointer.</summary>
    internal static ColorRgba Tinted(Widget widget)
    {
        var color = widget.Color;
        if (widget.Object.GetComponent<Button>() is not { IsActive: true } button)
        {
            return color;
        }
        if (!button.Interactable)
        {
            return color.Times(button.DisabledTint);
        }
        if (button.IsPressed)
        {
            return color.Times(button.PressedTint);
        }
        return button.IsHovered ? ColorRgba.Lerp(color, ColorRgba.White with { A = color.A }, 0.12f) : color;
    }

    private void DrawImage(UiImage image, ScreenLayout screen, ColorRgba color, Outline? outline)
    {
        var dest = ToWindow(image.ScreenRect, screen);
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (color.A > 0f && fill > 0f)
        {
            if (image.Sprite is { } sprite)
            {
                DrawSprite(image, sprite, dest, fill, screen.Scale, color.ToRaylib());
            }
            else
            {
                DrawPlain(dest with { Width = dest.Width * fill }, image.CornerRadius * screen.Scale, color.ToRaylib());
            }
        }
        if (outline is not null)
        {
            var d = outline.Distance * screen.Scale;
            var ring = new Rectangle(dest.X - d.X, dest.Y - d.Y, dest.Width + (2 * d.X), dest.Height + (2 * d.Y));
            var thickness = MathF.Max(1f, MathF.Min(d.X, d.Y));
            var radius = image.CornerRadius * screen.Scale;
            if (radius > 0f)
            {
                RL.DrawRectangleRoundedLinesEx(ring, Roundness(ring, radius + thickness), 0, thickness, outline.Color.ToRaylib());
            }
            else
            {
                RL.DrawRectangleLinesEx(ring, thickness, outline.Color.ToRaylib());
            }
        }
    }

    private static void DrawPlain(Rectangle dest, float radius, Color color)
    {
        if (radius > 0f)
        {
            RL.DrawRectangleRounded(dest, Roundness(dest, radius), 0, color);
        }
        else
        {
            RL.DrawRectangleRec(dest, color);
        }
    }

    /// <summary>Whether a rectangle covers every pixel of the window; a rounded corner then lies outside it.</summary>
    private static bool CoversWindow(Rectangle r, ScreenLayout screen) =>
        r.X <= 0f && r.Y <= 0f && r.X + r.Width >= screen.WindowWidth && r.Y + r.Height >= screen.WindowHeight;

    /// <summary>The native roundness is a share of the shorter side; the game gives a radius.</summary>
    private static float Roundness(Rectangle r, float radius)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private void DrawSprite(UiImage image, Sprite sprite, Rectangle dest, float fill, float scale, Color color)
    {
        var texture = textures.Get(sprite.Image);
        if (image.PreserveAspect)
        {
            dest = Fit(dest, texture.Width, texture.Height);
        }
        if (sprite.Border > 0f && fill >= 1f)
        {
            DrawNineSlice(texture, (int)sprite.Border, dest, scale, color);
            return;
        }
        var source = new Rectangle(0f, 0f, texture.Width * fill, texture.Height);
        RL.DrawTexturePro(texture, source, dest with { Width = dest.Width * fill }, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Corners keep their size in reference pixels: the patch is drawn in reference units under the
    /// window's scale, since the native nine-patch keeps corners at their size in window pixels.
    /// </summary>
    private static void DrawNineSlice(Texture2D texture, int border, Rectangle dest, float scale, Color color)
    {
        var info = new NPatchInfo
        {
            Source = new Rectangle(0f, 0f, texture.Width, texture.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        RL.DrawTextureNPatch(texture, info, new Rectangle(0f, 0f, dest.Width / scale, dest.Height / scale), Vector2.Zero, 0f, color);
        Rlgl.PopMatrix();
    }

    private void DrawRaw(RawImage raw, ScreenLayout screen, ColorRgba color)
    {
        if (color.A <= 0f)
        {
            return;
        }
        var dest = ToWindow(raw.ScreenRect, screen);
        if (raw.Image is { } data)
        {
            var texture = textures.Get(data);
            RL.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), dest, Vector2.Zero, 0f, color.ToRaylib());
        }
        else if (raw.Texture is { } target && View?.TextureOf(target) is { } rendered)
        {
            // Render targets come out upside down: a negative height rights them, a negative width mirrors.
            var width = target.Mirrored ? -rendered.Width : rendered.Width;
            var source = new Rectangle(0f, 0f, width, -rendered.Height);
            RL.DrawTexturePro(rendered, source, dest, Vector2.Zero, 0f, color.ToRaylib());
        }
    }

    private static Rectangle Fit(Rectangle box, float width, float height)
    {
        if (width <= 0f || height <= 0f || box.Width <= 0f || box.Height <= 0f)
        {
            return box;
        }
        var s = MathF.Min(box.Width / width, box.Height / height);
        var w = width * s;
        var h = height * s;
        return new Rectangle(box.X + ((box.Width - w) / 2f), box.Y + ((box.Height - h) / 2f), w, h);
    }
}
