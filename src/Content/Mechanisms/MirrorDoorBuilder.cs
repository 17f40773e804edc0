/*
 * Builds the cabinet as one prop whose door is a separate "Leaf" group, then wires that leaf for
 * touch and animation. A touch on the leaf calls the door's Open. The "notOpen" and "unlock"
 * triggers choose between a short rattle and the full swing, and clip events name methods of
 * Mirror_Door for the sounds and the end of each movement. The leaf must exist before its collider
 * is added, and the door before the touch is bound to it.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A bathroom cabinet on a wall whose mirrored door only animates: it rattles while locked and swings open
/// once unlocked. Whatever unlocks it (a control, a puzzle) calls <see cref="Mirror_Door.Unlock"/>.
/// </summary>
public static class MirrorDoorBuilder
{
    public const float Width = 0.5f;
    public const float Height = 0.62f;
    private const float Depth = 0.16f;

    private static readonly Look Silver = Look.Paint("Mirror Silver", new(0.78f, 0.84f, 0.88f, 1f), 1f, 90f);

    /// <summary>The cabinet at a wall anchor (its middle); returns the door's behaviour.</summary>
    internal static Mirror_Door Build(Room room, Anchor at)
    {
        var cabinet = room.PlaceWorking(new Prop("Mirror Cabinet", p =>
        {
            p.Box(Looks.WhiteTrim, new Vector3(Width, Height, 0.02f), new Vector3(0f, 0f, 0.01f));
            p.Box(Looks.WhiteTrim, new Vector3(0.02f, Height, Depth), new Vector3(-Width / 2f, 0f, Depth / 2f));
            p.Box(Looks.WhiteTrim, new Vector3(0.02f, Height, Depth), new Vector3(Width / 2f, 0f, Depth / 2f));
            p.Box(Looks.WhiteTrim, new Vector3(Width, 0.02f, Depth), new Vector3(0f, Height / 2f, Depth / 2f));
            p.Box(Looks.WhiteTrim, new Vector3(Width, 0.02f, Depth), new Vector3(0f, -Height / 2f, Depth / 2f));
            p.Box(Looks.WhiteTrim, new Vector3(Width - 0.04f, 0.015f, Depth - 0.02f), new Vector3(0f, 0f, Depth / 2f));
            p.Cylinder(Looks.Porcelain, 0.025f, 0.11f, new Vector3(-0.1f, 0.065f, 0.08f), 12);
            p.Box(Looks.Painted("Soap", new(0.55f, 0.8f, 0.75f, 1f)), new Vector3(0.09f, 0.04f, 0.06f), new Vector3(0.12f, -0.27f, 0.08f));
            // The group's origin is the hinge: it sits on the cabinet's right edge and the leaf's
            // parts are offset by -Width / 2, so turning the group swings the door instead of
            // spinning it about its middle. At Depth + 0.01 the 0.02 thick panel has its back
            // exactly at Depth, against the cabinet's front edge.
            var leaf = p.Group("Leaf", new Vector3(Width / 2f, 0f, Depth + 0.01f));
            leaf.Box(Looks.WhiteTrim, new Vector3(Width, Height, 0.02f), new Vector3(-Width / 2f, 0f, 0f));
            leaf.Box(Silver, new Vector3(Width - 0.06f, Height - 0.06f, 0.004f), new Vector3(-Width / 2f, 0f, 0.012f));
            leaf.Sphere(Looks.Brass, 0.014f, new Vector3(-Width + 0.04f, 0f, 0.024f));
        }), at, "Mirror_Door");
        var leafObj = cabinet.Part("Leaf");
        // The collider belongs to the leaf and repeats its hinge offset, so the touch area turns
        // with the door.
        leafObj.AddComponent(new BoxCollider { Size = new Vector3(Width, Height, 0.04f), Center = new Vector3(-Width / 2f, 0f, 0.01f) });

        var controller = new AnimatorController();
        controller.AddState("Closed");
        // Two knocks, 3 degrees and then 1.5, both ending at zero so that the return to "Closed"
        // makes no jump. The nameof events follow a rename of the methods.
        controller.AddState("NotOpen", new AnimationClip("notOpen", 0.5f)
            .EulerRotation("Leaf", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 3f, 0f)), (0.25f, Vector3.Zero), (0.35f, new Vector3(0f, 1.5f, 0f)), (0.5f, Vector3.Zero))
            .Event(0f, nameof(Mirror_Door.PlaySE_NotOpen))
            .Event(0.5f, nameof(Mirror_Door.EndAnimation)));
        // Swings past to 100 degrees, then settles at 96. No exit transition leads back to
        // "Closed" from here, unlike the rattle.
        controller.AddState("Unlock", new AnimationClip("unlock", 1.2f)
            .EulerRotation("Leaf", (0f, Vector3.Zero), (1.0f, new Vector3(0f, 100f, 0f)), (1.2f, new Vector3(0f, 96f, 0f)))
            .Event(0f, nameof(Mirror_Door.PlaySe_Unlock))
            .Event(1.2f, nameof(Mirror_Door.EndAnimation)));
        controller.AddAnyStateTransition("NotOpen").WhenTrigger("notOpen");
        controller.AddAnyStateTransition("Unlock").WhenTrigger("unlock");
        controller.AddTransition("NotOpen", "Closed").AtExitTime();
        // The animator sits on the leaf's parent because the clips address the door by the name
        // "Leaf".
        cabinet.Object.AddComponent(new Animator(controller));
        var door = cabinet.Object.AddComponent(new Mirror_Door());
        TouchBinding.Add(leafObj, door.Open);
        return door;
    }
}
