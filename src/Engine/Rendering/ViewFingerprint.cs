namespace TenRooms.Engine.Rendering;

/// <summary>
/// Everything the 3D picture of a world is drawn from, written down once a frame and compared with the
/// last frame's: cameras, lights, the scene's ambience and fog, and every mesh, decal, sprite and 3D text
/// with its place, state and look. While nothing differs the last picture can be shown again. It records
/// the whole world rather than what is in view, so it errs towards redrawing.
/// </summary>
public sealed class ViewFingerprint
{
    private readonly FrameRecord record = new();

    /// <summary>Forgets the last frame, so the next <see cref="Changed"/> answers true.</summary>
    public void Reset() => record.Reset();

    /// <summary>
    /// Records the world as it stands with the drawing's own inputs (window size, scale, fonts) and tells
    /// whether any of it differs from the last call.
    /// </summary>
    public bool Changed(World world, ReadOnlySpan<float> drawing)
    {
        ArgumentNullException.ThrowIfNull(world);
        record.Begin();
        Record(world, drawing);
        return record.End();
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
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            AddPlace(l);
            Add((int)l.Type);
            Add(l.Color);
            Add(l.Intensity);
            Add(l.Range);
            Add(l.SpotAngle);
        }
        var meshes = world.Index.All<MeshRenderer>();
        Add(meshes.Count);
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.IsActive)
            {
                // What is not drawn has no say in the picture; merged originals are many and all switched off.
                Add(m);
                Add(false);
                continue;
            }
            AddPlace(m);
            Add(m.Mesh);
            Add(m.Mesh?.Version ?? 0);
            Add(m.BlendVersion);
            foreach (var weight in m.BlendShapeWeights)
            {
                Add(weight);
            }
            AddLook(m.DrawnMaterial);
        }
        var decals = world.Index.All<DecalProjector>();
        Add(decals.Count);
        for (var i = 0; i < decals.Count; i++)
        {
            var d = decals[i];
            AddPlace(d);
            Add(d.Picture);
            Add(d.Picture?.Version ?? 0);
            Add(d.Size);
            Add(d.SurfaceDistance);
            Add(d.Color);
        }
        var sprites = world.Index.All<SpriteRenderer>();
        Add(sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            AddPlace(s);
            Add(s.Sprite);
            Add(s.Sprite?.Image.Version ?? 0);
            Add(s.Color);
            Add(s.Size);
            Add(s.Billboard);
            Add(s.Lit);
        }
        var labels = world.Index.All<TextLabel3D>();
        Add(labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            var t = labels[i];
            AddPlace(t);
            Add(t.Text);
            Add(t.Color);
            Add(t.FontSize);
            Add((int)t.Alignment);
        }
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

    private void Add(System.Numerics.Vector2 value) => record.Add(value);

    private void Add(ColorRgba value) => record.Add(value);
}
