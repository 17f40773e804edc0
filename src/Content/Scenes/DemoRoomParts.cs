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

    public static SceneObject Light(World world, string name, SceneObject? parent, Light light, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = Empty(world, name, parent, position, eulerDegrees);
        obj.AddComponent(light);
        return obj;
    }
}
