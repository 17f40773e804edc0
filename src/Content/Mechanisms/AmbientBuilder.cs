using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Textures;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Effects;

namespace TenRooms.Content.Mechanisms;

/// <summary>The room's small motions: fans, flickering and pulsing lights, scrolling surfaces, a slowed clock, the F-key lamp, a circling toy, a squashable cushion, stains.</summary>
public static class AmbientBuilder
{
    private static readonly Lazy<ImageData> Stain = new(RoomPictures.TeaStain);

    /// <summary>A ceiling fan whose blades turn at <paramref name="degreesPerSecond"/>.</summary>
    public static PlacedProp Fan(Room room, Anchor at, float degreesPerSecond = 150f)
    {
        var fan = room.PlaceWorking(Props.CeilingFan(), at);
        fan.Part("Blades").AddComponent(new fanRotate { rotationSpeed = new Vector3(0f, degreesPerSecond, 0f) });
        return fan;
    }

    /// <summary>A bare bulb on a flex that flickers between its warm light and a dimmer, colder one.</summary>
    public static Light FlickeringBulb(Room room, Anchor at, float interval = 0.35f)
    {
        var lamp = room.PlaceWorking(new Prop("Flickering Bulb", p =>
        {
            p.Cylinder(MechanismLooks.Housing, 0.004f, 0.4f, new Vector3(0f, -0.2f, 0f), 6);
            p.Cylinder(MechanismLooks.Housing, 0.018f, 0.04f, new Vector3(0f, -0.42f, 0f), 12);
            p.Sphere(Looks.Bulb, 0.04f, new Vector3(0f, -0.47f, 0f), new Vector3(1f, 1.2f, 1f));
            p.Light("Bulb Light", new Light { Type = LightType.Point, Color = new(1f, 0.82f, 0.55f, 1f), Intensity = 1.3f, Range = 4.5f }, new Vector3(0f, -0.5f, 0f));
        }), at);
        var light = lamp.Part("Bulb Light");
        light.AddComponent(new distortedLight { distortColor = new(0.28f, 0.26f, 0.3f, 1f), blinkFrequency = interval });
        return light.Require<Light>();
    }

    /// <summary>A red warning beacon whose light swells and fades once every two sweeps of <paramref name="sweep"/> seconds.</summary>
    public static Light PulsingBeacon(Room room, Anchor at, float sweep = 0.8f)
    {
        var beacon = room.PlaceWorking(new Prop("Warning Beacon", p =>
        {
            p.Cylinder(MechanismLooks.Housing, 0.05f, 0.03f, new Vector3(0f, 0.015f, 0f), 20);
            p.Cylinder(MechanismLooks.LampRed, 0.04f, 0.07f, new Vector3(0f, 0.065f, 0f), 20);
            p.Sphere(MechanismLooks.LampRed, 0.04f, new Vector3(0f, 0.1f, 0f));
            p.Light("Beacon Light", new Light { Type = LightType.Point, Color = new(0.25f, 0.02f, 0.02f, 1f), Intensity = 1.6f, Range = 3f }, new Vector3(0f, 0.12f, 0.1f));
        }), at);
        var light = beacon.Part("Beacon Light");
        light.AddComponent(new lerpedLight { distortColor = new(1f, 0.12f, 0.08f, 1f), blinkFrequency = 1f / sweep });
        return light.Require<Light>();
    }

    /// <summary>A flat surface whose picture scrolls sideways: water behind glass, a conveyor belt.</summary>
    public static SceneObject ScrollingSurface(Room room, Anchor at, Look look, float width, float height, float speed = 0.08f)
    {
        var obj = room.Add("Scrolling " + look.Name, at);
        obj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Quad(width, height), Material = look.CreateMaterial() });
        obj.AddComponent(new textureOffset { offsetSpeed = speed, propertyName = Material.MainTexture });
        return obj;
    }

    /// <summary>Makes a surface already built scroll its picture sideways, such as the "Canvas" of a framed picture.</summary>
    public static textureOffset Scroll(SceneObject surface, float speed = 0.08f) =>
        surface.AddComponent(new textureOffset { offsetSpeed = speed, propertyName = Material.MainTexture });

    /// <summary>A wall clock whose pendulum's swing clip plays at a fifth of its speed, as if time dragged.</summary>
    public static PlacedProp SlowClock(Room room, Anchor at, float speed = 0.2f)
    {
        var clock = room.PlaceWorking(new Prop("Pendulum Clock", p =>
        {
            p.Box(Looks.Walnut, new Vector3(0.26f, 0.56f, 0.1f), new Vector3(0f, 0f, 0.05f));
            p.Cylinder(Looks.Porcelain, 0.09f, 0.01f, new Vector3(0f, 0.14f, 0.105f), 28, new Vector3(90f, 0f, 0f));
            p.Box(MechanismLooks.Housing, new Vector3(0.008f, 0.07f, 0.004f), new Vector3(0f, 0.17f, 0.112f));
            p.Box(MechanismLooks.Housing, new Vector3(0.05f, 0.008f, 0.004f), new Vector3(0.02f, 0.14f, 0.112f));
            p.Box(MechanismLooks.Screen, new Vector3(0.2f, 0.28f, 0.004f), new Vector3(0f, -0.1f, 0.101f));
            var pendulum = p.Group("Pendulum", new Vector3(0f, 0.02f, 0.108f));
            pendulum.Cylinder(Looks.Brass, 0.004f, 0.2f, new Vector3(0f, -0.1f, 0f), 6);
            pendulum.Cylinder(Looks.Brass, 0.035f, 0.008f, new Vector3(0f, -0.21f, 0f), 20, new Vector3(90f, 0f, 0f));
        }), at);
        var animation = clock.Object.AddComponent<LegacyAnimation>();
        animation.AddClip(MechanismAnimations.PendulumSwing());
        clock.Object.AddComponent(new animSpeed { clipName = "Swing", s = speed });
        return clock;
    }

    /// <summary>A desk lamp that the F key switches on and off.</summary>
    public static PlacedProp KeyLamp(Room room, Anchor at)
    {
        var lamp = room.PlaceWorking(Props.TableLamp(), at);
        lamp.Part("Lamp Light").AddComponent<flashLight>();
        return lamp;
    }

    /// <summary>
    /// A toy robot that circles the world's centre on a round table standing there, over a book and a thin
    /// mat lying on the top, so it rises and drops as it goes. The table top and the two things on it are solid;
    /// the robot has no collider of its own, so its ground ray never finds the robot itself.
    /// </summary>
    public static SceneObject CirclingRobot(Room room, float radius = 0.36f, float degreesPerSecond = 30f)
    {
        const float top = 0.74f;
        var world = room.World;
        var table = world.CreateObject("Robot Table");
        table.Transform.Position = Vector3.Zero;
        room.PlaceWorking(new Prop("Round Table", p =>
        {
            p.Cylinder(Looks.Walnut, radius + 0.2f, 0.04f, new Vector3(0f, top - 0.02f, 0f), 36);
            p.Cylinder(Looks.Walnut, 0.04f, top - 0.04f, new Vector3(0f, (top - 0.04f) / 2f, 0f), 12);
            p.Cylinder(Looks.Walnut, 0.25f, 0.03f, new Vector3(0f, 0.015f, 0f), 24);
        }), new Anchor(table, Vector3.Zero, Quaternion.Identity));
        table.AddComponent(new BoxCollider { Size = new Vector3((radius + 0.2f) * 1.4f, 0.04f, (radius + 0.2f) * 1.4f), Center = new Vector3(0f, top - 0.02f, 0f) });
        Bump(room, table, "Book", new Vector3(radius, top, 0f), new Vector3(0.16f, 0.035f, 0.22f), Looks.Painted("Book Cover", new(0.2f, 0.3f, 0.55f, 1f)));
        Bump(room, table, "Mat", new Vector3(0f, top, -radius), new Vector3(0.24f, 0.012f, 0.2f), Looks.TealCloth);

        var robot = room.PlaceWorking(RobotModel(), new Anchor(table, new Vector3(0f, top + 0.3f, radius), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)), "Toy Robot").Object;
        robot.SetParent(null);
        robot.AddComponent(new SimpleMove { AngularSpeed = degreesPerSecond });
        return robot;
    }

    /// <summary>
    /// A toy robot standing at <paramref name="at"/> (in world space), facing along its circle: it drives round
    /// the world's centre and keeps to whatever solid lies below it (the floor or a play table with a collider),
    /// so a room that wants it circling a spot of its own places itself with that spot at the origin.
    /// </summary>
    public static SceneObject ToyRobot(Room room, Vector3 at, float degreesPerSecond = 30f)
    {
        // Its face (the lamp eyes, towards -Z) looks the way it drives: along up x position, or against it.
        var way = MathF.Sign(degreesPerSecond) * new Vector3(at.Z, 0f, -at.X);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-way.X, -way.Z));
        var robot = room.PlaceWorking(RobotModel(), new Anchor(room.Root, Vector3.Zero, facing), "Toy Robot").Object;
        robot.SetParent(null);
        robot.Transform.Position = at;
        robot.Transform.Rotation = facing;
        robot.AddComponent(new SimpleMove { AngularSpeed = degreesPerSecond });
        return robot;
    }

    private static Prop RobotModel() => new("Toy Robot", p =>
    {
        var tin = Looks.Gloss("Robot Tin", new(0.75f, 0.78f, 0.82f, 1f));
        p.Box(tin, new Vector3(0.08f, 0.1f, 0.06f), new Vector3(0f, 0.09f, 0f));
        p.Box(tin, new Vector3(0.06f, 0.05f, 0.05f), new Vector3(0f, 0.165f, 0f));
        p.Box(MechanismLooks.LampAmber, new Vector3(0.045f, 0.01f, 0.01f), new Vector3(0f, 0.17f, -0.026f));
        p.Cylinder(MechanismLooks.RedButton, 0.003f, 0.035f, new Vector3(0f, 0.205f, 0f), 6);
        p.Sphere(MechanismLooks.RedButton, 0.009f, new Vector3(0f, 0.225f, 0f));
        p.Cylinder(Looks.Rubber, 0.022f, 0.016f, new Vector3(-0.034f, 0.022f, 0f), 12, new Vector3(0f, 0f, 90f));
        p.Cylinder(Looks.Rubber, 0.022f, 0.016f, new Vector3(0.034f, 0.022f, 0f), 12, new Vector3(0f, 0f, 90f));
    });

    /// <summary>
    /// The floor cushion with its two blend shapes and a panel of two sliders that squash and dent it;
    /// touching the cushion shows or hides the panel.
    /// </summary>
    public static test_BlendShape Cushion(Room room, Anchor at, UiFactory ui, SceneObject canvas)
    {
        var cushion = room.PlaceWorking(Props.FloorCushion(squash: 0f, dent: 0f), at);
        var part = cushion.Part("Cushion");
        var panel = ui.Panel(canvas, "Cushion Sliders", UiPlace.Top(600f, 760f, 300f), UiPalette.Panel.WithAlpha(0.9f), UiSizes.CardRadius, active: false).Object;
        ui.Localised(panel, "Squash Label", "cushion.squash", UiPlace.TopLeft(40f, 40f, 220f, 80f), UiSizes.Body, UiPalette.Text, TextAlign.Left);
        var squash = ui.ValueSlider(panel, "Squash", UiPlace.TopLeft(280f, 60f, 440f, 50f), 0f, 1f);
        ui.Localised(panel, "Dent Label", "cushion.dent", UiPlace.TopLeft(40f, 170f, 220f, 80f), UiSizes.Body, UiPalette.Text, TextAlign.Left);
        var dent = ui.ValueSlider(panel, "Dent", UiPlace.TopLeft(280f, 190f, 440f, 50f), 0f, 1f);
        cushion.Object.AddComponent(new BoxCollider { Size = cushion.Size + new Vector3(0.05f), Center = new Vector3(0f, cushion.Size.Y / 2f, 0f) });
        TouchBinding.Add(cushion.Object, () => panel.SetActive(!panel.ActiveSelf));
        return part.AddComponent(new test_BlendShape { slider1 = squash, slider2 = dent });
    }

    /// <summary>A stain laid on a surface, with its own small distance from it.</summary>
    public static DecalProjector StainDecal(Room room, Anchor at, float size = 0.25f, ColorRgba? tint = null)
    {
        var obj = room.Add("Stain", at);
        var decal = obj.AddComponent(new DecalProjector { Image = Stain.Value, Size = new Vector2(size, size), Color = tint ?? ColorRgba.White });
        obj.AddComponent<DecalPreProcessor>();
        return decal;
    }

    private static void Bump(Room room, SceneObject table, string name, Vector3 at, Vector3 size, Look look)
    {
        var bump = room.World.CreateObject(name, table);
        bump.Transform.LocalPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        bump.AddComponent(new MeshRenderer { Mesh = look.BoxMesh(size), Material = room.Material(look) });
        bump.AddComponent(new BoxCollider { Size = size });
    }
}
