using System.Globalization;
using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// Builds three-dial combination locks: a brass plate with three dark dial windows and their digits, a
/// close-up camera in front of it, and a focus screen with a turn control under each dial and a back
/// control (Esc). Touching the plate focuses the lock.
/// </summary>
public static class DialLockBuilder
{
    private static readonly Look Plate = Looks.Brass;
    private static readonly Look Window = Looks.Painted("Dial Window", new(0.07f, 0.06f, 0.06f, 1f));
    private static readonly Look Rim = Looks.DarkMetal;
    private static readonly ColorRgba Digit = new(1f, 0.93f, 0.78f, 1f);

    /// <summary>A solved drum's window: a green tile with a white tick where its digit was.</summary>
    private static readonly Look OpenDrum = new("Dial Open") { Picture = new Lazy<ImageData>(PaintOpenDrum), Unlit = true };
    private static readonly Look LampOff = Look.Paint("Lock Lamp Off", new(0.16f, 0.2f, 0.17f, 1f), 0.7f, 60f);
    // Unlit: a lamp keeps its own green however brightly the room lights the plate round it.
    private static readonly Look LampOn = new("Lock Lamp On") { Color = new(0.3f, 0.92f, 0.4f, 1f), Unlit = true };

    /// <summary>The lamp's place on the plate: beside the keyhole, towards the plate's right edge.</summary>
    private static readonly Vector3 LampAt = new(0.085f, -0.058f, 0.022f);

    /// <summary>Where on the door's leaf the lock sits: above the knob, towards the free edge.</summary>
    private const float AboveKnob = 0.26f;
    private const float InFromEdge = 0.2f;

    /// <summary>A <see cref="DialLock"/> on the exit door's leaf that unlocks the door at the answer.</summary>
    internal static DialLock OnDoor(StageSet stage, Door door, string answer, int[] start)
    {
        return At(stage, OnLeaf(door), "DialLock", answer, start, door);
    }

    /// <summary>
    /// A <see cref="DialLock"/> at an anchor that unlocks <paramref name="door"/>, or <paramref name="lastDoor"/>
    /// instead when one is given.
    /// </summary>
    internal static DialLock At(StageSet stage, Anchor at, string name, string answer, int[] start, Door? door, LastDoor? lastDoor = null)
    {
        return Make(stage, at, name, answer, start, new DialLock { door = door, lastDoor = lastDoor });
    }

    /// <summary>How far the upper lock of a pair on a door sits above the lower one.</summary>
    private const float PairSpacing = 0.4f;

    /// <summary>
    /// A linked <see cref="DoubleDialLock"/> pair on the exit door's leaf, one above the other (the lower where a
    /// single lock goes), named "DialLock_Upper" and "DialLock_Lower": the door opens when both are right.
    /// </summary>
    internal static (DoubleDialLock Upper, DoubleDialLock Lower) PairOnDoor(StageSet stage, Door door, string upperAnswer, string lowerAnswer)
    {
        var lowerAt = OnLeaf(door);
        var upper = PairLock(stage, door, lowerAt.Offset(up: PairSpacing), "DialLock_Upper", upperAnswer, []);
        var lower = PairLock(stage, door, lowerAt, "DialLock_Lower", lowerAnswer, []);
        Link(upper, lower);
        return (upper, lower);
    }

    /// <summary>A lock of a <see cref="DoubleDialLock"/> pair at an anchor; link the pair with <see cref="Link"/>.</summary>
    internal static DoubleDialLock PairLock(StageSet stage, Door door, Anchor at, string name, string answer, int[] start)
    {
        return Make(stage, at, name, answer, start, new DoubleDialLock { door = door });
    }

    /// <summary>Where a lock sits on the door's leaf: above the knob, towards the free edge, on its face.</summary>
    private static Anchor OnLeaf(Door door)
    {
        var leaf = door.Object.FindRequired(DoorAnimations.Leaf);
        var size = leaf.Require<BoxCollider>().Size;
        return new Anchor(leaf, new Vector3(-size.X + InFromEdge, (size.Y / 2f) + AboveKnob, 0.07f), Quaternion.Identity);
    }

    /// <summary>Makes two locks a pair: the door opens when one becomes right while the other is.</summary>
    public static void Link(DoubleDialLock a, DoubleDialLock b)
    {
        a.other = b;
        b.other = a;
    }

    /// <summary>Builds a lock's face at an anchor and wires <paramref name="dialLock"/>, which brings its own door, to it.</summary>
    private static T Make<T>(StageSet stage, Anchor at, string name, string answer, int[] start, T dialLock)
        where T : DialLockBase
    {
        var face = Build(stage, at, name, out var dials);
        dialLock.answer = answer;
        dialLock.focusCamera = face.FocusCamera;
        dialLock.cameraControl = stage.CameraControl;
        dialLock.canvas_Main = stage.Canvas_Main;
        dialLock.canvas_Focus = face.FocusScreen;
        dialLock.textObj = face.FocusText;
        dialLock.se_roteDial = SoundLibrary.Shared[SoundNames.DialClick];
        Wire(stage, face, dials, start, dialLock);
        Signal(stage, face, dialLock);
        return dialLock;
    }

    private const string DialRing = "DialRing";

    private static void Wire(StageSet stage, DialLockFace face, IReadOnlyList<Button> dials, int[] start, DialLockBase dialLock)
    {
        if (start.Length is not (0 or 3) || start.Any(d => d is < 0 or > 9))
        {
            throw new ArgumentException($"A dial lock starts with three digits from 0 to 9, not [{string.Join(", ", start)}].", nameof(start));
        }
        var digits = start.Length == 0 ? [0, 0, 0] : start;
        for (var i = 0; i < 3; i++)
        {
            dialLock.dialNum.Add(digits[i]);
            dialLock.displayNum.Add(face.Digits[i]);
            face.Digits[i].Text = digits[i].ToString(CultureInfo.InvariantCulture);
            stage.Sounds.Decision(dials[i]);
            dials[i].OnClick.Add(dialLock.RoteDial, i);
        }
        var focus = new DialFocus
        {
            dialLock = dialLock,
            dials = [.. Enumerable.Range(0, 3).Select(i => face.FocusScreen.FindRequired("Dial_" + i).Require<UiRect>())],
            ring = face.FocusScreen.FindRequired(DialRing).Require<UiRect>(),
        };
        for (var i = 0; i < 3; i++)
        {
            var dial = i;
            dials[i].OnClick.Add(() => focus.Select(dial));
        }
        face.FocusScreen.AddComponent(focus);
        face.Lock.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });
        face.Lock.AddComponent(dialLock);
        TouchBinding.Add(face.Lock, dialLock.Focus);
        var back = face.FocusScreen.FindRequired("BackButton").Require<Button>();
        stage.Sounds.Cancel(back).OnClick.Add(dialLock.Leave);
    }

    /// <summary>The open marks over the drums and the lamp beside the keyhole, and what switches them.</summary>
    private static void Signal(StageSet stage, DialLockFace face, DialLockBase dialLock)
    {
        var world = stage.World;
        var marks = world.CreateObject("OpenMark", face.Lock, active: false);
        var drum = MeshBuilder.Quad(0.044f, 0.068f);
        for (var i = 0; i < 3; i++)
        {
            var mark = world.CreateObject("Open_" + i, marks);
            mark.Transform.LocalPosition = new Vector3(DialLockFace.DialX[i], 0.012f, 0.0295f);
            mark.AddComponent(new MeshRenderer { Mesh = drum, Material = stage.Room.Material(OpenDrum) });
        }
        var lampObj = world.CreateObject("Lamp", face.Lock);
        lampObj.Transform.LocalPosition = LampAt;
        lampObj.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f));
        var lamp = lampObj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Cylinder(0.009f, 0.008f, 16) });
        face.Lock.AddComponent(new DialLockSignal
        {
            dialLock = dialLock,
            openMark = marks,
            lamp = lamp,
            lampOff = stage.Room.Material(LampOff),
            lampOn = stage.Room.Material(LampOn),
        });
    }

    /// <summary>Green, lighter at the middle, with a bold white tick.</summary>
    private static ImageData PaintOpenDrum()
    {
        var image = new ImageData(64, 96);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 64f, 96f, new(0.1f, 0.48f, 0.22f, 1f));
        canvas.FillRoundedRect(4f, 4f, 56f, 88f, 8f, new(0.16f, 0.62f, 0.3f, 1f));
        ReadOnlySpan<Vector2> tick = [new(14f, 50f), new(27f, 64f), new(51f, 32f)];
        canvas.StrokePolyline(tick, 9f, false, ColorRgba.White);
        return image;
    }

    private static DialLockFace Build(StageSet stage, Anchor at, string name, out IReadOnlyList<Button> dials)
    {
        var world = stage.World;
        var room = stage.Room;
        var lockObj = room.PlaceWorking(Body(), at, name).Object;
        lockObj.AddComponent(new BoxCollider { Size = new Vector3(DialLockFace.PlateSize.X + 0.02f, DialLockFace.PlateSize.Y + 0.02f, 0.06f), Center = new Vector3(0f, 0f, 0.03f) });

        var digits = new List<TextLabel3D>();
        for (var i = 0; i < 3; i++)
        {
            var digit = world.CreateObject("Digit_" + i, lockObj);
            digit.Transform.LocalPosition = new Vector3(DialLockFace.DialX[i], 0.012f, 0.031f);
            digits.Add(digit.AddComponent(new TextLabel3D { FontSize = 0.05f, Color = Digit }));
        }

        var (distance, pixelsPerMetre) = CloseUp();
        var camera = world.CreateObject("FocusCamera", lockObj, active: false);
        camera.Transform.LocalPosition = new Vector3(0f, -0.02f, distance);
        camera.AddComponent(new Camera { FieldOfView = DialLockFace.CloseUpFieldOfView, Depth = 10, NearClip = 0.02f });
        var lamp = world.CreateObject("FocusLight", camera);
        lamp.Transform.LocalPosition = new Vector3(0.12f, 0.2f, 0f);
        lamp.AddComponent(new Light { Type = LightType.Point, Color = new(1f, 0.94f, 0.84f, 1f), Intensity = 0.35f, Range = 1.2f });

        var (screen, text, buttons) = FocusScreen(stage, name, pixelsPerMetre);
        dials = buttons;
        return new DialLockFace(lockObj, digits, camera, screen, text);
    }

    /// <summary>The plate: brass, with a rim, three dark windows and a keyhole below them.</summary>
    private static Prop Body() => new("Dial Lock", p =>
    {
        var w = DialLockFace.PlateSize.X;
        var h = DialLockFace.PlateSize.Y;
        p.Panel(Rim, w + 0.016f, h + 0.016f, 0.012f, 0.02f, new Vector3(0f, 0f, 0.006f));
        p.Panel(Plate, w, h, 0.018f, 0.016f, new Vector3(0f, 0f, 0.012f));
        foreach (var x in DialLockFace.DialX)
        {
            p.Panel(Window, 0.05f, 0.074f, 0.01f, 0.008f, new Vector3(x, 0.012f, 0.024f));
        }
        p.Cylinder(Rim, 0.009f, 0.006f, new Vector3(0f, -0.058f, 0.022f), 16, new Vector3(90f, 0f, 0f));
        // A bright bezel round the lamp, so that unlit it reads as a lamp and not as a second keyhole.
        p.Cylinder(MechanismLooks.Chrome, 0.0125f, 0.005f, LampAt - new Vector3(0f, 0f, 0.002f), 20, new Vector3(90f, 0f, 0f));
    });

    /// <summary>
    /// The close-up: how far in front of the plate its camera stands so that the close-up's width fills the
    /// screen's, and how many reference pixels of the focus screen a metre of the plate then spans.
    /// </summary>
    private static (float Distance, float PixelsPerMetre) CloseUp()
    {
        var tan = MathF.Tan(DialLockFace.CloseUpFieldOfView * MathF.PI / 360f);
        var distance = DialLockFace.CloseUpWidth / 2f / (tan * ScreenLayout.ReferenceWidth / ScreenLayout.ReferenceHeight);
        var halfWidth = tan * distance * ScreenLayout.ReferenceWidth / ScreenLayout.ReferenceHeight;
        return (distance, ScreenLayout.ReferenceWidth / 2f / halfWidth);
    }

    private static (SceneObject Screen, SceneObject Text, IReadOnlyList<Button> Dials) FocusScreen(StageSet stage, string name, float pixelsPerMetre)
    {
        var ui = stage.Ui;
        var canvas = ui.Canvas("Canvas_Focus_" + name, sortOrder: 2);
        canvas.SetActive(false);
        CloseUpBack.Add(ui, canvas);

        // Each dial's own window takes a tap, and so does the round control under it.
        var dials = new List<Button>();
        for (var i = 0; i < 3; i++)
        {
            var x = DialLockFace.DialX[i] * pixelsPerMetre;
            var windowY = -(0.012f + 0.02f) * pixelsPerMetre;
            var hit = ui.Panel(canvas, "Dial_" + i, UiPlace.Centre(x, windowY, 0.058f * pixelsPerMetre, 0.09f * pixelsPerMetre), new ColorRgba(1f, 1f, 1f, 0f)).Object;
            var dial = hit.AddComponent<Button>();
            var turn = ui.IconButton(hit, "Turn", UiSprites.ChevronUp, UiPlace.Centre(0f, 0.16f * pixelsPerMetre, 150f, 150f), ButtonStyle.Primary);
            turn.OnClick.Add(dial.Click);
            dials.Add(dial);
        }
        // The dial under the keys' focus; shown once keys are used.
        var first = dials[0].Object.Require<UiRect>();
        var ring = ui.Picture(canvas, DialRing, UiSprites.Frame, UiPlace.Centre(first.Position.X, first.Position.Y, first.Size.X + 36f, first.Size.Y + 36f), UiPalette.Accent);
        ring.PreserveAspect = false;
        ring.RaycastTarget = false;
        ring.Object.SetActive(false);
        var text = ui.Localised(canvas, "FocusText", "lock.turn_hint", UiPlace.Centre(0f, 0.26f * pixelsPerMetre, 900f, 90f), UiSizes.Body, UiPalette.Text).Object;
        return (canvas, text, dials);
    }
}
