/*
 * Furnishes the demo room with simple meshes, materials, lights and a few behaviours. Build makes
 * the wood and brass materials once and hands them to one method per group of furniture. Larger
 * pieces are an empty object with their parts as children in its space, so moving that object
 * moves the whole piece. Many positions are worked out from a neighbour's size, so a changed
 * thickness or height has to be followed through the parts that rest on it. The answers to touch
 * and the fan's count of turns are left to behaviours attached here.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using static TenRooms.Content.Scenes.DemoRoomParts;

namespace TenRooms.Content.Scenes;

/// <summary>What furnishes the demo room: desk and lamp, gift box, hand mirror, bookshelf, picture, door, rug.</summary>
internal static class DemoRoomFurniture
{
    private const float DeskTop = 0.78f;
    /// <summary>
    /// The desk is 0.58 deep, so its back edge stays 0.34 - 0.29 = 0.05 clear of the wall.
    /// </summary>
    private const float DeskZ = DemoRoomScene.BackWall + 0.34f;

    public static void Build(World world, SceneObject room)
    {
        var wood = DemoRoomLooks.Wood();
        var brass = DemoRoomLooks.Paint("Brass", new(0.85f, 0.66f, 0.32f, 1f), 0.9f, 60f);
        Desk(world, room, wood, brass);
        Bookshelf(world, room, wood);
        Picture(world, room, wood);
        Door(world, room, brass);
        FloorThings(world, room);
        Ceiling(world, room, brass);
        FloorLamp(world, room, brass);
    }

    private static void Desk(World world, SceneObject room, Material wood, Material brass)
    {
        var desk = Empty(world, "Desk", room, new Vector3(0.05f, 0f, DeskZ));
        Slab(world, "Top", desk, new Vector3(1.25f, 0.05f, 0.58f), wood, new Vector3(0f, DeskTop - 0.025f, 0f), 1.2f);
        // A leg is 0.78 - 0.05 = 0.73 tall and centred at 0.365, so it runs from the floor to the
        // underside of the 0.05 thick top without entering it.
        var leg = new Vector3(0.05f, DeskTop - 0.05f, 0.05f);
        Merged(world, "Legs", desk, wood, 0f,
            (leg, new Vector3(-0.57f, leg.Y / 2f, -0.24f)),
            (leg, new Vector3(0.57f, leg.Y / 2f, -0.24f)),
            (leg, new Vector3(-0.57f, leg.Y / 2f, 0.24f)),
            (leg, new Vector3(0.57f, leg.Y / 2f, 0.24f)));
        Slab(world, "Drawer", desk, new Vector3(0.42f, 0.14f, 0.5f), wood, new Vector3(0.33f, DeskTop - 0.12f, 0.02f), 1.2f);
        Box(world, "Drawer Knob", desk, new Vector3(0.06f, 0.02f, 0.02f), brass, new Vector3(0.33f, DeskTop - 0.12f, 0.28f));

        // The lamp's bulb is a point light inside a glowing shade.
        var lamp = Empty(world, "Desk Lamp", desk, new Vector3(-0.4f, DeskTop, -0.05f));
        Add(world, "Base", lamp, MeshBuilder.Cylinder(0.08f, 0.03f), brass, new Vector3(0f, 0.015f, 0f));
        Add(world, "Stem", lamp, MeshBuilder.Cylinder(0.012f, 0.34f), brass, new Vector3(0f, 0.2f, 0f));
        Add(world, "Shade", lamp, MeshBuilder.Cylinder(0.12f, 0.15f), DemoRoomLooks.Glow("Lamp Shade", new(0.95f, 0.82f, 0.6f, 1f), new(0.55f, 0.38f, 0.18f, 1f)),
            new Vector3(0f, 0.4f, 0f));
        Add(world, "Bulb", lamp, MeshBuilder.Sphere(0.035f), DemoRoomLooks.Glow("Bulb", ColorRgba.White, new(1f, 0.85f, 0.55f, 1f)), new Vector3(0f, 0.31f, 0f));
        Light(world, "Lamp Light", lamp, new Light { Type = LightType.Point, Color = new(1f, 0.74f, 0.42f, 1f), Intensity = 1.5f, Range = 2.8f }, new Vector3(0f, 0.28f, 0.04f));

        // The gift box is the one thing in the room that answers a touch.
        var gift = Add(world, "Gift Box", desk, MeshBuilder.Box(new Vector3(0.2f, 0.18f, 0.2f)),
            DemoRoomLooks.Paint("Gift Paper", new(0.78f, 0.12f, 0.16f, 1f), 0.4f, 30f), new Vector3(0.38f, DeskTop + 0.09f, 0.06f), new Vector3(0f, -18f, 0f));
        gift.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.18f, 0.2f) });
        gift.AddComponent<DemoRoomGiftBox>();
        var ribbon = DemoRoomLooks.Paint("Ribbon", new(0.98f, 0.80f, 0.30f, 1f), 0.7f, 50f);
        // The ribbons measure 0.205 and 0.185 against the box's 0.2 and 0.18, so they stand out
        // 0.0025 on each face and do not flicker against the paper.
        Box(world, "Ribbon A", gift, new Vector3(0.205f, 0.185f, 0.035f), ribbon, Vector3.Zero);
        Box(world, "Ribbon B", gift, new Vector3(0.035f, 0.185f, 0.205f), ribbon, Vector3.Zero);
        Add(world, "Bow Left", gift, MeshBuilder.Sphere(0.035f), ribbon, new Vector3(-0.03f, 0.1f, 0f)).Transform.LocalScale = new Vector3(1.2f, 0.6f, 0.7f);
        Add(world, "Bow Right", gift, MeshBuilder.Sphere(0.035f), ribbon, new Vector3(0.03f, 0.1f, 0f)).Transform.LocalScale = new Vector3(1.2f, 0.6f, 0.7f);

        HandMirror(world, desk, brass);

        // Turned by -90 degrees about X to lie flat, and lifted by 0.0005 so that the stain and
        // the desk top do not share a plane.
        var stain = Empty(world, "Tea Stain", desk, new Vector3(0.05f, DeskTop + 0.0005f, 0.12f), new Vector3(-90f, 0f, 0f));
        stain.AddComponent(new DecalProjector { Image = DemoRoomLooks.TeaStain, Size = new Vector2(0.1f, 0.1f), SurfaceDistance = 0.0005f });
    }

    /// <summary>A round mirror on a stand: its own camera looks back into the room and the glass shows it flipped.</summary>
    private static void HandMirror(World world, SceneObject desk, Material brass)
    {
        var mirror = Empty(world, "Hand Mirror", desk, new Vector3(-0.05f, DeskTop, 0.02f), new Vector3(0f, 12f, 0f));
        Add(world, "Handle", mirror, MeshBuilder.Cylinder(0.014f, 0.14f), brass, new Vector3(0f, 0.07f, 0f));
        Add(world, "Foot", mirror, MeshBuilder.Cylinder(0.05f, 0.015f), brass, new Vector3(0f, 0.0075f, 0f));
        var head = Empty(world, "Head", mirror, new Vector3(0f, 0.25f, 0f), new Vector3(-8f, 0f, 0f));
        Add(world, "Rim", head, MeshBuilder.Cylinder(0.115f, 0.02f), brass, Vector3.Zero, new Vector3(90f, 0f, 0f));
        // This one texture links the two halves of the mirror: the camera below draws into it and
        // the glass shows it, so both must hold the same instance.
        var view = new RenderTexture(256, 256) { Mirrored = true };
        var glass = new Material("Mirror Glass") { CameraTexture = view, Unlit = true, Color = new(0.92f, 0.95f, 1f, 1f) };
        // A square of 0.19 with a corner radius of 0.095, half its side, is a disc. Its front at
        // 0.013 stands just before the rim's at 0.01, so the rim does not cover it.
        Add(world, "Glass", head, MeshBuilder.RoundedPanel(0.19f, 0.19f, 0.004f, 0.095f), glass, new Vector3(0f, 0f, 0.011f));
        // Set in front of the glass, so the mirror's own parts are behind the camera, and turned
        // by 180 degrees to look out of the glass into the room.
        var eye = Empty(world, "Mirror Camera", head, new Vector3(0f, 0f, 0.03f), new Vector3(0f, 180f, 0f));
        eye.AddComponent(new Camera { TargetTexture = view, FieldOfView = 50f, Background = new(0.05f, 0.04f, 0.04f, 1f) });
    }

    private static void Bookshelf(World world, SceneObject room, Material wood)
    {
        const float w = 0.78f, h = 1.5f, d = 0.32f, board = 0.025f;
        var shelf = Empty(world, "Bookshelf", room, new Vector3(-1.05f, 0f, DemoRoomScene.BackWall + (d / 2f) + 0.01f));
        // Heights of the centres of the five boards. The last is half a board below h, so its
        // upper face ends level with the sides at 1.5.
        float[] levels = [0.04f, 0.42f, 0.8f, 1.18f, h - (board / 2f)];
        // Three fixed panels (two sides and the back) come first, then one board per level, hence
        // the i + 3 in the loop; five levels make eight parts.
        var boards = new (Vector3, Vector3)[levels.Length + 3];
        boards[0] = (new Vector3(board, h, d), new Vector3((-w / 2f) + (board / 2f), h / 2f, 0f));
        boards[1] = (new Vector3(board, h, d), new Vector3((w / 2f) - (board / 2f), h / 2f, 0f));
        boards[2] = (new Vector3(w, h, 0.01f), new Vector3(0f, h / 2f, (-d / 2f) + 0.005f));
        for (var i = 0; i < levels.Length; i++)
        {
            boards[i + 3] = (new Vector3(w, board, d), new Vector3(0f, levels[i], 0f));
        }
        Merged(world, "Carcass", shelf, wood, 1.5f, boards);

        // Books are merged by colour: a shelf full of them costs a handful of draws.
        ColorRgba[] colours = [new(0.55f, 0.16f, 0.14f, 1f), new(0.16f, 0.30f, 0.45f, 1f), new(0.20f, 0.38f, 0.25f, 1f), new(0.82f, 0.68f, 0.38f, 1f), new(0.35f, 0.22f, 0.35f, 1f)];
        var parts = new List<(MeshData, Matrix4x4)>[colours.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = [];
        }
        // A fixed seed gives the same books on each run. Each book draws its thickness, height,
        // depth and colour in that order, so an added or moved draw changes the books after it.
        var random = new Random(3);
        for (var level = 0; level < 4; level++)
        {
            // The left edge of the next book. A row starts 0.01 from the inner face of the left
            // side, at -0.39 + 0.025 + 0.01 = -0.355.
            var x = (-w / 2f) + board + 0.01f;
            var bottom = levels[level] + (board / 2f);
            while (x < (w / 2f) - board - 0.05f)
            {
                var thick = 0.025f + (random.NextSingle() * 0.03f);
                var tall = 0.22f + (random.NextSingle() * 0.1f);
                var deep = 0.18f + (random.NextSingle() * 0.06f);
                // On the third board the books beyond x = 0.15 lean by 14 degrees to the right,
                // and each then takes 0.02 more room along the shelf.
                var lean = level == 2 && x > 0.15f ? 14f : 0f;
                var book = MeshBuilder.Box(new Vector3(thick, tall, deep));
                // System.Numerics applies the left matrix first: the box is shifted so that its
                // lower left corner is the origin, leaned about that corner, then set on the board
                // at x. Rotating after the last shift would swing the book about the shelf's
                // origin instead.
                var place = Matrix4x4.CreateTranslation(thick / 2f, tall / 2f, 0f)
                    * Matrix4x4.CreateRotationZ(-lean * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(x, bottom, 0.02f);
                parts[random.Next(colours.Length)].Add((book, place));
                x += thick + 0.003f + (lean > 0 ? 0.02f : 0f);
                // The globe's ball spans -0.05 to 0.11 (0.03 with a radius of 0.08), so the next
                // book starts at 0.12. A step is less than 0.055 + 0.003 = 0.058 and this window
                // is 0.15 wide, so the row cannot jump over it.
                if (level == 1 && x > -0.05f && x < 0.1f)
                {
                    x = 0.12f; // a gap for the globe
                }
            }
        }
        for (var i = 0; i < colours.Length; i++)
        {
            // Colours are drawn at random, so a list may stay empty; it then gets no mesh and no
            // object.
            if (parts[i].Count > 0)
            {
                Add(world, "Books " + i, shelf, MeshBuilder.Merge([.. parts[i]]), DemoRoomLooks.Paint("Book Cloth " + i, colours[i], 0.15f, 12f), Vector3.Zero);
            }
        }
        var globe = Empty(world, "Globe", shelf, new Vector3(0.03f, levels[1] + (board / 2f), 0.02f));
        Add(world, "Stand", globe, MeshBuilder.Cylinder(0.04f, 0.02f), DemoRoomLooks.Paint("Globe Stand", new(0.25f, 0.18f, 0.12f, 1f)), new Vector3(0f, 0.01f, 0f));
        Add(world, "Ball", globe, MeshBuilder.Sphere(0.08f), DemoRoomLooks.Paint("Globe", new(0.30f, 0.52f, 0.62f, 1f), 0.5f, 40f), new Vector3(0f, 0.11f, 0f));
    }

    private static void Picture(World world, SceneObject room, Material wood)
    {
        var picture = Empty(world, "Framed Picture", room, new Vector3(-1.05f, 1.92f, DemoRoomScene.BackWall + 0.02f));
        // The frame's front is at 0.015; mat and canvas follow at 0.016 and 0.017, since flat
        // faces in one plane would flicker.
        Add(world, "Frame", picture, MeshBuilder.RoundedPanel(0.62f, 0.48f, 0.03f, 0.01f), wood, Vector3.Zero);
        Add(world, "Mat", picture, MeshBuilder.Quad(0.54f, 0.4f), DemoRoomLooks.Paint("Mat", new(0.96f, 0.93f, 0.86f, 1f), 0.05f), new Vector3(0f, 0f, 0.016f));
        Add(world, "Canvas", picture, MeshBuilder.Quad(0.46f, 0.33f), DemoRoomLooks.Painting(), new Vector3(0f, 0f, 0.017f));
    }

    /// <summary>The door to the right of the desk, its dial lock reading 314 and a note stuck beside it.</summary>
    private static void Door(World world, SceneObject room, Material brass)
    {
        var paint = DemoRoomLooks.Paint("Door Paint", new(0.20f, 0.34f, 0.38f, 1f), 0.3f, 30f);
        var trim = DemoRoomLooks.Paint("Door Frame", new(0.93f, 0.90f, 0.82f, 1f), 0.3f, 30f);
        var door = Empty(world, "Door", room, new Vector3(1.0f, 0f, DemoRoomScene.BackWall));
        Add(world, "Leaf", door, MeshBuilder.RoundedPanel(0.8f, 2.0f, 0.05f, 0.01f), paint, new Vector3(0f, 1.0f, 0.025f));
        var inset = DemoRoomLooks.Paint("Door Panels", new(0.17f, 0.29f, 0.33f, 1f), 0.3f, 30f);
        Add(world, "Panel Upper", door, MeshBuilder.RoundedPanel(0.56f, 0.7f, 0.02f, 0.02f), inset, new Vector3(0f, 1.5f, 0.055f));
        Add(world, "Panel Lower", door, MeshBuilder.RoundedPanel(0.56f, 0.6f, 0.02f, 0.02f), inset, new Vector3(0f, 0.48f, 0.055f));
        // The posts' inner edges are at 0.43 - 0.03 = 0.4, the leaf's half width. The lintel is
        // 0.92 wide to cover both posts and starts at 2.0, the leaf's top.
        Merged(world, "Frame", door, trim, 0f,
            (new Vector3(0.06f, 2.06f, 0.06f), new Vector3(-0.43f, 1.03f, 0.03f)),
            (new Vector3(0.06f, 2.06f, 0.06f), new Vector3(0.43f, 1.03f, 0.03f)),
            (new Vector3(0.92f, 0.06f, 0.06f), new Vector3(0f, 2.03f, 0.03f)));
        Add(world, "Knob", door, MeshBuilder.Sphere(0.035f), brass, new Vector3(-0.3f, 1.0f, 0.08f));

        var dial = Empty(world, "Dial Lock", door, new Vector3(0f, 1.06f, 0.06f));
        Add(world, "Plate", dial, MeshBuilder.RoundedPanel(0.3f, 0.14f, 0.015f, 0.03f), DemoRoomLooks.Paint("Lock Plate", new(0.15f, 0.14f, 0.13f, 1f), 0.6f, 50f), new Vector3(0f, 0f, 0.0075f));
        var digits = Empty(world, "Digits", dial, new Vector3(0f, 0f, 0.017f));
        digits.AddComponent(new TextLabel3D { Text = "314", FontSize = 0.12f, Color = new(1f, 0.86f, 0.5f, 1f) });

        var note = Empty(world, "Sticky Note", door, new Vector3(0.16f, 1.42f, 0.068f), new Vector3(0f, 0f, -6f));
        note.AddComponent(new SpriteRenderer { Sprite = new Sprite("Sticky Note", DemoRoomLooks.Sticky), Size = new Vector2(0.14f, 0.14f), Lit = true });
    }

    private static void FloorThings(World world, SceneObject room)
    {
        // At 0.012 thick and centred at 0.006, the rug has its surface at 0.012, the height at
        // which the cushion and the car are placed.
        Slab(world, "Rug", room, new Vector3(1.7f, 0.012f, 1.15f), DemoRoomLooks.RugCloth(), new Vector3(0.05f, 0.006f, -0.55f), 1.2f);
        var cushion = Add(world, "Cushion", room, DemoRoomMeshes.Cushion(), DemoRoomLooks.CushionCloth(), new Vector3(-0.4f, 0.012f, -0.45f), new Vector3(0f, 25f, 0f));
        // The weights go by index, so 0 and 1 depend on the order in which DemoRoomMeshes.Cushion
        // defines its shapes.
        var squash = cushion.Require<MeshRenderer>();
        squash.SetBlendShapeWeight(0, 45f);
        squash.SetBlendShapeWeight(1, 70f);

        // A touch rolls the car across the rug (a tween) and back.
        var car = Empty(world, "Toy Car", room, new Vector3(0.42f, 0.012f, -0.75f), new Vector3(0f, -55f, 0f));
        car.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.14f, 0.3f), Center = new Vector3(0f, 0.06f, 0f) });
        // The far end keeps the start's height of 0.012. The way there from (0.42, -0.75) has a
        // heading of about -58 degrees, close to the car's yaw of -55, so the car travels
        // lengthwise.
        car.AddComponent(new DemoRoomToyCar { farEnd = new Vector3(-0.45f, 0.012f, -0.2f) });
        var red = DemoRoomLooks.Paint("Car Paint", new(0.15f, 0.45f, 0.80f, 1f), 0.8f, 60f);
        Box(world, "Body", car, new Vector3(0.14f, 0.05f, 0.26f), red, new Vector3(0f, 0.045f, 0f));
        Box(world, "Cabin", car, new Vector3(0.11f, 0.045f, 0.12f), DemoRoomLooks.Paint("Car Glass", new(0.75f, 0.85f, 0.9f, 1f), 0.9f, 80f), new Vector3(0f, 0.09f, -0.01f));
        var tyre = DemoRoomLooks.Paint("Tyre", new(0.08f, 0.08f, 0.08f, 1f), 0.1f, 8f);
        foreach (var (x, z) in new[] { (-0.075f, -0.08f), (0.075f, -0.08f), (-0.075f, 0.08f), (0.075f, 0.08f) })
        {
            // The 90 degrees about Z lay the cylinder's upright axis along X, as an axle; a centre
            // height equal to the radius of 0.028 puts the wheel on the rug.
            Add(world, "Wheel", car, MeshBuilder.Cylinder(0.028f, 0.02f, 12), tyre, new Vector3(x, 0.028f, z), new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>A standard lamp in the front corner, behind the player: seen in the hand mirror, it warms the room.</summary>
    private static void FloorLamp(World world, SceneObject room, Material brass)
    {
        var lamp = Empty(world, "Floor Lamp", room, new Vector3(1.15f, 0f, DemoRoomScene.FrontWall - 0.35f));
        Add(world, "Foot", lamp, MeshBuilder.Cylinder(0.14f, 0.03f), brass, new Vector3(0f, 0.015f, 0f));
        Add(world, "Pole", lamp, MeshBuilder.Cylinder(0.015f, 1.45f), brass, new Vector3(0f, 0.75f, 0f));
        Add(world, "Shade", lamp, MeshBuilder.Cylinder(0.2f, 0.26f), DemoRoomLooks.Glow("Standard Shade", new(0.96f, 0.86f, 0.66f, 1f), new(0.6f, 0.42f, 0.2f, 1f)),
            new Vector3(0f, 1.55f, 0f));
        Light(world, "Standard Light", lamp, new Light { Type = LightType.Point, Color = new(1f, 0.72f, 0.4f, 1f), Intensity = 1.4f, Range = 3.5f }, new Vector3(0f, 1.5f, 0f));
    }

    /// <summary>
    /// Builds a controller with a single looping state. The clip finds the part it turns by name,
    /// so "Blades" has to match the object made in Ceiling. Its keys are 120 degrees and 0.8
    /// seconds apart, an average of 150 degrees a second, and the last at 360 meets the first at 0,
    /// so the loop shows no jump.
    /// </summary>
    private static AnimatorController FanController()
    {
        var turn = new AnimationClip("Fan Turn", 2.4f, loop: true)
            .EulerRotation("Blades", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 120f, 0f)), (1.6f, new Vector3(0f, 240f, 0f)), (2.4f, new Vector3(0f, 360f, 0f)))
            .Event(2.4f, nameof(DemoRoomFan.Turned));
        var controller = new AnimatorController();
        controller.DefaultState = controller.AddState("Turning", turn);
        return controller;
    }

    private static void Ceiling(World world, SceneObject room, Material brass)
    {
        // The fan turns by its clip, which calls back once a turn; its bulb hangs below and does not turn.
        var fan = Empty(world, "Ceiling Fan", room, new Vector3(0.05f, DemoRoomScene.Height - 0.16f, -1.0f));
        fan.AddComponent<DemoRoomFan>();
        fan.AddComponent(new Animator(FanController()));
        Add(world, "Rod", fan, MeshBuilder.Cylinder(0.015f, 0.16f), brass, new Vector3(0f, 0.08f, 0f));
        // The clip turns this object alone, so the hub and paddles go round while the rod stays
        // still.
        var blades = Empty(world, "Blades", fan, Vector3.Zero);
        Add(world, "Hub", blades, MeshBuilder.Cylinder(0.07f, 0.06f), brass, Vector3.Zero);
        var bladeWood = DemoRoomLooks.Wood();
        for (var i = 0; i < 4; i++)
        {
            var arm = Empty(world, "Blade", blades, Vector3.Zero, new Vector3(0f, 40f + (i * 90f), 0f));
            // A paddle 0.38 long and centred at 0.26 starts at 0.07, the hub's radius. The 8
            // degrees about Z, its long axis, give it the pitch of a fan blade.
            Slab(world, "Paddle", arm, new Vector3(0.1f, 0.01f, 0.38f), bladeWood, new Vector3(0f, 0f, 0.26f), 2f).Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        }
        var bulb = Empty(world, "Ceiling Bulb", room, new Vector3(0.05f, DemoRoomScene.Height - 0.27f, -1.0f));
        Add(world, "Glass", bulb, MeshBuilder.Sphere(0.06f), DemoRoomLooks.Glow("Warm Glass", new(0.6f, 0.5f, 0.4f, 1f), new(0.75f, 0.6f, 0.4f, 1f)), Vector3.Zero);
        Light(world, "Bulb Light", bulb, new Light { Type = LightType.Point, Color = new(1f, 0.8f, 0.55f, 1f), Intensity = 1.3f, Range = 6f }, new Vector3(0f, -0.05f, 0f));
    }
}
