using System.Numerics;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The templates a death-game room is cloned from, five of each kind: ceiling, plain wall, wall with a door
/// opening, and door. A room is 4 m square and 3 m high around its centre. Every wall template is the right
/// wall as modelled (its face 2 m out along +X); the manager turns each clone to its side, and places each
/// door 2 m out on its wall, 0.6 m up and 0.325 m along, so the opening is cut to match.
/// </summary>
internal static class RoomPieces
{
    public const float HalfWidth = 2f;
    public const float Height = 3f;
    private const float Thickness = 0.12f;

    /// <summary>The door opening, centred on the wall.</summary>
    private const float OpeningHalfWidth = 0.54f;
    private const float OpeningHeight = 2.16f;

    /// <summary>Where the door stands on its wall, seen from inside: up from the floor, and right of the centre.</summary>
    private const float DoorRise = 0.6f;
    private const float DoorAlong = 0.325f;

    private const float LeafWidth = 1.04f;
    private const float LeafHeight = 2.14f;

    public static RoomTemplates Build(World world, SceneObject parent, SceneObject? sealedNote)
    {
        var controller = DoorMotion.Controller();
        var library = SoundLibrary.Shared;
        var templates = new RoomTemplates();
        foreach (var color in Enum.GetValues<RoomColor>())
        {
            var wall = RoomLooks.Wall(color);
            templates.Ceilings[(int)color] = Ceiling(world, parent, color);
            templates.Walls[(int)color] = Wall(world, parent, color + "_Wall", wall, opening: false);
            templates.FrameWalls[(int)color] = Wall(world, parent, color + "_FrameWall", wall, opening: true);
            templates.Doors[(int)color] = Door(world, parent, color, controller, library[SoundNames.Unlock], library[SoundNames.Creak], library[SoundNames.DoorRattle], sealedNote);
        }

        return templates;
    }

    /// <summary>The floor stays for the whole run; only the walls and the ceiling change with the room.</summary>
    public static void Floor(World world, SceneObject roomBase)
    {
        var size = (HalfWidth + Thickness) * 2f;
        Part(world, "Floor", roomBase, MeshBuilder.TiledBox(new Vector3(size, Thickness, size), 0.5f), RoomLooks.Floor(), new Vector3(0f, -Thickness / 2f, 0f));
        Part(world, "Drain", roomBase, MeshBuilder.Cylinder(0.16f, 0.01f, 20), RoomLooks.Metal("Drain", new(0.16f, 0.16f, 0.17f, 1f)), new Vector3(0.4f, 0.004f, 0.7f));
    }

    private static SceneObject Ceiling(World world, SceneObject parent, RoomColor color)
    {
        var ceiling = world.CreateObject(color + "_Ceiling", parent, active: false);
        var size = (HalfWidth + Thickness) * 2f;
        Part(world, "Slab", ceiling, MeshBuilder.TiledBox(new Vector3(size, Thickness, size), 0.5f), RoomLooks.Ceiling(color), new Vector3(0f, Height + (Thickness / 2f), 0f));

        // One caged bulb on a short cord: the only light in the room, and not a steady one.
        var lamp = world.CreateObject("Lamp", ceiling);
        lamp.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var metal = RoomLooks.Metal("Lamp metal", new(0.12f, 0.12f, 0.13f, 1f));
        Part(world, "Cord", lamp, MeshBuilder.Cylinder(0.012f, 0.5f, 8), metal, new Vector3(0f, -0.25f, 0f));
        Part(world, "Shade", lamp, MeshBuilder.Cylinder(0.2f, 0.05f, 20), metal, new Vector3(0f, -0.52f, 0f));
        Part(world, "Bulb", lamp, MeshBuilder.Sphere(0.07f, 10, 14), RoomLooks.Glow("Bulb", new(1f, 0.9f, 0.7f, 1f)), new Vector3(0f, -0.6f, 0f));
        var light = world.CreateObject("BulbLight", lamp);
        light.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        var tint = ColorRgba.Lerp(new(1f, 0.86f, 0.66f, 1f), RoomPalette.Of(color), 0.25f);
        light.AddComponent(new Light { Type = LightType.Point, Color = tint, Intensity = 1.25f, Range = 7.5f });
        light.AddComponent(new BulbFlicker { baseIntensity = 1.25f });
        return ceiling;
    }

    private static SceneObject Wall(World world, SceneObject parent, string name, Material paint, bool opening)
    {
        var wall = world.CreateObject(name, parent, active: false);
        // Upright inside the wall's turn, so the boxes below read as x out, y up, z along the wall.
        var shape = world.CreateObject("Shape", wall);
        shape.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var x = HalfWidth + (Thickness / 2f);
        var length = (HalfWidth + Thickness) * 2f;
        var tilesPerMetre = RoomLooks.WallTilesPerMetre;
        if (!opening)
        {
            Merged(world, "Panel", shape, paint, tilesPerMetre, (new Vector3(Thickness, Height, length), new Vector3(x, Height / 2f, 0f)));
        }
        else
        {
            var side = (length / 2f) - OpeningHalfWidth;
            var sideCentre = OpeningHalfWidth + (side / 2f);
            var top = Height - OpeningHeight;
            Merged(world, "Panel", shape, paint, tilesPerMetre,
                (new Vector3(Thickness, Height, side), new Vector3(x, Height / 2f, -sideCentre)),
                (new Vector3(Thickness, Height, side), new Vector3(x, Height / 2f, sideCentre)),
                (new Vector3(Thickness, top, OpeningHalfWidth * 2f), new Vector3(x, OpeningHeight + (top / 2f), 0f)));
        }

        // A dark skirting line where wall meets floor grounds the tiles.
        Part(world, "Skirting", shape, MeshBuilder.Box(new Vector3(0.03f, 0.14f, length)), RoomLooks.Metal("Skirting", new(0.1f, 0.1f, 0.1f, 1f)),
            new Vector3(HalfWidth - 0.015f, 0.07f, 0f));
        return wall;
    }

    private static SceneObject Door(World world, SceneObject parent, RoomColor color, AnimatorController controller, AudioClip unlock, AudioClip open, AudioClip rattle, SceneObject? sealedNote)
    {
        var door = world.CreateObject(color + "_Door", parent, active: false);
        door.AddComponent(new Animator(controller));
        door.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });
        door.AddComponent(new Door_DG { se_unlock = unlock, se_open = open });

        // The door's own axes are x up, y to the left, z into the room; "Door" stands upright in them.
        var centre = -DoorAlong;
        var upright = world.CreateObject("Door", door);
        upright.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var floor = -DoorRise;
        door.AddComponent(new BoxCollider
        {
            // Leaf and number plate, in the door's own axes.
            Center = new Vector3(floor + 1.3f, -centre, 0f),
            Size = new Vector3(2.6f, LeafWidth + 0.1f, 0.24f),
        });

        var frameMetal = RoomLooks.Metal("Door frame", new(0.16f, 0.16f, 0.17f, 1f));
        const float Jamb = 0.09f;
        Merged(world, "Frame", upright, frameMetal, 0f,
            (new Vector3(Jamb, OpeningHeight + Jamb, 0.2f), new Vector3(centre - OpeningHalfWidth - (Jamb / 2f), floor + ((OpeningHeight + Jamb) / 2f), 0f)),
            (new Vector3(Jamb, OpeningHeight + Jamb, 0.2f), new Vector3(centre + OpeningHalfWidth + (Jamb / 2f), floor + ((OpeningHeight + Jamb) / 2f), 0f)),
            (new Vector3((OpeningHalfWidth * 2f) + (2f * Jamb), Jamb, 0.2f), new Vector3(centre, floor + OpeningHeight + (Jamb / 2f), 0f)));

        // The leaf turns about its hinge on the right edge, away from the player.
        var leaf = world.CreateObject("Leaf", upright);
        leaf.Transform.LocalPosition = new Vector3(centre + (LeafWidth / 2f), 0f, -0.02f);
        Part(world, "Panel", leaf, MeshBuilder.Box(new Vector3(LeafWidth, LeafHeight, 0.06f)), RoomLooks.DoorLeaf(color),
            new Vector3(-LeafWidth / 2f, floor + (LeafHeight / 2f), 0f));
        Part(world, "Mark", leaf, MeshBuilder.Quad(0.46f, 0.46f), RoomLooks.Mark(color), new Vector3(-LeafWidth / 2f, floor + 1.45f, 0.032f));
        var handle = world.CreateObject("Handle", leaf);
        handle.Transform.LocalPosition = new Vector3(-LeafWidth + 0.12f, floor + 1.0f, 0.03f);
        var chrome = RoomLooks.Metal("Handle", new(0.78f, 0.78f, 0.8f, 1f));
        Part(world, "Rose", handle, MeshBuilder.Box(new Vector3(0.06f, 0.18f, 0.02f)), chrome, new Vector3(0f, -0.03f, 0.01f));
        Part(world, "Lever", handle, MeshBuilder.Box(new Vector3(0.16f, 0.03f, 0.03f)), chrome, new Vector3(0.07f, 0f, 0.04f));

        // Above the frame: the number of the room behind, between a red lamp (locked) and a green one (open).
        var plateY = floor + OpeningHeight + 0.32f;
        Part(world, "Plate", upright, MeshBuilder.Box(new Vector3(0.5f, 0.34f, 0.04f)), RoomLooks.Metal("Plate", new(0.05f, 0.05f, 0.06f, 1f)),
            new Vector3(centre, plateY, 0.1f));
        var number = world.CreateObject(DeathGameManager.RoomNumberPath.Split('/')[1], upright);
        number.Transform.LocalPosition = new Vector3(centre, plateY, 0.125f);
        number.AddComponent(new TextLabel3D { Text = "0", FontSize = 0.3f, Color = ColorRgba.White });
        Part(world, "LampLocked", upright, MeshBuilder.Sphere(0.035f, 8, 12), RoomLooks.Glow("Lamp red", new(1f, 0.12f, 0.08f, 1f)),
            new Vector3(centre + 0.36f, plateY, 0.11f));
        var green = Part(world, "LampOpen", upright, MeshBuilder.Sphere(0.035f, 8, 12), RoomLooks.Glow("Lamp green", new(0.2f, 1f, 0.35f, 1f)),
            new Vector3(centre - 0.36f, plateY, 0.11f));
        green.SetActive(false);

        // The sealed back door: two steel bars across it and a padlock.
        var bars = world.CreateObject("Bars", upright);
        var steel = RoomLooks.Metal("Bars", new(0.3f, 0.3f, 0.32f, 1f));
        Merged(world, "Bar", bars, steel, 0f,
            (new Vector3((OpeningHalfWidth * 2f) + 0.3f, 0.1f, 0.06f), new Vector3(centre, floor + 0.7f, 0.14f)),
            (new Vector3((OpeningHalfWidth * 2f) + 0.3f, 0.1f, 0.06f), new Vector3(centre, floor + 1.55f, 0.14f)));
        Part(world, "Padlock", bars, MeshBuilder.Box(new Vector3(0.14f, 0.16f, 0.06f)), RoomLooks.Metal("Padlock", new(0.55f, 0.45f, 0.2f, 1f)),
            new Vector3(centre, floor + 1.45f, 0.19f));
        door.AddComponent(new SealedDoorLook { bars = bars, hiddenWhenSealed = [number, green], rattle = rattle, note = sealedNote });
        return door;
    }

    private static SceneObject Part(World world, string name, SceneObject parent, MeshData mesh, Material material, Vector3 position)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return obj;
    }

    private static void Merged(World world, string name, SceneObject parent, Material material, float tilesPerMetre, params ReadOnlySpan<(Vector3 Size, Vector3 Position)> boxes)
    {
        var parts = new (MeshData, Matrix4x4)[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var mesh = tilesPerMetre > 0f ? MeshBuilder.TiledBox(boxes[i].Size, tilesPerMetre) : MeshBuilder.Box(boxes[i].Size);
            parts[i] = (mesh, Matrix4x4.CreateTranslation(boxes[i].Position));
        }

        Part(world, name, parent, MeshBuilder.Merge(parts), material, Vector3.Zero);
    }
}
