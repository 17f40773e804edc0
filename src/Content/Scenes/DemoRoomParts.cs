using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Scenes;

/// <summary>Placing meshes in the demo room: one object per part, with its renderer.</summary>
internal static class DemoRoomParts
{
    public static SceneObject Add(World world, string name, SceneObject? parent, MeshData mesh, Material material, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = Empty(world, name, parent, position, eulerDegrees);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return obj;
    }

    public static SceneObject Empty(World world, string name, SceneObject? parent, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (eulerDegrees is { } euler)
        {
            obj.Transform.LocalEulerAngles = euler;
        }
        return obj;
    }

    public static SceneObject Box(World world, string name, SceneObject? parent, Vector3 size, Material material, Vector3 position, Vector3? eulerDegrees = null) =>
        Add(world, name, parent, MeshBuilder.Box(size), material, position, eulerDegrees);

    /// <summary>A box whose texture keeps its size in metres, for walls, floors and planks.</summary>
    public static SceneObject Slab(World world, string name, SceneObject? parent, Vector3 size, Material material, Vector3 position, float tilesPerMetre = 1f) =>
        Add(world, name, parent, MeshBuilder.TiledBox(size, tilesPerMetre), material, position);

    /// <summary>
    /// Boxes of one material merged into one mesh: still parts of the room cost one draw instead of many.
    /// A tiling of 0 maps each face once; above 0 the texture keeps its size in metres.
    /// </summary>
    public static SceneObject Merged(World world, string name, SceneObject? parent, Material material, float tilesPerMetre, params ReadOnlySpan<(Vector3 Size, Vector3 Position)> boxes)
    {
        var parts = new (MeshData, Matrix4x4)[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var mesh = tilesPerMetre > 0f ? MeshBuilder.TiledBox(boxes[i].Size, tilesPerMetre) : MeshBuilder.Box(boxes[i].Size);
            parts[i] = (mesh, Matrix4x4.CreateTranslation(boxes[i].Position));
        }
        return Add(world, name, parent, MeshBuilder.Merge(parts), material, Vector3.Zero);
    }

    public static SceneObject Light(World world, string name, SceneObject? parent, Light light, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = Empty(world, name, parent, position, eulerDegrees);
        obj.AddComponent(light);
        return obj;
    }
}
