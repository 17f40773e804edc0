using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// Hangs an exit door in a doorway: the leaf of its kind on its hinge, the warm light beyond the doorway that
/// the escape lets in, the door's animations and sounds, and a touch on the leaf bound to <see cref="Door.Open"/>.
/// </summary>
public static class DoorBuilder
{
    private const float Clearance = 0.03f;

    private static readonly Look Beyond = Looks.Emissive("Beyond", new(1f, 0.86f, 0.62f, 1f));

    public static Door Build(Room room, Opening doorway, DoorLooks looks, DoorSetup setup)
    {
        var width = doorway.Width - (2 * Clearance);
        var height = doorway.Height - Clearance;
        var placed = room.PlaceWorking(looks.Leaf(width, height), doorway.Threshold, "ExitDoor");
        var obj = placed.Object;

        // Behind the leaf, out of the room: a bright field and the light it throws in. Both stay dark until the
        // unlock, so a locked door shows no glow through the hairline between leaf and frame.
        var glow = room.PlaceWorking(new Prop("Beyond", p => p.Quad(Beyond, doorway.Width + 0.4f, doorway.Height + 0.2f, new Vector3(0f, doorway.Height / 2f, -0.35f))),
            new Anchor(obj, Vector3.Zero, Quaternion.Identity), DoorAnimations.BeyondGlow);
        glow.Object.SetActive(false);
        var light = room.World.CreateObject(DoorAnimations.BeyondLight, obj, active: false);
        // A little into the room and no brighter than the room's own lamps, so the walls beside the door are lit, not bleached.
        light.Transform.LocalPosition = new Vector3(0f, height * 0.8f, 0.3f);
        light.AddComponent(new Light { Type = LightType.Point, Color = new(1f, 0.88f, 0.7f, 1f), Intensity = 0.9f, Range = 4f });

        var leaf = placed.Part(DoorAnimations.Leaf);
        leaf.AddComponent(new BoxCollider { Size = new Vector3(width, height, 0.1f), Center = new Vector3(-width / 2f, height / 2f, 0.03f) });

        var library = SoundLibrary.Shared;
        obj.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });
        obj.AddComponent(new Animator(DoorAnimations.Controller()));
        var door = obj.AddComponent(new Door
        {
            gameManager = setup.Manager,
            interstitialAds = setup.Interstitial,
            canvas_Main = setup.CanvasMain,
            movie = setup.Movie,
            se_NotOpen = library[SoundNames.DoorRattle],
            se_Unlock = library[SoundNames.Unlock],
            se_Achieve = library[SoundNames.SuccessChime],
            unlockKey = setup.UnlockKey,
        });
        TouchBinding.Add(leaf, door.Open);
        return door;
    }
}
