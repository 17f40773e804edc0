/*
 * Places the cabinet, then hangs three screen quads at one shared spot and a digit label just in
 * front of them. The TV component receives these objects with the door and the sounds, and Build
 * returns it for other mechanisms, such as the switches, to use. The snow and face images are
 * shared by all sets, while their materials are made for each one.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Effects;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// An old television on its stand: crawling snow, a blue screen with one large digit, or the secret face.
/// Its sound loops and plays through the effects group; the exit door's unlocking silences it.
/// </summary>
public static class TvBuilder
{
    /// <summary>
    /// Leaves a 0.03 border on each side within the 0.56 by 0.44 bezel that Model draws.
    /// </summary>
    public const float ScreenWidth = 0.5f;
    public const float ScreenHeight = 0.38f;

    /// <summary>
    /// The picture is made when the first set is built and reused by later ones.
    /// </summary>
    private static readonly Lazy<ImageData> Snow = new(() => MechanismPictures.TvStatic());
    private static readonly Lazy<ImageData> Face = new(() => MechanismPictures.SecretFace());

    public static TV Build(Room room, Anchor at, Door door)
    {
        var placed = room.PlaceWorking(Model(), at, "TV");
        var obj = placed.Object;
        var world = room.World;
        // The bezel's front face is at 0.198 + 0.005 = 0.203, so the screens float 0.003 before
        // it. Moving the bezel means moving this point too.
        var screen = new Vector3(0f, 0.32f, 0.206f);

        // Unlit keeps the snow bright whatever the room's lights do, and the scale repeats the
        // image three times across and twice down.
        var noise = Screen(world, obj, "Noise", new Material("TV Snow") { Texture = Snow.Value, Unlit = true, TextureScale = new Vector2(3f, 2f) }, screen);
        noise.AddComponent(new textureOffset { offsetSpeed = 2.3f, propertyName = Material.MainTexture });
        var number = Screen(world, obj, "Number", room.Material(MechanismLooks.TvScreenBlue), screen);
        var secret = Screen(world, obj, "Secret", new Material("TV Secret") { Texture = Face.Value, Unlit = true }, screen);
        // Starts hidden and without text, 0.004 in front of the screens so that the blue quad
        // can't cover it.
        var digit = world.CreateObject("Digit", obj, active: false);
        digit.Transform.LocalPosition = screen + new Vector3(0f, 0f, 0.004f);
        var label = digit.AddComponent(new TextLabel3D { FontSize = 0.3f, Color = new(1f, 1f, 0.9f, 1f) });

        var library = SoundLibrary.Shared;
        obj.AddComponent(new AudioSource { Loop = true });
        // In this initializer the noise given to display_0 is the local screen object, while the
        // noise being set is the TV's own sound member.
        return obj.AddComponent(new TV
        {
            door = door,
            display_0 = noise,
            display_1 = number,
            display_2 = secret,
            text_TMP = label,
            noise = library[SoundNames.TvNoise],
            se_ornoise01 = library[SoundNames.TvEffect],
            dollDance = library[SoundNames.DollDance],
            secretVoice = library[SoundNames.VoiceSlow],
        });
    }

    private static SceneObject Screen(World world, SceneObject tv, string name, Material material, Vector3 at)
    {
        var obj = world.CreateObject(name, tv);
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Quad(ScreenWidth, ScreenHeight), Material = material });
        return obj;
    }

    /// <summary>
    /// The origin is at the foot of the stand, so the anchor marks the surface the set stands on.
    /// </summary>
    private static Prop Model() => new("Television", p =>
    {
        p.Box(MechanismLooks.TvBody, new Vector3(0.66f, 0.52f, 0.4f), new Vector3(0f, 0.32f, 0f));
        p.Box(MechanismLooks.Housing, new Vector3(0.56f, 0.44f, 0.01f), new Vector3(0f, 0.32f, 0.198f));
        p.Box(MechanismLooks.Housing, new Vector3(0.5f, 0.05f, 0.3f), new Vector3(0f, 0.03f, 0f));
        // The two rods lean outwards in a V. Their lower ends, near y = 0.54, sink into the
        // cabinet, whose top is at 0.58, and the ball covers where they enter.
        p.Cylinder(MechanismLooks.Chrome, 0.004f, 0.3f, new Vector3(-0.08f, 0.68f, -0.05f), 8, new Vector3(0f, 0f, 25f));
        p.Cylinder(MechanismLooks.Chrome, 0.004f, 0.3f, new Vector3(0.08f, 0.68f, -0.05f), 8, new Vector3(0f, 0f, -25f));
        p.Sphere(MechanismLooks.Housing, 0.03f, new Vector3(0f, 0.59f, -0.05f));
    });
}
