using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// The kit's furniture and props. Each is a <see cref="Prop"/> sized in metres, front towards +Z, standing on
/// its origin, with named anchors where things go (see <see cref="PlacedProp"/>). Parameters have the sizes of
/// ordinary furniture, so most rooms need none.
/// </summary>
public static partial class Props
{
    private static readonly Look Beyond = new("Beyond") { Color = new(0.02f, 0.02f, 0.025f, 1f), Unlit = true };

    /// <summary>The casing round a doorway, and the dark beyond it. Its origin is the middle of the threshold.</summary>
    public static Prop DoorFrame(float width, float height, Look trim) => new("Door Frame", p =>
    {
        p.Box(trim, new Vector3(0.06f, height + 0.06f, 0.06f), new Vector3((-width / 2f) - 0.03f, (height + 0.06f) / 2f, 0.03f));
        p.Box(trim, new Vector3(0.06f, height + 0.06f, 0.06f), new Vector3((width / 2f) + 0.03f, (height + 0.06f) / 2f, 0.03f));
        p.Box(trim, new Vector3(width + 0.12f, 0.06f, 0.06f), new Vector3(0f, height + 0.03f, 0.03f));
        p.Quad(Beyond, width + 0.4f, height + 0.3f, new Vector3(0f, height / 2f, -0.4f));
    });

    /// <summary>
    /// A window for an opening: frame, cross bars, a sill, and the view outside (the "Sky" part, drifting).
    /// Its origin is the middle of the opening on the wall's face.
    /// </summary>
    public static Prop Window(float width, float height, Look view, float drift = 0.012f, Look? frame = null) => new("Window", p =>
    {
        var wood = frame ?? Looks.WindowWhite;
        const float bar = 0.05f;
        p.Box(wood, new Vector3(bar, height + bar, 0.14f), new Vector3(-width / 2f, 0f, 0f));
        p.Box(wood, new Vector3(bar, height + bar, 0.14f), new Vector3(width / 2f, 0f, 0f));
        p.Box(wood, new Vector3(width + bar, bar, 0.14f), new Vector3(0f, height / 2f, 0f));
        p.Box(wood, new Vector3(width + 0.16f, 0.04f, 0.2f), new Vector3(0f, (-height / 2f) - 0.01f, 0.04f));
        p.Box(wood, new Vector3(0.03f, height, 0.05f), new Vector3(0f, 0f, -0.03f));
        p.Box(wood, new Vector3(width, 0.03f, 0.05f), new Vector3(0f, 0.08f, -0.03f));
        p.Surface("Sill", new Vector3(0f, (-height / 2f) + 0.01f, 0.08f), new Vector2(width, 0.1f));
        var sky = p.Part("Sky", view, MeshBuilder.Quad(width + 0.6f, height + 0.6f), new Vector3(0f, 0f, -0.35f));
        if (drift != 0f)
        {
            sky.AddComponent(new TextureDrift { Speed = new Vector2(drift, 0f) });
        }
    });

    /// <summary>
    /// A panelled door leaf for a doorway, hung on its right edge: the "Leaf" part turns about its hinge.
    /// Stand it at the doorway's threshold.
    /// </summary>
    public static Prop PanelledDoor(Look paint, Look panels, Look knob, float width = 0.8f, float height = 2.0f) => new("Door", p =>
    {
        var leaf = p.Group("Leaf", new Vector3(width / 2f, 0f, 0f));
        leaf.Panel(paint, width, height, 0.05f, 0.01f, new Vector3(-width / 2f, height / 2f, 0.025f));
        leaf.Panel(panels, width - 0.24f, height * 0.35f, 0.02f, 0.02f, new Vector3(-width / 2f, height * 0.75f, 0.055f));
        leaf.Panel(panels, width - 0.24f, height * 0.3f, 0.02f, 0.02f, new Vector3(-width / 2f, height * 0.24f, 0.055f));
        leaf.Sphere(knob, 0.035f, new Vector3(-width + 0.1f, height / 2f, 0.08f));
        leaf.Face("Face", new Vector3(-width / 2f, height / 2f, 0.065f), new Vector2(width, height));
    });
}
