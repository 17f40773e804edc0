/*
 * Fills a world with a closed, box-shaped study and a camera turning at its centre. Build is the
 * way in: it sets the ambient light and fog, makes the camera rig, then hands one "Room" object to
 * a method for each part of the scene, which hang their meshes and lights on it. Those methods
 * depend on the shared dimensions and textures but not on each other. The floor's surface is at y
 * = 0 and the walls' inner faces at plus and minus Half, with the door at -Z, the window at +X,
 * the desk at +Z and the bookshelf at -X.
 */
using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Scenes;

/// <summary>
/// The room behind the home scene's title menu: a small locked study at night, seen from its middle by a
/// camera on a root that turns once every 36 seconds. Nothing in it can be touched.
/// </summary>
internal static class HomeRoom
{
    /// <summary>
    /// Half the inner side of the square room, so it is 4 m across. Furniture is placed from the
    /// walls with this value, but its sizes and its offsets along the walls are fixed numbers that
    /// don't scale with it.
    /// </summary>
    private const float Half = 2f;
    private const float Height = 2.7f;
    /// <summary>
    /// Thickness of the shell. Boxes are placed by their middles, so each one is pushed outwards by
    /// half of this to keep its inner face on the room's boundary.
    /// </summary>
    private const float Wall = 0.1f;

    /// <summary>Degrees a second, as the title screen's slow turn.</summary>
    private const float TurnSpeed = 10f;

    /// <summary>
    /// The textures are generated on first use and then kept for the life of the program, so
    /// building the scene again reuses the pixels. Only the materials round them are made anew.
    /// </summary>
    private static readonly Lazy<ImageData> FloorWood = new(() => new WoodTexture { Planks = 5, Seed = 21 }.Generate());
    private static readonly Lazy<ImageData> Paper = new(() => new WallpaperTexture
    {
        Seed = 9,
        Ground = new(0.36f, 0.42f, 0.52f, 1f),
        Pattern = new(0.44f, 0.5f, 0.6f, 1f),
    }.Generate());

    /// <summary>
    /// Shared by the door, the bookshelf and the desk, so a change here shows on all three.
    /// </summary>
    private static readonly Lazy<ImageData> DarkWood = new(() => new WoodTexture
    {
        Seed = 3,
        Planks = 2,
        Light = new(0.45f, 0.28f, 0.17f, 1f),
        Dark = new(0.28f, 0.16f, 0.09f, 1f),
        Seam = new(0.14f, 0.08f, 0.04f, 1f),
    }.Generate());

    /// <summary>
    /// Nothing is cleared or looked up first, so a second call on the same world would add a second
    /// camera and a second room.
    /// </summary>
    public static void Build(World world)
    {
        world.CreateObject("Look").AddComponent(new RenderSettings
        {
            AmbientColor = new(0.26f, 0.27f, 0.34f, 1f),
            FogColor = new(0.05f, 0.06f, 0.1f, 1f),
            FogDensity = 0.05f,
            Vignette = 0.5f,
        });
        // The rig is kept out of the "Room" object, so its turning leaves the room still.
        Camera(world);
        var room = world.CreateObject("Room");
        Shell(world, room);
        Door(world, room);
        Shelf(world, room);
        Window(world, room);
        Desk(world, room);
        Lights(world, room);
    }

    /// <summary>
    /// The turn and the tilt sit on separate objects: the root yaws while the camera below it keeps
    /// a fixed pitch. The camera has no sideways offset from the root, so it spins on the spot
    /// instead of circling.
    /// </summary>
    private static void Camera(World world)
    {
        var root = world.CreateObject("CameraRoot");
        root.AddComponent(new CameraRoot { speed = TurnSpeed });
        var camera = world.CreateObject("Main Camera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        camera.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 0f);
        // The background repeats the fog colour set in Build; change the two together.
        camera.AddComponent(new Camera { FieldOfView = 70f, Background = new(0.05f, 0.06f, 0.1f, 1f) });
    }

    private static void Shell(World world, SceneObject room)
    {
        // Outer faces are never seen, so the floor, ceiling and walls needn't meet at the outside
        // edges.
        var size = Half * 2f;
        Add(world, "Floor", room, MeshBuilder.TiledBox(new Vector3(size, Wall, size), 0.6f), Textured("Floor", FloorWood.Value, 0.35f), new Vector3(0f, -Wall / 2f, 0f));
        Add(world, "Ceiling", room, MeshBuilder.Box(new Vector3(size, Wall, size)), Paint("Ceiling", new(0.7f, 0.72f, 0.76f, 1f)), new Vector3(0f, Height + (Wall / 2f), 0f));
        // The four walls share one material and are merged into one mesh. The -Z wall, for
        // example, is centred at z = -2.05 and 0.1 thick, so its inner face lies at exactly -2.
        // The matrices already hold the positions, which is why the object itself stays at zero.
        var walls = MeshBuilder.Merge(
            (MeshBuilder.TiledBox(new Vector3(size, Height, Wall), 0.8f), Matrix4x4.CreateTranslation(0f, Height / 2f, -Half - (Wall / 2f))),
            (MeshBuilder.TiledBox(new Vector3(size, Height, Wall), 0.8f), Matrix4x4.CreateTranslation(0f, Height / 2f, Half + (Wall / 2f))),
            (MeshBuilder.TiledBox(new Vector3(Wall, Height, size), 0.8f), Matrix4x4.CreateTranslation(-Half - (Wall / 2f), Height / 2f, 0f)),
            (MeshBuilder.TiledBox(new Vector3(Wall, Height, size), 0.8f), Matrix4x4.CreateTranslation(Half + (Wall / 2f), Height / 2f, 0f)));
        Add(world, "Walls", room, walls, Textured("Wallpaper", Paper.Value, 0.05f), Vector3.Zero);
        // Skirting is 0.03 thick and moved inwards by half that, so its back is flush with the
        // wall.
        var trim = MeshBuilder.Merge(
            (MeshBuilder.Box(new Vector3(size, 0.12f, 0.03f)), Matrix4x4.CreateTranslation(0f, 0.06f, -Half + 0.015f)),
            (MeshBuilder.Box(new Vector3(size, 0.12f, 0.03f)), Matrix4x4.CreateTranslation(0f, 0.06f, Half - 0.015f)),
            (MeshBuilder.Box(new Vector3(0.03f, 0.12f, size)), Matrix4x4.CreateTranslation(-Half + 0.015f, 0.06f, 0f)),
            (MeshBuilder.Box(new Vector3(0.03f, 0.12f, size)), Matrix4x4.CreateTranslation(Half - 0.015f, 0.06f, 0f)));
        Add(world, "Skirting", room, trim, Paint("Trim", new(0.88f, 0.86f, 0.8f, 1f)), Vector3.Zero);
    }

    /// <summary>The way out, shut: a panelled door with a keypad glowing beside it.</summary>
    private static void Door(World world, SceneObject room)
    {
        // No opening is cut in the wall: the door stands in front of it. The frame is 0.08 deep,
        // so centring it 0.04 from the wall puts its back on the wall's face at z = -2.
        var z = -Half + 0.04f;
        var wood = Textured("Door", DarkWood.Value, 0.3f);
        Add(world, "DoorFrame", room, MeshBuilder.Merge(
            (MeshBuilder.Box(new Vector3(0.08f, 2.14f, 0.08f)), Matrix4x4.CreateTranslation(-0.5f, 1.07f, 0f)),
            (MeshBuilder.Box(new Vector3(0.08f, 2.14f, 0.08f)), Matrix4x4.CreateTranslation(0.5f, 1.07f, 0f)),
            (MeshBuilder.Box(new Vector3(1.08f, 0.08f, 0.08f)), Matrix4x4.CreateTranslation(0f, 2.14f, 0f))), Paint("Frame", new(0.9f, 0.88f, 0.82f, 1f)), new Vector3(0f, 0f, z));
        // The posts are centred at 0.5 either side and are 0.08 wide, which leaves 0.92 between
        // them, exactly the door's width. Its face ends 0.005 behind the frame's front.
        Add(world, "Door", room, MeshBuilder.Box(new Vector3(0.92f, 2.08f, 0.05f)), wood, new Vector3(0f, 1.04f, z + 0.01f));
        Add(world, "Knob", room, MeshBuilder.Sphere(0.035f), Paint("Brass", new(0.85f, 0.68f, 0.32f, 1f), 0.8f), new Vector3(0.34f, 1.0f, z + 0.07f));
        Add(world, "Keypad", room, MeshBuilder.Box(new Vector3(0.14f, 0.2f, 0.03f)), Paint("Keypad", new(0.16f, 0.17f, 0.2f, 1f), 0.5f), new Vector3(0.78f, 1.2f, -Half + 0.02f));
        // The lit strip's back meets the keypad's front at z = -1.965, so neither hides the other.
        Add(world, "KeypadLight", room, MeshBuilder.Box(new Vector3(0.1f, 0.04f, 0.01f)), Glow("KeypadGlow", new(1f, 0.35f, 0.1f, 1f)), new Vector3(0.78f, 1.26f, -Half + 0.04f));
    }

    private static void Shelf(World world, SceneObject room)
    {
        // The bookshelf's meshes are laid out round their own middle and share one object
        // position, so the boards and every set of books must keep the same offset to stay
        // aligned.
        var x = -Half + 0.2f;
        var wood = Textured("Shelf", DarkWood.Value, 0.3f);
        var boards = new List<(MeshData, Matrix4x4)>
        {
            (MeshBuilder.Box(new Vector3(0.36f, 1.9f, 0.04f)), Matrix4x4.CreateTranslation(0f, 0.95f, -0.6f)),
            (MeshBuilder.Box(new Vector3(0.36f, 1.9f, 0.04f)), Matrix4x4.CreateTranslation(0f, 0.95f, 0.6f)),
        };
        // Boards sit at heights 0.1, 0.54, 0.98, 1.42 and 1.86, the last just below the top of the
        // 1.9 uprights.
        for (var i = 0; i < 5; i++)
        {
            boards.Add((MeshBuilder.Box(new Vector3(0.36f, 0.03f, 1.2f)), Matrix4x4.CreateTranslation(0f, 0.1f + (i * 0.44f), 0f)));
        }
        Add(world, "Bookshelf", room, MeshBuilder.Merge([.. boards]), wood, new Vector3(x, 0f, 0.6f));
        ColorRgba[] covers = [new(0.62f, 0.18f, 0.16f, 1f), new(0.2f, 0.36f, 0.55f, 1f), new(0.78f, 0.62f, 0.3f, 1f), new(0.24f, 0.45f, 0.3f, 1f)];
        // Books are merged by cover colour, so 48 books need only four meshes and four materials.
        // The topmost board is left empty.
        for (var c = 0; c < covers.Length; c++)
        {
            var books = new List<(MeshData, Matrix4x4)>();
            for (var shelf = 0; shelf < 4; shelf++)
            {
                for (var b = 0; b < 3; b++)
                {
                    // A repeatable mix of heights without random numbers: shelf 1, b 2 and c 3
                    // give 16 % 5 = 1, so 0.285. The tallest is 0.36, which fits the 0.41 between
                    // boards.
                    var height = 0.26f + (((shelf * 7) + (b * 3) + c) % 5 * 0.025f);
                    // The colours interleave: c steps by 0.09 and b by 0.36, which is four colour
                    // steps, so each book gets its own slot. A fifth colour would land on the next
                    // group's first book. Odd shelves shift by 0.05, still just inside the
                    // upright.
                    var z = -0.5f + (c * 0.09f) + (b * 0.36f) + (shelf % 2 * 0.05f);
                    books.Add((MeshBuilder.Box(new Vector3(0.24f, height, 0.07f)), Matrix4x4.CreateTranslation(0.02f, 0.115f + (shelf * 0.44f) + (height / 2f), z)));
                }
            }
            Add(world, "Books" + c, room, MeshBuilder.Merge([.. books]), Paint("Cover" + c, covers[c], 0.15f), new Vector3(x, 0f, 0.6f));
        }
    }

    /// <summary>A tall window with the night outside, the room's cool light.</summary>
    private static void Window(World world, SceneObject room)
    {
        // The night is a glowing panel in front of an uncut wall. The frame and bars are thicker
        // and set 0.02 further in, so they stand proud of it.
        var x = Half - 0.03f;
        Add(world, "Night", room, MeshBuilder.Box(new Vector3(0.02f, 1.2f, 0.9f)), Glow("Night", new(0.2f, 0.32f, 0.55f, 1f)), new Vector3(x, 1.55f, 0f));
        Add(world, "WindowFrame", room, MeshBuilder.Merge(
            (MeshBuilder.Box(new Vector3(0.06f, 1.3f, 0.06f)), Matrix4x4.CreateTranslation(0f, 0f, -0.48f)),
            (MeshBuilder.Box(new Vector3(0.06f, 1.3f, 0.06f)), Matrix4x4.CreateTranslation(0f, 0f, 0.48f)),
            (MeshBuilder.Box(new Vector3(0.06f, 0.06f, 1.0f)), Matrix4x4.CreateTranslation(0f, 0.62f, 0f)),
            (MeshBuilder.Box(new Vector3(0.06f, 0.06f, 1.0f)), Matrix4x4.CreateTranslation(0f, -0.62f, 0f)),
            (MeshBuilder.Box(new Vector3(0.05f, 1.2f, 0.04f)), Matrix4x4.CreateTranslation(0f, 0f, 0f)),
            (MeshBuilder.Box(new Vector3(0.05f, 0.04f, 0.9f)), Matrix4x4.CreateTranslation(0f, 0.1f, 0f))), Paint("WindowWood", new(0.9f, 0.88f, 0.82f, 1f)), new Vector3(x - 0.02f, 1.55f, 0f));
    }

    /// <summary>A desk by the back wall with a lamp and a locked box on it.</summary>
    private static void Desk(World world, SceneObject room)
    {
        // Things on the desk are children of the room, not of the desk, so moving the desk means
        // moving each of them too. The desk's top surface is at y = 0.785.
        var z = Half - 0.4f;
        var wood = Textured("Desk", DarkWood.Value, 0.35f);
        Add(world, "Desk", room, MeshBuilder.Merge(
            (MeshBuilder.Box(new Vector3(1.3f, 0.05f, 0.6f)), Matrix4x4.CreateTranslation(0f, 0.76f, 0f)),
            (MeshBuilder.Box(new Vector3(0.05f, 0.74f, 0.55f)), Matrix4x4.CreateTranslation(-0.6f, 0.37f, 0f)),
            (MeshBuilder.Box(new Vector3(0.05f, 0.74f, 0.55f)), Matrix4x4.CreateTranslation(0.6f, 0.37f, 0f))), wood, new Vector3(-0.4f, 0f, z));
        Add(world, "Chest", room, MeshBuilder.Box(new Vector3(0.34f, 0.22f, 0.24f)), Paint("Chest", new(0.55f, 0.2f, 0.14f, 1f), 0.3f), new Vector3(-0.7f, 0.9f, z));
        // The chest's front face is at z - 0.12, and the 0.02 thick padlock rests against it on
        // the side facing the room.
        Add(world, "Padlock", room, MeshBuilder.Box(new Vector3(0.06f, 0.07f, 0.02f)), Paint("Lock", new(0.85f, 0.7f, 0.35f, 1f), 0.8f), new Vector3(-0.7f, 0.86f, z - 0.13f));
        Add(world, "LampBase", room, MeshBuilder.Cylinder(0.08f, 0.03f), Paint("LampMetal", new(0.2f, 0.2f, 0.22f, 1f), 0.6f), new Vector3(0f, 0.8f, z));
        Add(world, "LampStem", room, MeshBuilder.Cylinder(0.012f, 0.34f), Paint("LampStem", new(0.2f, 0.2f, 0.22f, 1f), 0.6f), new Vector3(0f, 0.97f, z));
        Add(world, "LampShade", room, MeshBuilder.Cylinder(0.12f, 0.14f), Glow("Shade", new(1f, 0.78f, 0.5f, 1f)), new Vector3(0f, 1.17f, z));
    }

    /// <summary>
    /// Each point light goes with a glowing mesh made elsewhere: the lampshade, the night panel and
    /// the keypad strip. The positions are written out separately and stand a little further into
    /// the room, so a moved mesh needs its light moved by hand.
    /// </summary>
    private static void Lights(World world, SceneObject room)
    {
        Light(world, "Lamp Light", room, new Light { Type = LightType.Point, Color = new(1f, 0.74f, 0.45f, 1f), Intensity = 1.6f, Range = 4.5f }, new Vector3(0f, 1.1f, Half - 0.5f));
        Light(world, "Moonlight", room, new Light { Type = LightType.Point, Color = new(0.55f, 0.68f, 1f, 1f), Intensity = 1.1f, Range = 4.5f }, new Vector3(Half - 0.4f, 1.6f, 0f));
        Light(world, "Keypad Light", room, new Light { Type = LightType.Point, Color = new(1f, 0.4f, 0.15f, 1f), Intensity = 0.8f, Range = 2.2f }, new Vector3(0.6f, 1.3f, -Half + 0.4f));
    }

    /// <summary>
    /// Positions are relative to the room object, which is left at its default place, so they read
    /// as room coordinates.
    /// </summary>
    private static void Add(World world, string name, SceneObject room, MeshData mesh, Material material, Vector3 position)
    {
        var obj = world.CreateObject(name, room);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    private static void Light(World world, string name, SceneObject room, Light light, Vector3 position)
    {
        var obj = world.CreateObject(name, room);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(light);
    }

    private static Material Textured(string name, ImageData texture, float specular) =>
        new(name) { Texture = texture, Specular = specular, Shininess = 24f };

    private static Material Paint(string name, ColorRgba color, float specular = 0.1f) =>
        new(name) { Color = color, Specular = specular, Shininess = 24f };

    /// <summary>
    /// The colour is also used as emission, so the surface looks lit even where no light reaches
    /// it, and zero specular keeps highlights off it.
    /// </summary>
    private static Material Glow(string name, ColorRgba color) =>
        new(name) { Color = color, Emission = color, Specular = 0f };
}
