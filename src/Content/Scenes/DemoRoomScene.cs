using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using static TenRooms.Content.Scenes.DemoRoomParts;

namespace TenRooms.Content.Scenes;

/// <summary>
/// "0_Demo": a small study lit by a window, a ceiling bulb, a desk lamp and a warm picture light, to show
/// what the 3D view can do. The room is 3 m wide, 4.4 m deep and 2.6 m high, its floor at y = 0 and its
/// back wall (window, desk, bookshelf, door) at z = -2.2; the camera stands at eye height near the front.
/// </summary>
public static class DemoRoomScene
{
    public const string Name = "0_Demo";

    public const float Width = 3f;
    public const float Height = 2.6f;
    public const float BackWall = -2.2f;
    public const float FrontWall = 2.2f;

    /// <summary>Window opening in the back wall: centre x, bottom, top and width.</summary>
    private const float WindowX = 0.05f;
    private const float WindowBottom = 1.0f;
    private const float WindowTop = 2.1f;
    private const float WindowWidth = 0.8f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(World world)
    {
        DemoRoomLooks.Prepare();
        var look = world.CreateObject("Look");
        look.AddComponent(new RenderSettings
        {
            AmbientColor = new(0.34f, 0.30f, 0.30f, 1f),
            FogColor = new(0.10f, 0.08f, 0.07f, 1f),
            FogDensity = 0.03f,
            Vignette = 0.4f,
        });

        var camera = Empty(world, "Main Camera", null, new Vector3(0f, 1.6f, 1.7f), new Vector3(-6f, 0f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 66f, Background = new(0.05f, 0.04f, 0.04f, 1f) });
        camera.AddComponent<PhysicsRaycaster>();

        var room = world.CreateObject("Room");
        BuildShell(world, room);
        BuildWindow(world, room);
        BuildLights(world, room);
        DemoRoomFurniture.Build(world, room);
    }

    private static void BuildShell(World world, SceneObject room)
    {
        const float t = 0.1f;
        var depth = FrontWall - BackWall;
        var midZ = (FrontWall + BackWall) / 2f;
        Slab(world, "Floor", room, new Vector3(Width, t, depth), DemoRoomLooks.Floor(), new Vector3(0f, -t / 2f, midZ), 0.7f);
        Slab(world, "Ceiling", room, new Vector3(Width, t, depth), DemoRoomLooks.Ceiling(), new Vector3(0f, Height + (t / 2f), midZ), 0.5f);

        // The back wall is four pieces around the window opening.
        var z = BackWall - (t / 2f);
        var left = WindowX - (WindowWidth / 2f);
        var right = WindowX + (WindowWidth / 2f);
        var leftWidth = left + (Width / 2f);
        var rightWidth = (Width / 2f) - right;
        Merged(world, "Walls", room, DemoRoomLooks.Wallpaper(), 0.8f,
            (new Vector3(t, Height, depth), new Vector3((-Width / 2f) - (t / 2f), Height / 2f, midZ)),
            (new Vector3(t, Height, depth), new Vector3((Width / 2f) + (t / 2f), Height / 2f, midZ)),
            (new Vector3(Width, Height, t), new Vector3(0f, Height / 2f, FrontWall + (t / 2f))),
            (new Vector3(leftWidth, Height, t), new Vector3((-Width / 2f) + (leftWidth / 2f), Height / 2f, z)),
            (new Vector3(rightWidth, Height, t), new Vector3(right + (rightWidth / 2f), Height / 2f, z)),
            (new Vector3(WindowWidth, WindowBottom, t), new Vector3(WindowX, WindowBottom / 2f, z)),
            (new Vector3(WindowWidth, Height - WindowTop, t), new Vector3(WindowX, (Height + WindowTop) / 2f, z)));

        // Skirting and a cornice in painted wood tie the walls to the floor and ceiling.
        Merged(world, "Trim", room, DemoRoomLooks.Paint("Trim", new(0.93f, 0.90f, 0.82f, 1f), 0.3f, 30f), 0f,
            (new Vector3(Width, 0.12f, 0.02f), new Vector3(0f, 0.06f, BackWall + 0.01f)),
            (new Vector3(0.02f, 0.12f, depth), new Vector3((-Width / 2f) + 0.01f, 0.06f, midZ)),
            (new Vector3(0.02f, 0.12f, depth), new Vector3((Width / 2f) - 0.01f, 0.06f, midZ)),
            (new Vector3(Width, 0.12f, 0.02f), new Vector3(0f, 0.06f, FrontWall - 0.01f)),
            (new Vector3(Width, 0.06f, 0.04f), new Vector3(0f, Height - 0.03f, BackWall + 0.02f)));
    }

    private static void BuildWindow(World world, SceneObject room)
    {
        var frame = DemoRoomLooks.Paint("Window Frame", new(0.95f, 0.94f, 0.90f, 1f), 0.35f, 40f);
        var window = Empty(world, "Window", room, new Vector3(WindowX, (WindowBottom + WindowTop) / 2f, BackWall));
        var h = WindowTop - WindowBottom;
        const float bar = 0.05f;
        Merged(world, "Frame", window, frame, 0f,
            (new Vector3(bar, h + bar, 0.14f), new Vector3(-WindowWidth / 2f, 0f, 0f)),
            (new Vector3(bar, h + bar, 0.14f), new Vector3(WindowWidth / 2f, 0f, 0f)),
            (new Vector3(WindowWidth + bar, bar, 0.14f), new Vector3(0f, h / 2f, 0f)),
            (new Vector3(WindowWidth + 0.16f, 0.04f, 0.2f), new Vector3(0f, (-h / 2f) - 0.01f, 0.04f)),
            (new Vector3(0.03f, h, 0.05f), new Vector3(0f, 0f, -0.03f)),
            (new Vector3(WindowWidth, 0.03f, 0.05f), new Vector3(0f, 0.08f, -0.03f)));

        // The sky sits outside the opening and drifts, so the light in the window seems to move.
        var sky = Add(world, "Sky", window, MeshBuilder.Quad(WindowWidth + 0.6f, h + 0.6f), DemoRoomLooks.SkyView(), new Vector3(0f, 0f, -0.35f));
        sky.AddComponent(new DemoRoomLightScroll { Speed = new Vector2(0.012f, 0f) });

        Add(world, "Window Light", room, MeshBuilder.Quad(0.95f, 1.25f), DemoRoomLooks.WindowLight(),
            new Vector3(WindowX + 0.25f, 0.02f, BackWall + 1.35f), new Vector3(-90f, 10f, 0f));
    }

    private static void BuildLights(World world, SceneObject room)
    {
        // Daylight falls in through the window, down and towards the front of the room.
        var sun = Light(world, "Daylight", room, new Light { Type = LightType.Directional, Color = new(0.75f, 0.84f, 1f, 1f), Intensity = 0.45f },
            new Vector3(WindowX, WindowTop, BackWall));
        sun.Transform.LookAt(new Vector3(WindowX + 0.5f, 0f, BackWall + 2.2f));

        // The picture light: a warm amber beam that pools on the wall above the bookshelf.
        var spot = Light(world, "Picture Light", room, new Light
        {
            Type = LightType.Spot,
            Color = new(1f, 0.58f, 0.24f, 1f),
            Intensity = 1.7f,
            Range = 4.5f,
            SpotAngle = 38f,
        }, new Vector3(-0.75f, Height - 0.08f, BackWall + 1.1f));
        spot.Transform.LookAt(new Vector3(-1.0f, 1.85f, BackWall));
    }
}
