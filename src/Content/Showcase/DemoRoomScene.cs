/*
 * Builds a furnished study as a scene that can be registered by name. Build raises the shell with
 * its openings and mood, adds the view and the screen controls, then furnishes wall by wall.
 * Placing a prop gives back a handle whose anchors (a desk top, a shelf row, a door face) position
 * the next prop, so a support has to be placed before what stands on it. The private methods at
 * the end make the props special to this room. The fan, the gift box and the toy car get their
 * behaviour from components defined beside this class.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Content.Textures;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Shell;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Showcase;

/// <summary>
/// "0_Demo": a small study lit by a window, a ceiling bulb, a desk lamp, a standard lamp and a warm picture
/// light, to show what the 3D view can do. The room is 3 m wide, 4.4 m deep and 2.6 m high; the window, the
/// desk, the bookshelf and the door are on the North wall, a reading corner on the West, a cabinet on the East and a
/// sideboard on the South; the view stands at eye height a little South of the middle and turns.
/// </summary>
public static class DemoRoomScene
{
    public const string Name = "0_Demo";

    private static readonly Look DoorPaint = Look.Paint("Door Paint", new(0.20f, 0.34f, 0.38f, 1f), 0.3f, 30f);
    private static readonly Look DoorPanels = Look.Paint("Door Panels", new(0.17f, 0.29f, 0.33f, 1f), 0.3f, 30f);
    private static readonly Look GiftPaper = Look.Paint("Gift Paper", new(0.78f, 0.12f, 0.16f, 1f), 0.4f, 30f);
    private static readonly Look Ribbon = Look.Paint("Ribbon", new(0.98f, 0.80f, 0.30f, 1f), 0.7f, 50f);
    private static readonly Look CarPaint = Look.Paint("Car Paint", new(0.15f, 0.45f, 0.80f, 1f), 0.8f, 60f);
    private static readonly Look CarGlass = Look.Paint("Car Glass", new(0.75f, 0.85f, 0.9f, 1f), 0.9f, 80f);
    private static readonly Look LockPlate = Look.Paint("Lock Plate", new(0.15f, 0.14f, 0.13f, 1f), 0.6f, 50f);
    /// <summary>
    /// Both pictures are drawn when their Value is first read in Build, and are then kept in these
    /// static fields, so building the scene again reuses the same image data.
    /// </summary>
    private static readonly Lazy<ImageData> TeaStain = new(RoomPictures.TeaStain);
    private static readonly Lazy<ImageData> StickyNote = new(RoomPictures.StickyNote);

    /// <summary>
    /// Hands over the method itself, so registering builds nothing; the room comes into being when
    /// Build is called with a world.
    /// </summary>
    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(World world)
    {
        SceneBasics.AddLanguageManager(world);
        Looks.Paint(Looks.Oak, Looks.Walnut, Looks.SageWallpaper, Looks.Plaster, Looks.RedRug, Looks.TealCloth, Looks.DaySky, Looks.Sunlight, Looks.Landscape);
        // The openings must fit the 3 m wall together: the window starts at 1.15 and is 0.8 wide,
        // the door is set at 2.1, which leaves 0.15 m of wall between them. Widening either one by
        // more than that makes them overlap.
        var room = Room.Shell(world, width: 3f, depth: 4.4f, height: 2.6f, walls: Looks.SageWallpaper, floor: Looks.Oak)
            .WindowIn(Wall.North, from: 1.15f, sill: 1f, width: 0.8f, height: 1.1f)
            .DoorIn(Wall.North, from: 2.1f, width: 0.8f, height: 2f)
            .Mood(ambient: new(0.34f, 0.30f, 0.30f, 1f), fog: new(0.10f, 0.08f, 0.07f, 1f), fogDensity: 0.03f, vignette: 0.4f)
            .Daylight();
        Camera(world);
        Controls(world);

        var desk = room.Place(Props.Desk(), room.Floor.Against(Wall.North, from: 1.55f, gap: 0.05f));
        room.Place(Props.TableLamp(), desk.Top(-0.4f, -0.05f));
        room.Place(GiftBox(), desk.Top(0.38f, 0.06f).Turned(-18f));
        room.Place(HandMirror(), desk.Top(-0.05f, 0.02f).Turned(12f));
        // The stain is lifted half a millimetre off the desk, the same distance given as
        // SurfaceDistance, so that it doesn't share a plane with the wood and flicker. The quarter
        // turn about X lays the upright picture flat on the desk top.
        room.Add("Tea Stain", desk.Top(0.05f, 0.12f).Offset(up: 0.0005f)).AddComponent(new DecalProjector { Image = TeaStain.Value, Size = new Vector2(0.1f, 0.1f), SurfaceDistance = 0.0005f })
            .Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);

        // The gap keeps books out of row 2 between -0.05 and 0.12, where the globe is then placed
        // at x 0.03. Move the globe and the gap together, or it will stand among the books.
        var shelf = room.Place(Props.Bookshelf(gaps: [(Row: 2, From: -0.05f, To: 0.12f)]), room.Floor.Against(Wall.North, from: 0.45f));
        room.Place(Globe(), shelf.Row(2, x: 0.03f));
        room.Place(Props.PictureFrame(Looks.Landscape), room.North.At(from: 0.45f, up: 1.92f));
        // These points are set by hand and don't follow the frame. With the room centred on zero,
        // the North wall lies at z -2.2 (half of 4.4) and the picture, 0.45 from the West end, at
        // x -1.05, so the beam lands close to its middle. The lamp sits at 2.52, just under the
        // 2.6 ceiling.
        room.Spotlight("Picture Light", from: new(-0.75f, 2.52f, -1.1f), aimAt: new(-1.0f, 1.85f, -2.2f), color: new(1f, 0.58f, 0.24f, 1f), intensity: 1.7f);

        // Looks up the opening made by DoorIn above, so the shell needs its door before this line
        // runs. The lock and the sticky note are then set on the door's "Face" part, not on the
        // wall.
        var door = room.Place(Props.PanelledDoor(DoorPaint, DoorPanels, Looks.Brass), room.Opening("Doorway").Threshold);
        room.Place(DialLock("314"), door.OnFace("Face", 0f, 0.06f));
        // Stands 3 mm proud of the door so the two surfaces don't fight, and is tilted 6 degrees
        // to look stuck on by hand.
        room.Add("Sticky Note", door.OnFace("Face", 0.16f, 0.42f).Offset(outward: 0.003f)).AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite("Sticky Note", StickyNote.Value),
            Size = new Vector2(0.14f, 0.14f),
            Lit = true,
        }).Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -6f);

        var rug = room.Place(Props.Rug(), room.Floor.At(0.05f, -0.8f));
        room.Place(Props.FloorCushion(), rug.Top(-0.45f, 0.1f).Turned(25f));
        // The far end is given in the space of Transform.Position, not relative to the rug,
        // because DemoRoomToyCar swaps it with the position it stored for the near end. Moving the
        // rug therefore means changing farEnd too. The turn of -55 degrees points the car roughly
        // along its path.
        room.Place(ToyCar(farEnd: new Vector3(-0.45f, 0.012f, -0.45f)), rug.Top(0.37f, -0.2f).Turned(-55f));
        room.Place(Props.FloorLamp(), room.Floor.At(1.15f, 1.85f));

        // West: a reading corner.
        var sideTable = room.Place(Props.SideTable(), room.Floor.Against(Wall.West, from: 0.45f, gap: 0.05f));
        room.Place(Props.Plant(height: 0.45f), sideTable.Top());
        room.Place(Props.Armchair(Looks.TealCloth), room.Floor.Against(Wall.West, from: 1.25f, gap: 0.05f));
        room.Place(Props.Poster(Looks.SunsetPoster, width: 0.42f, height: 0.58f), room.West.At(from: 1.25f, up: 1.55f));
        var westShelf = room.Place(Props.WallShelf(width: 0.7f), room.West.At(from: 2.4f, up: 1.5f));
        room.Place(Props.Box(new Vector3(0.2f, 0.14f, 0.16f), Looks.Painted("Keepsake Box", new(0.30f, 0.42f, 0.62f, 1f))), westShelf.Top(-0.15f));
        room.Place(Props.Clock(radius: 0.12f), room.West.At(from: 2.4f, up: 2.05f));

        // East: a cabinet with a plant, a picture and shelves of boxes above.
        var cabinet = room.Place(Props.Cabinet(Looks.Walnut, width: 0.9f), room.Floor.Against(Wall.East, from: 3.1f));
        room.Place(Props.Plant(height: 0.55f), cabinet.Top(0.25f));
        room.Place(Props.Boxes(), room.Floor.Against(Wall.East, from: 1.9f, gap: 0.05f));
        room.Place(Props.PictureFrame(Looks.Landscape, width: 0.5f, height: 0.4f), room.East.At(from: 3.1f, up: 1.55f));

        // South, behind the view: a low cabinet under a shelf.
        var sideboard = room.Place(Props.Cabinet(Looks.Walnut, width: 1.1f, height: 0.7f), room.Floor.Against(Wall.South, from: 1.6f));
        room.Place(Props.Plant(height: 0.4f), sideboard.Top(-0.35f));
        var southShelf = room.Place(Props.WallShelf(width: 0.9f), room.South.At(from: 1.6f, up: 1.45f));
        room.Place(Props.Box(new Vector3(0.24f, 0.18f, 0.18f)), southShelf.Top(0.2f));
        room.Place(Props.Poster(Looks.SunsetPoster, width: 0.36f, height: 0.5f), room.South.At(from: 1.6f, up: 1.9f));

        var fan = room.Place(Props.CeilingFan(), room.Ceiling.At(0.05f, -1f));
        // The clip's event calls Turned by name, so the counter sits on the same object as the
        // Animator. The ceiling lamp below shares the fan's ceiling point; move both together.
        fan.Object.AddComponent<DemoRoomFan>();
        fan.Object.AddComponent(new Animator(FanTurning()));
        room.Place(Lights.CeilingLamp(), room.Ceiling.At(0.05f, -1f));
    }

    /// <summary>The view stands at eye height a little South of the middle; a drag or the arrow keys turn it.</summary>
    private static void Camera(World world)
    {
        // Position and turning belong to the parent "View", while the 8 degree tilt belongs to the
        // camera beneath it. DemoRoomKeyTurn rotates about the parent's own Y axis, so with the
        // tilt kept off the parent the arrow keys turn the view level instead of rolling it.
        var view = world.CreateObject("View");
        view.Transform.LocalPosition = new Vector3(0f, 1.6f, 1.1f);
        view.AddComponent(new CameraControl { activeControl = true, roteSpeed = 4f });
        view.AddComponent<DemoRoomKeyTurn>();
        var camera = world.CreateObject("Main Camera", view);
        camera.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 70f, Background = new(0.05f, 0.04f, 0.04f, 1f) });
        camera.AddComponent<PhysicsRaycaster>();
    }

    /// <summary>The way home (the back control, and Esc), and how to look around.</summary>
    private static void Controls(World world)
    {
        var ui = new UiFactory(world, LocalisedTexts.English);
        var canvas = ui.Canvas("Canvas");
        var home = world.CreateObject("SceneSwitch").AddComponent(new SceneSwitch { sceneName = SceneNames.Home });
        // Each plate's corner radius is half its height (55 of 110, 45 of 90), which gives round
        // ends. The back button is inset by 10 at the sides and 5 above and below; change plate
        // and button together.
        ui.Shape(canvas, "BackPlate", UiPlace.TopLeft(40f, 50f, 300f, 110f), UiPalette.Backdrop.WithAlpha(0.72f), 55f);
        ui.BackButton(canvas, UiPlace.TopLeft(50f, 55f, 280f, 100f), "menu.home").OnClick.Add(home.LoadScene);
        ui.Shape(canvas, "HintPlate", UiPlace.Bottom(60f, 900f, 90f), UiPalette.Backdrop.WithAlpha(0.72f), 45f);
        ui.Localised(canvas, "LookHint", "demo.look_hint", UiPlace.Bottom(60f, 880f, 90f), UiSizes.Small);
    }

    /// <summary>The one thing on the desk that answers a touch.</summary>
    private static Prop GiftBox() => new("Gift Box", p =>
    {
        p.Box(GiftPaper, new Vector3(0.2f, 0.18f, 0.2f), new Vector3(0f, 0.09f, 0f));
        // The two ribbon bands are 5 mm larger than the paper box in height and in their long
        // direction, so they stand 2.5 mm proud of its faces instead of sharing a plane with them.
        p.Box(Ribbon, new Vector3(0.205f, 0.185f, 0.035f), new Vector3(0f, 0.09f, 0f));
        p.Box(Ribbon, new Vector3(0.035f, 0.185f, 0.205f), new Vector3(0f, 0.09f, 0f));
        p.Sphere(Ribbon, 0.035f, new Vector3(-0.03f, 0.19f, 0f), new Vector3(1.2f, 0.6f, 0.7f));
        p.Sphere(Ribbon, 0.035f, new Vector3(0.03f, 0.19f, 0f), new Vector3(1.2f, 0.6f, 0.7f));
        // The collider matches the paper box, leaving out the bow. It sits on the same object as
        // DemoRoomGiftBox, which answers the touch.
        p.Object.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.18f, 0.2f), Center = new Vector3(0f, 0.09f, 0f) });
        p.Object.AddComponent<DemoRoomGiftBox>();
    });

    /// <summary>A round mirror on a stand: its own camera looks back into the room and the glass shows it flipped.</summary>
    private static Prop HandMirror() => new("Hand Mirror", p =>
    {
        p.Cylinder(Looks.Brass, 0.014f, 0.14f, new Vector3(0f, 0.07f, 0f), 10);
        p.Cylinder(Looks.Brass, 0.05f, 0.015f, new Vector3(0f, 0.0075f, 0f));
        var head = p.Group("Head", new Vector3(0f, 0.25f, 0f), new Vector3(-8f, 0f, 0f));
        head.Cylinder(Looks.Brass, 0.115f, 0.02f, Vector3.Zero, 24, new Vector3(90f, 0f, 0f));
        // One texture joins the two halves of the mirror: the camera below draws into it and the
        // glass material shows it. Both must hold this same instance.
        var view = new RenderTexture(256, 256) { Mirrored = true };
        // A corner radius of 0.095 on a panel 0.19 wide makes the glass a full circle. It is unlit
        // because the picture it shows has already been lit once, by the room.
        head.Part("Glass", new Material("Mirror Glass") { CameraTexture = view, Unlit = true, Color = new(0.92f, 0.95f, 1f, 1f) },
            MeshBuilder.RoundedPanel(0.19f, 0.19f, 0.004f, 0.095f), new Vector3(0f, 0f, 0.011f));
        // The camera stands at z 0.03, in front of the glass at 0.011, so neither glass nor brass
        // blocks its view, and the half turn makes it look out into the room. As a child of the
        // head, it follows the head's tilt.
        head.Group("Mirror Camera", new Vector3(0f, 0f, 0.03f), new Vector3(0f, 180f, 0f)).Object
            .AddComponent(new Camera { TargetTexture = view, FieldOfView = 50f, Background = new(0.05f, 0.04f, 0.04f, 1f) });
    });

    private static Prop Globe() => new("Globe", p =>
    {
        p.Cylinder(Looks.Painted("Globe Stand", new(0.25f, 0.18f, 0.12f, 1f)), 0.04f, 0.02f, new Vector3(0f, 0.01f, 0f));
        p.Sphere(Look.Paint("Globe", new(0.30f, 0.52f, 0.62f, 1f), 0.5f, 40f), 0.08f, new Vector3(0f, 0.11f, 0f));
    });

    /// <summary>The dial lock on the door, its digits already reading the answer.</summary>
    private static Prop DialLock(string digits) => new("Dial Lock", p =>
    {
        p.Panel(LockPlate, 0.3f, 0.14f, 0.015f, 0.03f, new Vector3(0f, 0f, 0.0075f));
        // The plate is 0.015 thick and centred at 0.0075, so its front lies at 0.015; the digits
        // float 2 mm before it to stay readable. They are plain text, with no dial to turn.
        p.Group("Digits", new Vector3(0f, 0f, 0.017f)).Object.AddComponent(new TextLabel3D { Text = digits, FontSize = 0.12f, Color = new(1f, 0.86f, 0.5f, 1f) });
    });

    /// <summary>A touch rolls the car across the rug (a tween) and back.</summary>
    private static Prop ToyCar(Vector3 farEnd) => new("Toy Car", p =>
    {
        p.Box(CarPaint, new Vector3(0.14f, 0.05f, 0.26f), new Vector3(0f, 0.045f, 0f));
        p.Box(CarGlass, new Vector3(0.11f, 0.045f, 0.12f), new Vector3(0f, 0.09f, -0.01f));
        foreach (var (x, z) in new[] { (-0.075f, -0.08f), (0.075f, -0.08f), (-0.075f, 0.08f), (0.075f, 0.08f) })
        {
            // The quarter turn about Z lays each cylinder on its side as a wheel. Its centre is as
            // high as its radius, 0.028, so the wheels just touch the ground.
            p.Cylinder(Looks.Rubber, 0.028f, 0.02f, new Vector3(x, 0.028f, z), 12, new Vector3(0f, 0f, 90f));
        }
        // Larger than the body on all sides (0.2 by 0.3 against 0.14 by 0.26), so a small car is
        // easier to hit.
        p.Object.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.14f, 0.3f), Center = new Vector3(0f, 0.06f, 0f) });
        p.Object.AddComponent(new DemoRoomToyCar { farEnd = farEnd });
    });

    /// <summary>The fan's turn: one revolution every 2.4 s, calling back at the end of each.</summary>
    private static AnimatorController FanTurning()
    {
        // The keys step 120 degrees every 0.8 s, an even 150 degrees a second, and 360 looks the
        // same as 0, so the loop has no visible jump. "Blades" must match the name of the part
        // inside the fan prop.
        var turn = new AnimationClip("Fan Turn", 2.4f, loop: true)
            .EulerRotation("Blades", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 120f, 0f)), (1.6f, new Vector3(0f, 240f, 0f)), (2.4f, new Vector3(0f, 360f, 0f)))
            .Event(2.4f, nameof(DemoRoomFan.Turned));
        var controller = new AnimatorController();
        controller.DefaultState = controller.AddState("Turning", turn);
        return controller;
    }
}
