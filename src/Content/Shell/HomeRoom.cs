using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Shell;

/// <summary>
/// The room behind the home scene's title menu: a small locked study at night, 4 m square, seen from its
/// middle by a camera on a root that turns once every 36 seconds. Nothing in it can be touched.
/// </summary>
internal static class HomeRoom
{
    /// <summary>
    /// The room only shows, dimmed, behind the menus and turns all the time: a slow machine draws it at half
    /// its usual resolution, which keeps the home quiet.
    /// </summary>
    private const float Backdrop = 0.5f;

    /// <summary>Degrees a second, as the title screen's slow turn.</summary>
    private const float TurnSpeed = 10f;

    private static readonly Look Ceiling = Looks.Painted("Ceiling", new(0.7f, 0.72f, 0.76f, 1f));
    private static readonly Look Trim = Looks.Painted("Trim", new(0.88f, 0.86f, 0.8f, 1f));
    private static readonly Look DoorPanels = Looks.DarkWood.Tinted("Door Panels", new(0.8f, 0.78f, 0.76f, 1f));
    private static readonly Look ChestPaint = Look.Paint("Chest", new(0.55f, 0.2f, 0.14f, 1f), 0.3f);
    private static readonly Look Keypad = Look.Paint("Keypad", new(0.16f, 0.17f, 0.2f, 1f), 0.5f);
    private static readonly Look KeypadGlow = Looks.Emissive("Keypad Glow", new(1f, 0.35f, 0.1f, 1f));
    private static readonly Look BlueRug = Looks.TealCloth.Tinted("Blue Rug", new(0.62f, 0.7f, 1f, 1f));

    public static void Build(World world)
    {
        Looks.Paint(Looks.NavyWallpaper, Looks.FloorBoards, Looks.DarkWood, Looks.NightSky, Looks.TealCloth, Looks.Foliage, Looks.Landscape);
        Camera(world);
        var room = Room.Shell(world, width: 4f, depth: 4f, height: 2.7f, walls: Looks.NavyWallpaper, floor: Looks.FloorBoards, ceiling: Ceiling, trim: Trim)
            .DoorIn(Wall.North, from: 1.54f, width: 0.92f, height: 2.08f)
            .WindowIn(Wall.East, from: 1.55f, sill: 0.95f, width: 0.9f, height: 1.2f, view: Looks.NightSky, drift: 0.003f)
            .Mood(ambient: new(0.26f, 0.27f, 0.34f, 1f), fog: new(0.05f, 0.06f, 0.1f, 1f), fogDensity: 0.05f, vignette: 0.5f, detail: Backdrop);

        // North: the way out, shut, with a keypad glowing beside it and a clock above.
        room.Place(Props.PanelledDoor(Looks.DarkWood, DoorPanels, Looks.Brass, width: 0.92f, height: 2.08f), room.Opening("Doorway").Threshold);
        room.Place(KeypadPanel(), room.North.At(from: 2.78f, up: 1.2f));
        room.Place(Lights.Glow("Keypad", new(1f, 0.4f, 0.15f, 1f), intensity: 0.8f, range: 2.2f), room.North.At(from: 2.6f, up: 1.3f).Offset(outward: 0.4f));
        room.Place(Props.Clock(radius: 0.14f), room.North.At(from: 2f, up: 2.4f));
        room.Place(Props.Plant(height: 1.1f), room.Floor.Corner(Wall.North, Wall.East, fromSide: 0.35f));

        // West: a tall bookshelf.
        room.Place(Props.Bookshelf(Looks.DarkWood, width: 1.2f, height: 1.9f, depth: 0.36f, seed: 9), room.Floor.Against(Wall.West, from: 1.4f));

        // South: the desk with its lamp and a locked chest, a picture above.
        var desk = room.Place(Props.Desk(Looks.DarkWood, width: 1.3f, depth: 0.6f), room.Floor.Against(Wall.South, from: 2.4f, gap: 0.1f));
        room.Place(Props.TableLamp(metal: Looks.DarkMetal, intensity: 1.6f, range: 4.5f), desk.Top(-0.4f));
        room.Place(LockedChest(), desk.Top(0.3f, 0.02f));
        room.Place(Props.PictureFrame(Looks.Landscape, frame: Looks.DarkWood), room.South.At(from: 2.4f, up: 1.75f));

        // East: the window on a clear night, the room's cool light.
        room.Place(Lights.Glow("Moonlight", new(0.55f, 0.68f, 1f, 1f), intensity: 1.1f, range: 4.5f), room.East.Middle(1.6f).Offset(outward: 0.4f));
        room.Place(Props.Rug(BlueRug, width: 1.6f, depth: 1.1f), room.Floor.At(0.1f, -0.1f));
    }

    private static void Camera(World world)
    {
        var root = world.CreateObject("CameraRoot");
        root.AddComponent(new CameraRoot { speed = TurnSpeed });
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        camera.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 70f, Background = new(0.05f, 0.06f, 0.1f, 1f) });
    }

    private static Prop KeypadPanel() => new("Keypad", p =>
    {
        p.Box(Keypad, new Vector3(0.14f, 0.2f, 0.03f), new Vector3(0f, 0f, 0.015f));
        p.Box(KeypadGlow, new Vector3(0.1f, 0.04f, 0.01f), new Vector3(0f, 0.06f, 0.035f));
        for (var i = 0; i < 9; i++)
        {
            p.Box(Trim, new Vector3(0.025f, 0.018f, 0.008f), new Vector3(((i % 3) - 1) * 0.035f, -0.005f - ((i / 3) * 0.03f), 0.034f));
        }
    });

    private static Prop LockedChest() => new("Chest", p =>
    {
        p.Box(ChestPaint, new Vector3(0.34f, 0.22f, 0.24f), new Vector3(0f, 0.11f, 0f));
        p.Box(Looks.Brass, new Vector3(0.35f, 0.02f, 0.25f), new Vector3(0f, 0.16f, 0f));
        p.Box(Looks.Brass, new Vector3(0.06f, 0.07f, 0.02f), new Vector3(0f, 0.1f, 0.13f));
    });
}
