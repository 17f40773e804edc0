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
/// its digit is written on the counter, readable once the jelly is gone.
/// </summary>
public static class JellyBuilder
{
    public sealed record Jellies(SpilledJelly Group, JellyDestroyer Sink);

    /// <param name="flavours">Each jelly's colour and the digit under it, left to right.</param>
    public static Jellies Build(Room room, Anchor counterAt, Anchor sinkAt, params (ColorRgba Color, char Digit)[] flavours)
    {
        var world = room.World;
        var sink = room.Place(new Prop("Sink", p =>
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
        for (var i = 0; i < flavours.Length; i++)
        {
            var x = (i - ((flavours.Length - 1) / 2f)) * 0.16f;
            var spot = new Anchor(group, new Vector3(x, 0f, 0f), Quaternion.Identity);
            room.Place(new Prop("Digit", p => p.Group("Digit", new Vector3(0f, 0.001f, 0f), new Vector3(-90f, 0f, 0f)).Object
                .AddComponent(new TextLabel3D { Text = flavours[i].Digit.ToString(), FontSize = 0.07f, Color = new(0.25f, 0.12f, 0.1f, 1f) })),
                new Anchor(counterAt.Parent, counterAt.Position + Vector3.Transform(new Vector3(x, 0f, 0f), counterAt.Rotation), counterAt.Rotation), $"Digit{i}");
            var jelly = room.Place(Jelly(flavours[i].Color), spot, $"Jelly{i}").Object;
            jelly.Tag = JellyDestroyer.JellyTag;
            jelly.AddComponent(new SphereCollider { Radius = 0.06f, Center = new Vector3(0f, 0.04f, 0f) });
            jelly.AddComponent(new Rigidbody { IsKinematic = true });
            var slide = jelly.AddComponent(new JellySlide { sink = sink });
            TouchBinding.Add(jelly, slide.Slide);
        }
        var spilled = group.AddComponent<SpilledJelly>();
        group.AddComponent(new ServeFirstJelly { spilledJelly = spilled });
        var destroyer = sink.AddComponent(new JellyDestroyer { spilledJelly = spilled, se = SoundLibrary.Shared[SoundNames.JellySplash] });
        return new Jellies(spilled, destroyer);
    }

    private static Prop Jelly(ColorRgba color) => new("Jelly", p =>
    {
        p.Cylinder(MechanismLooks.Plate, 0.065f, 0.006f, new Vector3(0f, 0.003f, 0f), 24);
        var look = MechanismLooks.Jelly("Jelly " + color, color);
        p.Sphere(look, 0.062f, new Vector3(0f, 0.04f, 0f), new Vector3(1.1f, 0.75f, 1.1f));
        p.Cylinder(look, 0.056f, 0.024f, new Vector3(0f, 0.014f, 0f), 20);
    });
}
