using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Textures;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The last stage's door on a wall: a closed door that vanishes when unlocked, leaving a doorway onto the open
/// sky; water at its foot; touching the sky plays the escape, then the ending music and the result screen,
/// whose lines appear one after another and whose control goes home without an ad.
/// </summary>
public static class LastDoorBuilder
{
    public const float Width = 0.8f;
    public const float Height = 2f;
    public const float EscapeLength = 2.4f;

    private static readonly Look Sky = Looks.DaySky with { Name = "Open Sky" };
    private static readonly Look Glow = Looks.Emissive("Sky Glow", new(1f, 0.95f, 0.85f, 1f));
    private static readonly ImageData Haze = new(1, 1, [255, 255, 255, 255]);

    internal static LastDoor Build(StageSet stage, Anchor at, string unlockKey)
    {
        var room = stage.Room;
        var world = stage.World;
        var obj = room.Add("Last Door", at);

        var closed = room.PlaceWorking(DoorLooks.Rooftop.Leaf(Width, Height), new Anchor(obj, new Vector3(0f, 0f, 0.01f), Quaternion.Identity), "Closed Door").Object;
        closed.AddComponent(new BoxCollider { Size = new Vector3(Width, Height, 0.08f), Center = new Vector3(0f, Height / 2f, 0.05f) });

        var sky = room.PlaceWorking(new Prop("Open Sky", p =>
        {
            p.Quad(Glow, Width + 0.1f, Height + 0.06f, new Vector3(0f, Height / 2f, 0.004f));
            p.Part("View", Sky, MeshBuilder.Quad(Width, Height), new Vector3(0f, Height / 2f, 0.008f));
            p.Light("Sky Light", new Light { Type = LightType.Point, Color = new(0.85f, 0.92f, 1f, 1f), Intensity = 1.4f, Range = 3.5f }, new Vector3(0f, Height * 0.7f, 0.4f));
        }), new Anchor(obj, Vector3.Zero, Quaternion.Identity), "Open Sky").Object;
        sky.AddComponent(new BoxCollider { Size = new Vector3(Width, Height, 0.08f), Center = new Vector3(0f, Height / 2f, 0.04f) });
        sky.SetActive(false);

        var water = room.PlaceWorking(new Prop("Water", p => p.Part("Surface", Looks.Water, MeshBuilder.Quad(Width + 0.5f, 0.7f), new Vector3(0f, 0.006f, 0.4f), new Vector3(-90f, 0f, 0f))
            .AddComponent(new TextureDrift { Speed = new Vector2(0.02f, 0.01f) })), new Anchor(obj, Vector3.Zero, Quaternion.Identity), "Water4Advanced").Object;

        var (result, lines) = ResultScreen(stage);
        var movie = MovieScreen(stage);

        var library = SoundLibrary.Shared;
        obj.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });
        obj.AddComponent(new Animator(Controller()));
        var door = obj.AddComponent(new LastDoor
        {
            gameManager = stage.Manager,
            canvas_Main = stage.Canvas_Main,
            movie = movie,
            se_Achieve = library[SoundNames.SuccessChime],
            openSky = sky,
            door = closed,
            water4Advanced = water,
            canvas_Result = result,
            edBGM = library[SoundNames.BgmEnding],
            text_1 = lines[0],
            text_2 = lines[1],
            text_3 = lines[2],
            text_4 = lines[3],
            unlockKey = unlockKey,
        });
        TouchBinding.Add(closed, door.Open);
        TouchBinding.Add(sky, door.Open);
        result.FindRequired("Card/Button_Home").Require<Button>().OnClick.Add(door.ReturnHome);
        return door;
    }

    /// <summary>The sky swells as the player steps into it; the movie starts half-way.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddState("Waiting");
        controller.AddState("Escape", new AnimationClip("escape", EscapeLength)
            .Scale("Open Sky", (0f, Vector3.One), (EscapeLength, new Vector3(1.25f, 1.12f, 1f)))
            .Event(1.2f, nameof(LastDoor.PlayMovie))
            .Event(EscapeLength, nameof(LastDoor.EndAnimation)));
        controller.AddAnyStateTransition("Escape").WhenTrigger("escape");
        return controller;
    }

    /// <summary>
    /// The result over the open sky: a clear veil of night blue, so the sky shows round it, with a large warm
    /// title, three lines that read against it and the way home as the one strong control.
    /// </summary>
    private static (SceneObject Canvas, SceneObject[] Lines) ResultScreen(StageSet stage)
    {
        var ui = stage.Ui;
        var canvas = ui.Canvas("Canvas_Result", sortOrder: 35);
        canvas.SetActive(false);
        var card = ui.Panel(canvas, "Card", Ui.UiPlace.Centre(0f, 40f, 900f, 1040f), new(0.06f, 0.12f, 0.3f, 0.72f), Ui.UiSizes.PanelRadius).Object;
        card.AddComponent(new Outline { Color = new(1f, 0.95f, 0.85f, 0.5f), Distance = new(4f, 4f) });
        var lines = new SceneObject[4];
        float[] tops = [80f, 300f, 450f, 600f];
        for (var i = 0; i < 4; i++)
        {
            var title = i == 0;
            var label = ui.Localised(card, "Text_" + (i + 1), "result.line" + (i + 1), Ui.UiPlace.Top(tops[i], 820f, title ? 180f : 130f),
                title ? Ui.UiSizes.Title : Ui.UiSizes.Subheading, title ? new(1f, 0.84f, 0.45f, 1f) : Ui.UiPalette.Text);
            label.Object.AddComponent(new Outline { Color = new(0.02f, 0.04f, 0.12f, 0.85f), Distance = new(3f, 3f) });
            lines[i] = label.Object;
            lines[i].SetActive(false);
        }
        ui.Button(card, "Button_Home", "result.home", Ui.UiPlace.Bottom(Ui.UiSizes.Padding, 700f, Ui.UiSizes.MainButtonHeight), Ui.ButtonStyle.Primary, Ui.UiSprites.Home);
        return (canvas, lines);
    }

    /// <summary>
    /// Through the door: the open sky comes up over the whole screen within a second, under a faint haze of light
    /// that the movie fades in as the door is passed.
    /// </summary>
    private static SceneObject MovieScreen(StageSet stage)
    {
        var ui = stage.Ui;
        var canvas = ui.Canvas("Canvas_Movie", sortOrder: 33);
        canvas.SetActive(false);
        var sky = ui.Group(canvas, "Sky", Ui.UiPlace.Fill());
        sky.AddComponent(new RawImage { Image = RoomPictures.Sky(), Color = new(1f, 1f, 1f, 0f), RaycastTarget = false });
        sky.AddComponent(new ImageFadeIn { seconds = 1f });
        var haze = ui.Group(canvas, "Movie", Ui.UiPlace.Fill());
        haze.AddComponent(new RawImage { Image = Haze, Color = new(1f, 1f, 1f, 0f), RaycastTarget = false });
        haze.AddComponent<Movie>();
        return canvas;
    }
}
