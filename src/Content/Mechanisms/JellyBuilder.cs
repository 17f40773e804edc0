using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// Spilled jellies on a counter, one shown at a time in an order shuffled at every load, and the sink that
/// takes them: a touch slides the shown jelly into the sink and the next one appears. Where each jelly sat,
/// its digit (on a print of its mould) shows on the counter once the jelly is gone.
/// </summary>
public static class JellyBuilder
{
    public const float DefaultSpacing = 0.16f;

    public sealed record Jellies(SpilledJelly Group, JellyDestroyer Sink);

    /// <param name="flavours">Each jelly's colour and the digit under it, left to right.</param>
    public static Jellies Build(Room room, Anchor counterAt, Anchor sinkAt, params (ColorRgba Color, char Digit)[] flavours) =>
        Build(room, counterAt, sinkAt, DefaultSpacing, [.. flavours.Select(static f => new JellyFlavour(f.Color, f.Digit))]);

    /// <param name="spacing">From one jelly's centre to the next.</param>
    /// <param name="flavours">The jellies left to right, each with its mould and the digit under it.</param>
    /// <param name="markTilt">How far a moulded jelly's mark leans up from the counter towards the front (+Z), in degrees,
    /// so that its digit reads from across a room; 0 lays it flat.</param>
    public static Jellies Build(Room room, Anchor counterAt, Anchor sinkAt, float spacing, IReadOnlyList<JellyFlavour> flavours, float markTilt = 0f)
    {
        var sink = room.PlaceWorking(new Prop("Sink", p =>
        {
            p.Box(MechanismLooks.Sink, new Vector3(0.36f, 0.02f, 0.3f), new Vector3(0f, 0.01f, 0f));
            p.Box(MechanismLooks.Sink, new Vector3(0.36f, 0.08f, 0.02f), new Vector3(0f, 0.04f, -0.14f));
            p.Box(MechanismLooks.Sink, new Vector3(0.36f, 0.08f, 0.02f), new Vector3(0f, 0.04f, 0.14f));
            p.Box(MechanismLooks.Sink, new Vector3(0.02f, 0.08f, 0.3f), new Vector3(-0.17f, 0.04f, 0f));
            p.Box(MechanismLooks.Sink, new Vector3(0.02f, 0.08f, 0.3f), new Vector3(0.17f, 0.04f, 0f));
            p.Cylinder(MechanismLooks.Drain, 0.03f, 0.002f, new Vector3(0f, 0.021f, 0f), 16);
        }), sinkAt).Object;
        sink.AddComponent(new BoxCollider { Size = new Vector3(0.36f, 0.12f, 0.3f), Center = new Vector3(0f, 0.06f, 0f) });
        sink.AddComponent(new AudioSource());

        var group = room.Add("Jellies", counterAt);
        for (var i = 0; i < flavours.Count; i++)
        {
            var flavour = flavours[i];
            var x = (i - ((flavours.Count - 1) / 2f)) * spacing;
            var spot = new Anchor(group, new Vector3(x, 0f, 0f), Quaternion.Identity);
            // The mark stays on the counter, outside the group, whose children are only the jellies; hidden until its jelly leaves.
            var mark = room.PlaceWorking(Mark(flavour, markTilt), new Anchor(counterAt.Parent, counterAt.Position + Vector3.Transform(new Vector3(x, 0f, 0f), counterAt.Rotation), counterAt.Rotation), $"Digit{i}").Object;
            mark.SetActive(false);
            var jelly = room.PlaceWorking(flavour.Mould is { } mould ? MouldedJelly(flavour.Color, mould) : Jelly(flavour.Color), spot, $"Jelly{i}").Object;
            jelly.Tag = JellyDestroyer.JellyTag;
            var radius = flavour.Mould is { } outline ? MathF.Max(0.06f, outline.Max(static v => v.Length())) : 0.06f;
            jelly.AddComponent(new SphereCollider { Radius = radius, Center = new Vector3(0f, 0.04f, 0f) });
            jelly.AddComponent(new Rigidbody { IsKinematic = true });
            var slide = jelly.AddComponent(new JellySlide { sink = sink, mark = mark });
            TouchBinding.Add(jelly, slide.Slide);
        }
        var spilled = group.AddComponent<SpilledJelly>();
        group.AddComponent(new ServeFirstJelly { spilledJelly = spilled });
        var destroyer = sink.AddComponent(new JellyDestroyer { spilledJelly = spilled, se = SoundLibrary.Shared[SoundNames.JellySplash] });
        return new Jellies(spilled, destroyer);
    }

    /// <summary>What a jelly leaves where it sat: its digit, on a tag in the shape of its mould when it has one.</summary>
    private static Prop Mark(JellyFlavour flavour, float tilt) => new("Digit", p =>
    {
        if (flavour.Mould is not { } mould)
        {
            p.Group("Digit", new Vector3(0f, 0.001f, 0f), new Vector3(-90f, 0f, 0f)).Object
                .AddComponent(new TextLabel3D { Text = flavour.Digit.ToString(), FontSize = 0.07f, Color = new(0.25f, 0.12f, 0.1f, 1f) });
            return;
        }
        var reach = mould.Max(static v => v.Length());
        var c = flavour.Color;
        var paler = Look.Paint("Jelly Tag " + c, new(0.5f + (c.R * 0.5f), 0.5f + (c.G * 0.5f), 0.5f + (c.B * 0.5f), 1f), 0.3f, 30f);
        // Leaning back on its lower edge, so the tag stands on the counter rather than in it.
        var tag = p.Group("Tag", Vector3.Zero, new Vector3(tilt - 90f, 0f, 0f));
        var lift = tilt > 0f ? reach * 0.9f : 0f;
        tag.Mesh(paler, MeshBuilder.Extrude(mould, 0.006f), Matrix4x4.CreateTranslation(0f, lift, 0.003f));
        tag.Group("Digit", new Vector3(0f, lift, 0.0065f)).Object
            .AddComponent(new TextLabel3D { Text = flavour.Digit.ToString(), FontSize = reach * 1.05f, Color = new(0.2f, 0.1f, 0.08f, 1f) });
    });

    /// <summary>A jelly turned out of its mould: a wide layer and a narrower one on top, on a plate.</summary>
    private static Prop MouldedJelly(ColorRgba color, IReadOnlyList<Vector2> mould) => new("Jelly", p =>
    {
        var reach = mould.Max(static v => v.Length());
        p.Cylinder(MechanismLooks.Plate, reach + 0.012f, 0.006f, new Vector3(0f, 0.003f, 0f), 28);
        // Opaque, for a shaped jelly seen through itself muddles its outline.
        var look = Look.Paint("Moulded Jelly " + color, color, 1f, 90f);
        var upright = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        p.Mesh(look, MeshBuilder.Extrude(mould, 0.04f), upright * Matrix4x4.CreateTranslation(0f, 0.026f, 0f));
        p.Mesh(look, MeshBuilder.Extrude(mould, 0.022f), upright * Matrix4x4.CreateScale(0.7f, 1f, 0.7f) * Matrix4x4.CreateTranslation(0f, 0.057f, 0f));
    });

    private static Prop Jelly(ColorRgba color) => new("Jelly", p =>
    {
        p.Cylinder(MechanismLooks.Plate, 0.065f, 0.006f, new Vector3(0f, 0.003f, 0f), 24);
        var look = MechanismLooks.Jelly("Jelly " + color, color);
        p.Sphere(look, 0.062f, new Vector3(0f, 0.04f, 0f), new Vector3(1.1f, 0.75f, 1.1f));
        p.Cylinder(look, 0.056f, 0.024f, new Vector3(0f, 0.014f, 0f), 20);
    });
}
