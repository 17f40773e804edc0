using System.Numerics;
using TenRooms.Engine.Backends.Raylib.Ads;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using UiImage = TenRooms.Engine.Ui.Image;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Everything the interface of a frame is drawn from, written down once a frame: the window's size, the
/// font, and every widget of the draw list in order with each value its drawing reads, then the ads. While
/// none of it and none of the 3D view changes, the frame on screen is already right and need not be drawn.
/// </summary>
internal sealed class InterfaceFingerprint
{
    private readonly FrameRecord record = new();
    private readonly List<(Vector3 Min, Vector3 Max)> changedBoxes = [];

    /// <summary>Forgets the last frame, so the next <see cref="Changed"/> answers that all of it changed.</summary>
    public void Reset() => record.Reset();

    /// <summary>
    /// What of the interface differs from the last frame's: nothing, only the parts of the window where labels
    /// or moving banner art changed (where their text is drawn, then and now), or (any other widget, the focus
    /// ring, the window or the font) all of it.
    /// </summary>
    public WindowChange Changed(EngineRuntime runtime, UiRenderer ui, AdOverlayRenderer? ads)
    {
        var font = ui.Font;
        record.Begin();
        var layout = runtime.Layout;
        record.Add(layout.WindowWidth);
        record.Add(layout.WindowHeight);
        record.Add(font.Version);
        record.Add(font.GlyphCount);
        var list = runtime.Ui.DrawList;
        record.Add(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Label label)
            {
                // A label is an item of its own, where its text is drawn: a clock's digits change that part alone.
                var (min, max) = ui.DrawnBounds(label, layout);
                record.BeginItem(new Vector3(min, 0f), new Vector3(max, 0f));
                Add(label);
                record.EndItem();
            }
            else
            {
                Add(list[i]);
            }
        }
        var ring = runtime.Focus.WindowRect(runtime.World, layout);
        record.Add(ring.HasValue);
        record.Add(ring?.X ?? 0f);
        record.Add(ring?.Y ?? 0f);
        record.Add(ring?.Width ?? 0f);
        record.Add(ring?.Height ?? 0f);
        ads?.Record(record, runtime);
        changedBoxes.Clear();
        var change = record.Compare(changedBoxes);
        if (change != RecordChange.Items)
        {
            return change == RecordChange.None ? WindowChange.None : WindowChange.Whole;
        }
        var parts = WindowChange.None;
        foreach (var (min, max) in changedBoxes)
        {
            parts = parts.And(WindowChange.In(WindowArea.Covering(min.X, min.Y, max.X, max.Y, layout.WindowWidth, layout.WindowHeight)));
        }
        return parts;
    }

    private void Add(Widget widget)
    {
        record.Add(widget);
        var rect = widget.ScreenRect;
        record.Add(rect.X);
        record.Add(rect.Y);
        record.Add(rect.Width);
        record.Add(rect.Height);
        record.Add(UiRenderer.Tinted(widget));
        if (widget.Object.GetComponent<Outline>() is { IsActive: true } outline)
        {
            record.Add(outline.Color);
            record.Add(outline.Distance);
        }
        else
        {
            record.Add(false);
        }
        switch (widget)
        {
            case UiImage image:
                record.Add(image.Sprite);
                record.Add(image.Sprite?.Image.Version ?? 0);
                record.Add(image.PreserveAspect);
                record.Add(image.CornerRadius);
                record.Add(image.FillAmount);
                break;
            case RawImage raw:
                record.Add(raw.Image);
                record.Add(raw.Image?.Version ?? 0);
                record.Add(raw.Texture);
                record.Add(raw.Texture?.Mirrored ?? false);
                record.Add(raw.Texture?.Version ?? 0);
                break;
            case Label label:
                record.Add(label.Text);
                record.Add(label.FontSize);
                record.Add((int)label.Alignment);
                record.Add(label.Wrap);
                record.Add(label.ShrinkToFit);
                record.Add(label.LineSpacing);
                break;
        }
    }
}
