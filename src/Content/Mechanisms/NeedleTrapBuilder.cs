using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The needle trap: a plate on which the cheese of the first inventory slot is put, a needle hidden under it,
/// and a red push button beside it. The pierced cheese shows <c>code</c> in its holes' place.
/// </summary>
public static class NeedleTrapBuilder
{
    /// <summary>The plate's parts: the place, the needle, the button.</summary>
    public sealed record Trap(PutPlace_Cheese Place, Needle Needle, NeedleButton Button);

    /// <param name="codeSize">The height of the code's digits on the pierced cheese, in metres.</param>
    public static Trap Build(Room room, GameManager manager, Anchor plateAt, Anchor buttonAt, string code, float codeSize = 0.022f)
    {
        var library = SoundLibrary.Shared;
        var plate = room.PlaceWorking(new Prop("Trap Plate", p =>
        {
            p.Cylinder(MechanismLooks.Chrome, 0.16f, 0.02f, new Vector3(0f, 0.01f, 0f), 32);
            p.Cylinder(MechanismLooks.Drain, 0.012f, 0.001f, new Vector3(0f, 0.0205f, 0f), 12);
        }), plateAt).Object;
        plate.AddComponent(new BoxCollider { Size = new Vector3(0.32f, 0.08f, 0.32f), Center = new Vector3(0f, 0.04f, 0f) });
        plate.AddComponent(new AudioSource());
        var cheese = room.PlaceWorking(CheeseWedge(pierced: false, code: ""), new Anchor(plate, new Vector3(0f, 0.02f, 0f), Quaternion.Identity), "Cheese On Plate").Object;
        cheese.SetActive(false);
        var pierced = room.PlaceWorking(CheeseWedge(pierced: true, code, codeSize), new Anchor(plate, new Vector3(0f, 0.02f, 0f), Quaternion.Identity), "Pierced Cheese").Object;
        pierced.SetActive(false);
        var place = plate.AddComponent(new PutPlace_Cheese { gameManager = manager, cheese = cheese, se = library[SoundNames.ItemGet] });
        TouchBinding.Add(plate, place.SetCheese);

        var needleObj = room.World.CreateObject("Needle", plate);
        var spike = room.PlaceWorking(new Prop(MechanismAnimations.Spike, p =>
        {
            p.Cylinder(MechanismLooks.Chrome, 0.004f, 0.11f, new Vector3(0f, 0.055f, 0f), 8);
            p.Cylinder(MechanismLooks.Chrome, 0.0015f, 0.02f, new Vector3(0f, 0.12f, 0f), 6);
        }), new Anchor(needleObj, new Vector3(0f, MechanismAnimations.SpikeIn, 0f), Quaternion.Identity), MechanismAnimations.Spike).Object;
        _ = spike;
        needleObj.AddComponent(new Animator(MechanismAnimations.NeedlePopOut()));
        needleObj.AddComponent(new AudioSource());
        var needle = needleObj.AddComponent(new Needle
        {
            putPlace_Cheese = place,
            putCheese = cheese,
            putCheese_Perforated = pierced,
            se_PopOut = library[SoundNames.NeedlePop],
            se_Perforated = library[SoundNames.NeedlePierce],
        });

        var buttonObj = room.PlaceWorking(new Prop("Needle Button", p =>
        {
            p.Cylinder(MechanismLooks.Housing, 0.07f, 0.05f, new Vector3(0f, 0.025f, 0f), 28);
            // The cap's object rests at the origin, where its press animation returns it; the cap sits on the housing.
            var cap = p.Group(MechanismAnimations.Cap, Vector3.Zero);
            cap.Cylinder(MechanismLooks.RedButton, 0.05f, 0.025f, new Vector3(0f, 0.0625f, 0f), 28);
            RoomWriting.Localised(cap.Group("Word", new Vector3(0f, 0.0755f, 0f), new Vector3(-90f, 0f, 0f)).Object, "trap.push", 0.022f, ColorRgba.White);
        }), buttonAt).Object;
        buttonObj.AddComponent(new BoxCollider { Size = new Vector3(0.15f, 0.1f, 0.15f), Center = new Vector3(0f, 0.05f, 0f) });
        buttonObj.AddComponent(new Animator(MechanismAnimations.NeedleButtonPush()));
        buttonObj.AddComponent(new AudioSource());
        var button = buttonObj.AddComponent(new NeedleButton { needle = needle, se = library[SoundNames.ButtonPress] });
        TouchBinding.Add(buttonObj, button.Push);
        return new Trap(place, needle, button);
    }

    /// <summary>A wedge of cheese lying on the plate; the pierced one has a hole through it and a code scratched on top.</summary>
    public static Prop CheeseWedge(bool pierced, string code, float codeSize = 0.022f) => new(pierced ? "Pierced Cheese" : "Cheese", p =>
    {
        var wedge = MeshBuilder.Extrude([new(-0.07f, 0f), new(0.07f, 0f), new(-0.07f, 0.05f)], 0.09f);
        p.Mesh(MechanismLooks.Cheese, wedge, Matrix4x4.CreateTranslation(0f, 0f, 0f));
        p.Sphere(MechanismLooks.CheeseHole, 0.008f, new Vector3(0.02f, 0.012f, 0.046f), new Vector3(1f, 1f, 0.2f));
        if (pierced)
        {
            p.Cylinder(MechanismLooks.Drain, 0.006f, 0.055f, new Vector3(0f, 0.027f, 0f), 10);
            // Larger digits move down and towards the wedge's tall end, so that they still sit on the cheese.
            var grow = codeSize - 0.022f;
            p.Group("Code", new Vector3(-0.02f - (grow * 2f), 0.03f - (grow * 1.5f), 0.047f)).Object
                .AddComponent(new TextLabel3D { Text = code, FontSize = codeSize, Color = new(0.35f, 0.2f, 0.05f, 1f) });
        }
    });
}
