using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A small wooden deer that walks its route one leg per touch, legs swinging while the "Walk" boolean holds.
/// It faces along its local -Z, the way it walks. Digits painted on its left flank can be read only from
/// that side, so where it stands and which way it faces decide who sees them.
/// </summary>
public static class DeerBuilder
{
    /// <param name="route">World positions of the route's points.</param>
    /// <param name="pos">The route point it starts on.</param>
    /// <param name="size">The figure's scale: 1 is a deer 36 cm tall.</param>
    /// <param name="flank">Digits painted on its left flank, or none.</param>
    public static Deer Build(Room room, IReadOnlyList<Vector3> route, int pos, string name = "Deer", float size = 1f, string? flank = null)
    {
        var obj = room.World.CreateObject(name);
        obj.Transform.Position = route[pos];
        var model = room.PlaceWorking(Model(), new Anchor(obj, Vector3.Zero, Quaternion.Identity), "Model").Object;
        model.Transform.LocalScale = new Vector3(size);
        if (flank is not null)
        {
            // A label reads from its +Z side: turned a quarter to the left, it reads from the deer's left.
            var digits = room.World.CreateObject("Flank", model);
            digits.Transform.LocalPosition = new Vector3(-0.063f, 0.205f, 0.01f);
            digits.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            digits.AddComponent(new TextLabel3D { Text = flank, FontSize = 0.06f, Color = new(1f, 0.97f, 0.9f, 1f) });
        }
        obj.Transform.LookAt(route[(pos + 1) % route.Count], Vector3.UnitY);
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.16f, 0.36f, 0.34f) * size, Center = new Vector3(0f, 0.18f, 0f) * size });
        var animator = obj.AddComponent(new Animator(MechanismAnimations.DeerWalk()));
        var deer = obj.AddComponent(new Deer { routeLocation = [.. route], pos = pos, animator = animator });
        TouchBinding.Add(obj, deer.Touch);
        return deer;
    }

    private static Prop Model() => new("Deer", p =>
    {
        p.Sphere(MechanismLooks.DeerCoat, 0.08f, new Vector3(0f, 0.2f, 0f), new Vector3(0.75f, 0.7f, 1.5f));
        p.Sphere(MechanismLooks.DeerPale, 0.05f, new Vector3(0f, 0.19f, 0.1f), new Vector3(0.9f, 0.9f, 0.6f));
        p.Cylinder(MechanismLooks.DeerCoat, 0.025f, 0.12f, new Vector3(0f, 0.28f, -0.1f), 10, new Vector3(-30f, 0f, 0f));
        var head = p.Group("Head", new Vector3(0f, 0.34f, -0.14f));
        head.Sphere(MechanismLooks.DeerCoat, 0.04f, new Vector3(0f, 0f, -0.02f), new Vector3(0.8f, 0.8f, 1.4f));
        head.Sphere(MechanismLooks.Housing, 0.008f, new Vector3(0f, -0.005f, -0.075f));
        head.Cylinder(MechanismLooks.Antler, 0.006f, 0.09f, new Vector3(-0.02f, 0.06f, 0f), 6, new Vector3(0f, 0f, 18f));
        head.Cylinder(MechanismLooks.Antler, 0.006f, 0.09f, new Vector3(0.02f, 0.06f, 0f), 6, new Vector3(0f, 0f, -18f));
        head.Cylinder(MechanismLooks.Antler, 0.005f, 0.05f, new Vector3(-0.045f, 0.09f, 0f), 6, new Vector3(0f, 0f, 60f));
        head.Cylinder(MechanismLooks.Antler, 0.005f, 0.05f, new Vector3(0.045f, 0.09f, 0f), 6, new Vector3(0f, 0f, -60f));
        foreach (var (leg, x, z) in new[] { ("LegFrontLeft", -0.035f, -0.075f), ("LegFrontRight", 0.035f, -0.075f), ("LegBackLeft", -0.035f, 0.075f), ("LegBackRight", 0.035f, 0.075f) })
        {
            var group = p.Group(leg, new Vector3(x, 0.16f, z));
            group.Cylinder(MechanismLooks.DeerCoat, 0.012f, 0.16f, new Vector3(0f, -0.08f, 0f), 8);
            group.Cylinder(MechanismLooks.Housing, 0.013f, 0.02f, new Vector3(0f, -0.155f, 0f), 8);
        }
    });
}
