using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Textures;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage07;

/// <summary>
/// "07", the bathroom: aqua tiles, a white mosaic floor and a tap that drips. The exit door with its dial lock
/// is ahead in the North wall between a towel rail and a bathrobe on its hook. On the East wall the basin stands
/// under a mirror cabinet whose brass catch sits beside it; inside the cabinet leans a hand mirror. Across
/// the room, above the bathtub on the West wall, red writing tangles back to front: held up in the hand
/// mirror while the player faces the cabinet, it shows three digits, the door's code; the shower curtain is
/// drawn back to the tub's end. Behind the start view the toilet sits under a steamed-up window.
/// </summary>
public static class Stage07Scene
{
    public const string Name = "07";

    /// <summary>The digits the writing shows in the mirror, and the lock's answer.</summary>
    public const string Answer = "625";

    /// <summary>Small square aqua tiles with white grout, shinier than any wallpaper but not a mirror for the lamps.</summary>
    private static readonly Look Tiles = Look.Textured("Bathroom Tiles", () => new TileTexture
    {
        Seed = 17,
        Tile = new(0.66f, 0.86f, 0.88f, 1f),
        Grout = new(0.94f, 0.95f, 0.94f, 1f),
        Columns = 4,
        Rows = 4,
        GroutWidth = 3f,
        Variation = 0.04f,
    }.Generate(), 1.7f, 0.35f, 70f);
    private static readonly Look BlueTowel = Looks.Linen.Tinted("Blue Towel", new(0.45f, 0.62f, 0.85f, 1f));
    private static readonly Look PeachTowel = Looks.Linen.Tinted("Peach Towel", new(1f, 0.72f, 0.6f, 1f));
    private static readonly Look BathMat = Looks.TealCloth.Tinted("Bath Mat", new(0.75f, 0.9f, 0.95f, 1f));

    public static void Build(World world)
    {
        Looks.Paint(Tiles, BathroomLooks.Mosaic, Looks.Linen, Looks.TealCloth, Looks.Plaster, SteamyWindow.View);
        var room = Room.Shell(world, width: 3.6f, depth: 4f, height: 2.6f, walls: Tiles, floor: BathroomLooks.Mosaic)
            .DoorIn(Wall.North, from: 1.35f, width: 0.9f, height: 2.1f)
            .WindowIn(Wall.South, from: 1.3f, sill: 1.2f, width: 1f, height: 0.85f, view: SteamyWindow.View, drift: 0f)
            .Mood(ambient: new(0.34f, 0.38f, 0.40f, 1f), fog: new(0.75f, 0.8f, 0.82f, 1f), fogDensity: 0.03f, vignette: 0.3f)
            .Daylight(color: new(0.85f, 0.9f, 0.95f, 1f), intensity: 0.3f);

        // North: the door, a towel rail to its left, a bathrobe on its hook to its right, a laundry basket in the corner.
        room.Place(Props.TowelRail(BlueTowel, width: 0.55f), room.North.At(from: 0.6f, up: 1.25f));
        room.Place(Props.RobeHook(), room.North.At(from: 2.85f, up: 1.7f));
        room.Place(Props.LaundryBasket(), room.Floor.Corner(Wall.North, Wall.East, fromSide: 0.3f));

        // East: the basin under the mirror cabinet (hung with the puzzle below), a lamp above; a towel by the corner.
        var basin = room.Place(Props.Washbasin(), room.Floor.Against(Wall.East, from: 2f));
        room.Place(Props.Toiletries(), basin.Top(0.12f));
        // Out from the tiles, and soft: a lamp against the wall burns a white patch over the mirror it lights.
        room.Place(Lights.Glow("Cabinet Lamp", new(1f, 0.92f, 0.8f, 1f), intensity: 0.4f, range: 2.2f), room.East.At(from: 2f, up: 1.98f).Offset(outward: 0.35f));
        room.Place(Props.TowelRail(PeachTowel, width: 0.45f).Named("Hand Towel"), room.East.At(from: 0.7f, up: 1.15f));

        // West: the bathtub along the wall, the writing on the tiles above it, a duck and bottles on its rim.
        var bath = room.Place(Props.Bathtub(length: 1.7f), room.Floor.Against(Wall.West, from: 2f));
        var writing = MirrorWriting.Place(room, room.West.At(from: 2f, up: 1.55f), Answer);
        room.Place(Props.RubberDuck(), bath.On("Rim", 0.45f).Turned(-30f));
        room.Place(Props.Toiletries().Named("Bath Bottles"), bath.On("Rim", -0.2f));
        room.Place(Props.Rug(BathMat, width: 0.9f, depth: 0.55f).Named("Bath Mat"), room.Floor.At(-0.75f, 0f, facing: Wall.East));
        room.Place(Props.ShowerCurtain(length: 1.7f, drop: 1.35f), room.West.At(from: 1.15f, up: 2.15f));
        var tap = room.Add("Dripping Tap", room.Floor.Against(Wall.West, from: 2.8f).Offset(up: 0.7f));
        tap.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.TapDrip], Loop = true, PlayOnAwake = true, Volume = 0.55f, OutputGroup = AudioMixer.Se });

        // South, behind the start view: the toilet under the steamed-up window with its roll beside it, a fern
        // that likes the damp, and a towel warming on the radiator.
        room.Place(Props.Toilet(), room.Floor.Against(Wall.South, from: 1.8f));
        room.Place(Props.ToiletRollHolder(), room.South.At(from: 2.35f, up: 0.72f));
        room.Place(Props.Fern(height: 0.75f), room.Floor.Corner(Wall.South, Wall.East, fromSide: 0.35f));
        room.Place(Props.TowelRadiator(towel: BlueTowel), room.South.At(from: 3.05f, up: 0.2f));
        room.Place(Props.WallShelf(Looks.WhiteTrim, width: 0.5f).Named("Toilet Shelf"), room.South.At(from: 0.6f, up: 1.3f));

        // A band of deep teal border tiles round the room at basin height, broken by the door.
        room.Place(Props.TileBorder(1.29f), room.North.At(from: 0.645f, up: 1.05f));
        room.Place(Props.TileBorder(1.29f).Named("Tile Border 2"), room.North.At(from: 2.955f, up: 1.05f));
        foreach (var wall in new[] { room.East, room.South, room.West })
        {
            room.Place(Props.TileBorder(wall.Length).Named($"Tile Border {wall.Side}"), wall.At(wall.Length / 2f, up: 1.05f));
        }

        room.Place(Lights.CeilingLamp(color: new(0.92f, 0.97f, 1f, 1f), intensity: 1.05f), room.Ceiling.Centre);

        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_08);
        var door = stage.ExitDoor(looks: DoorLooks.Bathroom);
        stage.DialLock(door, Answer, 0, 0, 0);
        // East, over the basin: the mirror cabinet, its catch to the right.
        var cabinet = stage.MirrorCabinet(room.East.At(from: 2f, up: 1.55f));
        stage.CabinetCatch(room.East.At(from: 2.38f, up: 1.55f), cabinet);
        // Leaning against the back of the cabinet's lower shelf, glass out.
        var shelf = new Anchor(cabinet.Object, new Vector3(-0.02f, -0.15f, 0.08f), EulerAngles.ToQuaternion(new Vector3(75f, 0f, 0f)));
        var mirror = stage.HandMirror(shelf, writing);
        stage.Hints(
            new("hint.07.catch", () => cabinet.unlock),
            new("hint.07.mirror", HintDone.Shown(mirror.Object)),
            new("hint.07.lock", HintDone.Unlocked(door)));
    }
}
