using System.Numerics;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>
    /// A door leaf of a slab and the parts fitted to its face (see <see cref="DoorParts"/>), hung on its right
    /// edge: the "Leaf" group turns about its hinge. Stand it at the doorway's threshold.
    /// </summary>
    public static Prop Door(Look slab, float width, float height, params DoorPart[] parts) => new("Door", p =>
    {
        var leaf = p.Group("Leaf", new Vector3(width / 2f, 0f, 0f));
        leaf.Panel(slab, width, height, DoorParts.Thickness, 0.01f, new Vector3(-width / 2f, height / 2f, DoorParts.Thickness / 2f));
        var size = new LeafSize(width, height);
        foreach (var part in parts)
        {
            part(leaf, size);
        }
        leaf.Face("Face", new Vector3(-width / 2f, height / 2f, 0.065f), new Vector2(width, height));
    });
}
