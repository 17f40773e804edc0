using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Save;

namespace TenRooms.Content.Showcase;

/// <summary>
/// The stage-play corner of the test scene, along the South wall's far half (from 2.6 m) and in the South-West
/// corner: a side table with the hand mirror under a mirror cabinet and its unlock button, the last door onto
/// the open sky with its dial lock (answer 777), and a dial-lock pair (A 135, B 246) that unlocks the exit door.
/// </summary>
public static class TestSceneStagePlay
{
    public const string LastDoorAnswer = "777";
    public const string PairAnswerA = "135";
    public const string PairAnswerB = "246";

    private static readonly Look Plate = Looks.Painted("Sign Plate", new(0.12f, 0.13f, 0.17f, 1f));
    private static readonly Look ButtonRed = Looks.Gloss("Unlock Button", new(0.85f, 0.18f, 0.16f, 1f));

    public static void Build(StageSet stage)
    {
        var room = stage.Room;

        // The mirror's writing reads backwards on the wall, and the right way round in the hand mirror.
        var writing = room.Add("Mirror Writing", room.South.At(2.95f, 2.15f).Offset(outward: 0.005f));
        writing.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var answer = writing.AddComponent(new TextLabel3D { Text = "MIRROR 852", FontSize = 0.11f, Color = new(0.9f, 0.3f, 0.25f, 1f) });
        var table = room.Place(Props.SideTable(Looks.Walnut, radius: 0.26f, height: 0.72f).Named("Mirror Table"), room.Floor.Against(Wall.South, from: 2.95f, gap: 0.08f));
        stage.HandMirror(table.Top(0f, 0.02f).Turned(20f), answer);
        Sign(room, room.South.At(2.95f, 1.0f), "HAND MIRROR", "tap it, drag to look");

        var cabinet = stage.MirrorCabinet(room.South.At(2.95f, 1.55f));
        var button = room.Place(new Prop("Cabinet Button", p =>
        {
            p.Box(Plate, new Vector3(0.12f, 0.12f, 0.02f), new Vector3(0f, 0f, 0.01f));
            p.Cylinder(ButtonRed, 0.035f, 0.03f, new Vector3(0f, 0f, 0.035f), 20, new Vector3(90f, 0f, 0f));
        }), room.South.At(3.38f, 1.55f)).Object;
        button.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.08f), Center = new Vector3(0f, 0f, 0.04f) });
        TouchBinding.Add(button, cabinet.Unlock);
        Sign(room, room.South.At(3.38f, 1.8f), "MIRROR DOOR", "button opens it");

        var lastDoor = stage.LastDoor(room.South.At(4.05f, 0f), SaveKeys.UnlockStage_01);
        stage.DialLock(room.South.At(4.72f, 1.25f), "LastDoorLock", LastDoorAnswer, lastDoor, 0, 0, 0);
        Sign(room, room.South.At(4.72f, 1.55f), "LAST DOOR", "lock " + LastDoorAnswer);

        var door = stage.Door ?? throw new InvalidOperationException("The test scene hangs its exit door before its stage-play corner.");
        var a = stage.PairLock(door, room.West.At(0.24f, 1.02f), "PairLock_A", PairAnswerA, 0, 0, 0);
        var b = stage.PairLock(door, room.West.At(0.24f, 1.36f), "PairLock_B", PairAnswerB, 0, 0, 0);
        DialLockBuilder.Link(a, b);
        Sign(room, room.West.At(0.24f, 1.62f), "LOCK PAIR", "A " + PairAnswerA + " B " + PairAnswerB);
    }

    /// <summary>A dark plate with a title and a line under it, as the test room labels its mechanisms.</summary>
    private static void Sign(Room room, Anchor at, string title, string line)
    {
        var sign = room.Place(new Prop("Sign", p => p.Box(Plate, new Vector3(0.46f, 0.14f, 0.01f), new Vector3(0f, 0f, 0.005f))), at, "Sign " + title).Object;
        Label(sign, title, 0.045f, 0.025f, UiPalette.AccentSoft);
        Label(sign, line, 0.032f, -0.03f, UiPalette.Text);
    }

    private static void Label(SceneObject sign, string text, float size, float y, ColorRgba color)
    {
        var label = sign.World.CreateObject("Text", sign);
        label.Transform.LocalPosition = new Vector3(0f, y, 0.012f);
        label.AddComponent(new TextLabel3D { Text = text, FontSize = size, Color = color });
    }
}
