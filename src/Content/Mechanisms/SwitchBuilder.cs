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

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A row of toggle switches on a wall plate, numbered from the left: each lever points up when on and down
/// when off, and a lamp above it glows while it is on, so its position reads at a glance.
/// </summary>
public static class SwitchBuilder
{
    public const float Spacing = 0.13f;

    // The plate reaches below the switches, where their numbers stand clear of the switches' own touch boxes.
    private const float PlateHeight = 0.32f;
    private const float PlateMiddle = -0.03f;

    /// <param name="patterns">The row states that show "4", "1", "9" and the secret screen, in that order.</param>
    /// <param name="initial">Each switch's starting position, left to right; their count is the row's length.</param>
    public static Toggles Build(Room room, Anchor at, TV tv, IReadOnlyList<string> patterns, params bool[] initial)
    {
        var width = (initial.Length * Spacing) + 0.06f;
        var plate = room.PlaceWorking(new Prop("Switches", p =>
            p.Panel(MechanismLooks.Plate, width, PlateHeight, 0.015f, 0.015f, new Vector3(0f, PlateMiddle, 0.0075f))), at);
        var toggles = plate.Object.AddComponent(new Toggles { tV = tv, pattern = [.. patterns] });
        var click = SoundLibrary.Shared[SoundNames.SwitchClick];
        for (var i = 0; i < initial.Length; i++)
        {
            var x = (i - ((initial.Length - 1) / 2f)) * Spacing;
            var obj = room.PlaceWorking(SwitchModel(i + 1), new Anchor(plate.Object, new Vector3(x, 0f, 0.015f), Quaternion.Identity), $"Switch{i + 1}").Object;
            var lever = obj.FindRequired(MechanismAnimations.Lever);
            lever.Transform.LocalEulerAngles = new Vector3(initial[i] ? -MechanismAnimations.LeverTilt : MechanismAnimations.LeverTilt, 0f, 0f);
            var lamp = obj.FindRequired("OnLamp");
            lamp.SetActive(initial[i]);
            obj.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.2f, 0.08f), Center = new Vector3(0f, 0f, 0.04f) });
            obj.AddComponent(new Animator(MechanismAnimations.ToggleSwitch(initial[i])));
            obj.AddComponent(new AudioSource { Clip = click });
            var button = obj.AddComponent(new ToggleButton { toggles = toggles, b = initial[i] });
            obj.AddComponent(new SwitchLamp { button = button, lamp = lamp });
            TouchBinding.Add(obj, button.Touch);
            toggles.toggleButtons.Add(button);
        }
        return toggles;
    }

    /// <summary>
    /// A tap on the plate round the switches (their numbers) brings the row close enough to read; the switches
    /// still flip in the close look.
    /// </summary>
    public static LookCloser CloseLook(CloseUp closeUp, Toggles toggles)
    {
        var width = (toggles.toggleButtons.Count * Spacing) + 0.06f;
        var plate = toggles.Object;
        plate.AddComponent(new BoxCollider { Size = new Vector3(width, PlateHeight, 0.014f), Center = new Vector3(0f, PlateMiddle, 0.007f) });
        var middle = new Vector3(0f, PlateMiddle, 0f);
        // Far enough off for the whole row to fit a portrait screen's width.
        var distance = ((width / 2f) + 0.03f) / 0.18f;
        return LookCloser.Add(closeUp, plate, eye: middle + new Vector3(0f, 0f, distance), at: middle, name: "Switches", badge: new Vector3((width / 2f) + 0.02f, 0.12f, 0.03f), touchable: true);
    }

    private static Prop SwitchModel(int number) => new("Switch", p =>
    {
        p.Panel(MechanismLooks.Housing, 0.08f, 0.12f, 0.02f, 0.01f, new Vector3(0f, -0.02f, 0.01f));
        var lever = p.Group(MechanismAnimations.Lever, new Vector3(0f, -0.02f, 0.02f));
        lever.Cylinder(MechanismLooks.Chrome, 0.008f, 0.07f, new Vector3(0f, 0f, 0.035f), 12, new Vector3(90f, 0f, 0f));
        lever.Sphere(MechanismLooks.KeyCap, 0.014f, new Vector3(0f, 0f, 0.072f));
        p.Cylinder(MechanismLooks.LampOff, 0.012f, 0.006f, new Vector3(0f, 0.075f, 0.003f), 16, new Vector3(90f, 0f, 0f));
        p.Group("OnLamp", new Vector3(0f, 0.075f, 0.004f)).Cylinder(MechanismLooks.LampAmber, 0.012f, 0.006f, Vector3.Zero, 16, new Vector3(90f, 0f, 0f));
        p.Group("Number", new Vector3(0f, -0.14f, 0.002f)).Object.AddComponent(new TextLabel3D
        {
            Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FontSize = 0.036f,
            Color = new(0.12f, 0.12f, 0.13f, 1f),
        });
        RoomWriting.Localised(p.Group("OnWord", new Vector3(0.032f, 0.045f, 0.002f)).Object, "switch.on", 0.016f, new(0.12f, 0.12f, 0.13f, 1f));
        RoomWriting.Localised(p.Group("OffWord", new Vector3(0.032f, -0.085f, 0.002f)).Object, "switch.off", 0.016f, new(0.12f, 0.12f, 0.13f, 1f));
    });
}
