using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Rooms;

/// <summary>
/// Every kind of exit door is a leaf that swings whole on its hinge and leaves flat the place where a lock
/// on the door hangs (one lock, or the upper of a pair), so no ledge, band or handle pokes through it.
/// </summary>
public sealed class DoorKindTests
{
    private const float Width = 0.84f;
    private const float Height = 2.02f;

    /// <summary>Where a lock plate's back lies on the leaf: 0.2 m in from the free edge, 0.26 m above the handle, and the pair's upper 0.4 m higher.</summary>
    private const float LockBack = 0.07f;

    private static readonly Dictionary<string, DoorLooks> Looked = new()
    {
        ["study"] = DoorLooks.Study,
        ["nursery"] = DoorLooks.Nursery,
        ["kitchen"] = DoorLooks.Kitchen,
        ["sitting room"] = DoorLooks.SittingRoom,
        ["cabin"] = DoorLooks.Cabin,
        ["gallery"] = DoorLooks.Gallery,
        ["bathroom"] = DoorLooks.Bathroom,
        ["parlour"] = DoorLooks.Parlour,
        ["workshop"] = DoorLooks.Workshop,
        ["rooftop"] = DoorLooks.Rooftop,
    };

    public static TheoryData<string> Kinds => [.. Looked.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_door_kind_hangs_on_its_leaf_and_keeps_the_locks_place_flat(string kind)
    {
        var looks = Looked[kind];
        PlacedProp? placed = null;
        var registry = new SceneRegistry();
        registry.Register("Door", world =>
        {
            var room = Room.Shell(world, 3f, 3f, 2.6f, walls: Looks.Plaster, floor: Looks.Oak);
            placed = room.PlaceWorking(looks.Leaf(Width, Height), room.Floor.Centre);
        });
        using var host = new HeadlessHost(registry);
        host.Start("Door");

        var door = placed!.Object;
        var leaf = door.FindRequired("Leaf");
        var renderers = Renderers(leaf).ToList();
        Assert.True(renderers.Count >= 2, $"{kind}: a slab and its parts, not {renderers.Count} pieces");
        Assert.Empty(Renderers(door).Except(renderers));
        Assert.Contains("Face", placed.AnchorNames);

        var toLeaf = leaf.Transform.WorldToLocal;
        foreach (var lockY in new[] { (Height / 2f) + 0.26f, (Height / 2f) + 0.66f })
        {
            var plate = (Min: new Vector2(-Width + 0.2f - 0.125f, lockY - 0.085f), Max: new Vector2(-Width + 0.2f + 0.125f, lockY + 0.085f));
            foreach (var renderer in renderers)
            {
                var mesh = renderer.Mesh!;
                var toThis = renderer.Object.Transform.LocalToWorld * toLeaf;
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                {
                    var a = Vector3.Transform(mesh.Positions[mesh.Indices[t]], toThis);
                    var b = Vector3.Transform(mesh.Positions[mesh.Indices[t + 1]], toThis);
                    var c = Vector3.Transform(mesh.Positions[mesh.Indices[t + 2]], toThis);
                    var min = Vector3.Min(a, Vector3.Min(b, c));
                    var max = Vector3.Max(a, Vector3.Max(b, c));
                    var overlaps = min.X < plate.Max.X && max.X > plate.Min.X && min.Y < plate.Max.Y && max.Y > plate.Min.Y;
                    Assert.False(overlaps && max.Z > LockBack, $"{kind}: {renderer.Object.Name} stands {max.Z:0.000} m off the leaf where a lock hangs at {lockY:0.00} m");
                }
            }
        }
    }

    private static IEnumerable<MeshRenderer> Renderers(SceneObject obj) =>
        obj.Components.OfType<MeshRenderer>().Concat(obj.Children.SelectMany(Renderers));
}
