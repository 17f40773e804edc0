using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Everything the 3D picture of a world is drawn from, written down once a frame and compared with the
/// last frame's: cameras, lights, the scene's ambience and fog, and every mesh, decal, sprite and 3D text
/// with its place, state and look. While nothing differs the last picture can be shown again; when only
/// meshes, decals, sprites, texts or lamps within their reach changed, only where they were and are need be
/// drawn again. It records the whole world rather than what is in view, so it errs towards redrawing.
/// </summary>
public sealed class ViewFingerprint
{
    private readonly FrameRecord record = new();
    private RenderTexture? drawingInto;

    /// <summary>
    /// A light whose colour and intensity are left out of the record: the picture keeps its light apart and
    /// lays it over with its current colour, so only its place, reach and switch call for a redraw.
    /// </summary>
    public Light? ColourKeptApart { get; set; }

    /// <summary>Forgets the last frame, so the next <see cref="Changed"/> answers true.</summary>
    public void Reset() => record.Reset();

    /// <summary>
    /// Records the world as it stands with the drawing's own inputs (window size, scale, fonts) and tells
    /// whether any of it differs from the last call.
    /// </summary>
    public bool Changed(World world, ReadOnlySpan<float> drawing, RenderTexture? drawingInto = null) => Compare(world, drawing, null, drawingInto) != RecordChange.None;

    /// <summary>
    /// As <see cref="Changed"/>, and when only some things changed, adds the world boxes they took up last
    /// frame and take up now to <paramref name="changedBoxes"/>. <paramref name="drawingInto"/> is the texture
    /// the picture is drawn into, if any.
    /// </summary>
    public RecordChange Compare(World world, ReadOnlySpan<float> drawing, List<(Vector3 Min, Vector3 Max)>? changedBoxes, RenderTexture? drawingInto = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.drawingInto = drawingInto;
        record.Begin();
        Record(world, drawing);
        return record.Compare(changedBoxes);
    }

    private void Record(World world, ReadOnlySpan<float> drawing)
    {
        Add(world);
        foreach (var value in drawing)
        {
            Add(value);
        }
        var cameras = world.Index.All<Camera>();
        Add(cameras.Count);
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            AddPlace(c);
            Add(c.FieldOfView);
            Add(c.NearClip);
            Add(c.FarClip);
            Add(c.Depth);
            Add(c.Background);
            Add((int)c.CullingMask);
            Add(c.TargetTexture);
            Add(c.TargetTexture?.Mirrored ?? false);
        }
        var settings = world.Index.All<RenderSettings>();
        Add(settings.Count);
        for (var i = 0; i < settings.Count; i++)
        {
            var s = settings[i];
            Add(s.IsActive);
            Add(s.AmbientColor);
            Add(s.FogColor);
            Add(s.FogDensity);
            Add(s.Vignette);
            Add(s.Detail);
        }
        var lights = world.Index.All<Light>();
        Add(lights.Count);
        // A lamp lights nothing beyond its range, so it is an item of its own, unless the scene has more lamps
        // than are drawn: then one going out lets another in, wherever that is.
        var lampsAreItems = !MoreLampsThanDrawn(lights);
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            var item = lampsAreItems && l.Type != LightType.Directional;
            if (item)
            {
                var reach = new Vector3(MathF.Max(0f, l.Range));
                var at = l.Transform.Position;
                record.BeginItem(at - reach, at + reach);
            }
            AddPlace(l);
            Add((int)l.Type);
            if (l == ColourKeptApart)
            {
                // Dark or lit, the light keeps its slot in such a picture.
                Add(l.IsActive);
            }
            else
            {
                Add(l.Color);
                Add(l.Intensity);
            }
            Add(l.Range);
            Add(l.SpotAngle);
            if (item)
            {
                record.EndItem();
            }
        }
        var meshes = world.Index.All<MeshRenderer>();
        Add(meshes.Count);
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.IsActive)
            {
                // What is not drawn has no say in the picture; merged originals are many and all switched off.
                record.BeginItem(Nowhere, -Nowhere);
                Add(m);
                Add(false);
                record.EndItem();
                continue;
            }
            BeginItem(m);
            AddPlace(m);
            Add(m.Mesh);
            Add(m.Mesh?.Version ?? 0);
            Add(m.BlendVersion);
            foreach (var weight in m.BlendShapeWeights)
            {
                Add(weight);
            }
            AddLook(m.DrawnMaterial);
            record.EndItem();
        }
        var decals = world.Index.All<DecalProjector>();
        Add(decals.Count);
        for (var i = 0; i < decals.Count; i++)
        {
            var d = decals[i];
            BeginItem(d);
            AddPlace(d);
            Add(d.Picture);
            Add(d.Picture?.Version ?? 0);
            Add(d.Size);
            Add(d.SurfaceDistance);
            Add(d.Color);
            record.EndItem();
        }
        var sprites = world.Index.All<SpriteRenderer>();
        Add(sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            BeginItem(s);
            AddPlace(s);
            Add(s.Sprite);
            Add(s.Sprite?.Image.Version ?? 0);
            Add(s.Color);
            Add(s.Size);
            Add(s.Billboard);
            Add(s.Lit);
            record.EndItem();
        }
        var labels = world.Index.All<TextLabel3D>();
        Add(labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            var t = labels[i];
            // The text's box is reckoned from a typical letter's width and one line: grown on every side, it
            // holds wide letters and a second line too.
            var (min, max) = t.IsActive ? t.WorldBounds() : (Nowhere, -Nowhere);
            var margin = new Vector3(t.IsActive ? (max - min).Length() + (2f * t.FontSize * t.Transform.LossyScale.Y) : 0f);
            record.BeginItem(min - margin, max + margin);
            AddPlace(t);
            Add(t.Text);
            Add(t.Color);
            Add(t.FontSize);
            Add((int)t.Alignment);
            record.EndItem();
        }
    }

    /// <summary>An empty box: what is not drawn takes up no room.</summary>
    private static readonly Vector3 Nowhere = new(float.MaxValue);

    private static bool MoreLampsThanDrawn(IReadOnlyList<Light> lights)
    {
        int points = 0, spots = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            points += lights[i].Type == LightType.Point ? 1 : 0;
            spots += lights[i].Type == LightType.Spot ? 1 : 0;
        }
        return points > SceneLights.MaxPoint || spots > SceneLights.MaxSpot;
    }

    /// <summary>Starts the record of a renderer, with the box it takes up when it draws anything.</summary>
    private void BeginItem(Renderer renderer)
    {
        var (min, max) = renderer.IsActive ? renderer.WorldBounds() : (Nowhere, -Nowhere);
        record.BeginItem(min, max);
    }

    /// <summary>Whether a component is drawn at all, on which layer, and where.</summary>
    private void AddPlace(Component component)
    {
        Add(component);
        Add(component.IsActive);
        Add(component.Object.Layer);
        record.Add(component.Transform.LocalToWorld);
    }

    private void AddLook(Material? look)
    {
        Add(look);
        if (look is null)
        {
            return;
        }
        Add(look.Color);
        Add(look.Texture);
        Add(look.Texture?.Version ?? 0);
        Add(look.CameraTexture);
        Add(look.CameraTexture?.Mirrored ?? false);
        // A camera never sees its own texture (it would show last frame's), so its own redraws are no change to it.
        Add(look.CameraTexture is { } shown && shown != drawingInto ? shown.Version : 0);
        Add(look.TextureScale);
        Add(look.TextureOffset);
        Add(look.Emission);
        Add(look.Unlit);
        Add(look.Transparent);
        Add(look.Specular);
        Add(look.Shininess);
    }

    private void Add(object? reference) => record.Add(reference);

    private void Add(int value) => record.Add(value);

    private void Add(bool value) => record.Add(value);

    private void Add(float value) => record.Add(value);

    private void Add(Vector2 value) => record.Add(value);

    private void Add(ColorRgba value) => record.Add(value);
}
