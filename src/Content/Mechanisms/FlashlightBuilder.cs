using System.Numerics;
using TenRooms.Content.Sounds;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A flashlight held in the player's view: its beam points where the view looks, and a wide box tagged
/// "Light" goes with the beam for the eyes to feel. On the main screen a lamp shows the beam's colour by
/// swatch and word, and one switch, also coloured and named, offers the next colour of the cycle.
/// </summary>
public static class FlashlightBuilder
{
    /// <summary>The beam box: wide enough to cover a wall of eyes without aiming to the degree, as deep as a room.</summary>
    public static readonly Vector3 BeamSize = new(2f, 1f, 7f);

    private static readonly (string Name, ColorRgba Color)[] Colours =
    [
        ("Blue", Flashlight.BlueBeam),
        ("Green", Flashlight.GreenBeam),
        ("Red", Flashlight.RedBeam),
        ("Yellow", Flashlight.YellowBeam),
    ];

    public static Flashlight Build(CloseUp stage, Flashlight.LightColor start = Flashlight.LightColor.off)
    {
        var view = stage.CameraControl.Object;
        var world = view.World;
        var ui = stage.Ui;

        var holder = world.CreateObject("Flashlight", view);
        var model = world.CreateObject("Torch", holder);
        model.Transform.LocalPosition = new Vector3(0.1f, -0.15f, -0.42f);
        model.Transform.LocalEulerAngles = new Vector3(-78f, 0f, 10f);
        model.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Cylinder(0.012f, 0.12f, 16), Material = MechanismLooks.Housing.CreateMaterial() });
        var lens = world.CreateObject("Lens", model);
        lens.Transform.LocalPosition = new Vector3(0f, 0.062f, 0f);
        lens.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Cylinder(0.015f, 0.012f, 16), Material = MechanismLooks.Chrome.CreateMaterial() });
        holder.AddComponent(new AudioSource());

        var spot = world.CreateObject("Beam Light", view, active: false);
        var light = spot.AddComponent(new Light { Type = LightType.Spot, Intensity = 2.6f, Range = 7f, SpotAngle = 34f });
        var beam = world.CreateObject("Beam", spot);
        beam.Tag = Eye.LightTag;
        beam.AddComponent(new BoxCollider { Size = BeamSize, Center = new Vector3(0f, 0f, -BeamSize.Z / 2f), IsTrigger = true });

        var panel = ui.Panel(stage.CanvasMain, "Flashlight Controls", UiPlace.TopRight(16f, 236f, 290f, 320f), UiPalette.Panel.WithAlpha(0.86f), UiSizes.CardRadius).Object;
        ui.Localised(panel, "Title", "flashlight.title", UiPlace.Top(18f, 280f, 56f), UiSizes.Small, UiPalette.TextMuted);
        var off = Indicator(ui, panel, "light_Off", "flashlight.off", new ColorRgba(0.25f, 0.25f, 0.28f, 1f));
        var indicators = Colours.Select(c => Indicator(ui, panel, "light_" + c.Name, "flashlight." + c.Name.ToLowerInvariant(), c.Color)).ToArray();
        var switches = Colours.Select(c => Switch(ui, panel, c.Name, c.Color)).ToArray();

        var flashlight = holder.AddComponent(new Flashlight
        {
            lightColor = start,
            light_Off = off,
            light_Blue = indicators[0],
            light_Green = indicators[1],
            light_Red = indicators[2],
            light_Yellow = indicators[3],
            switch_Blue = switches[0].Object,
            switch_Green = switches[1].Object,
            switch_Red = switches[2].Object,
            switch_Yellow = switches[3].Object,
            spotLight = light,
            se = SoundLibrary.Shared[SoundNames.SwitchClick],
        });
        for (var i = 0; i < Colours.Length; i++)
        {
            var name = Colours[i].Name;
            switches[i].OnClick.Add(() => flashlight.SwitchColor(name));
        }
        // Before the first switch: dark, offering the first colour of the cycle.
        foreach (var shown in indicators)
        {
            shown.SetActive(false);
        }
        for (var i = 1; i < switches.Length; i++)
        {
            switches[i].Object.SetActive(false);
        }
        return flashlight;
    }

    /// <summary>The lamp of one state: a swatch with the state's word, so the colour is named as well as shown.</summary>
    private static SceneObject Indicator(UiFactory ui, SceneObject panel, string name, string key, ColorRgba color)
    {
        var group = ui.Group(panel, name, UiPlace.Top(86f, 280f, 90f));
        ui.Shape(group, "Swatch", UiPlace.Left(14f, 0f, 70f, 70f), color, 35f);
        ui.Localised(group, "Word", key, UiPlace.Left(96f, 0f, 180f, 80f), UiSizes.Body, UiPalette.Text, TextAlign.Left);
        return group;
    }

    /// <summary>The switch to a colour: its swatch and its word on a button.</summary>
    private static Button Switch(UiFactory ui, SceneObject panel, string colour, ColorRgba color)
    {
        var button = ui.Button(panel, "switch_" + colour, "flashlight.to_" + colour.ToLowerInvariant(), UiPlace.Top(196f, 272f, 112f), ButtonStyle.Secondary, null, UiSizes.Small);
        ui.Shape(button.Object, "Swatch", UiPlace.Left(16f, 0f, 44f, 44f), color, 22f);
        return button;
    }
}
