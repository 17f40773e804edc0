using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Ads;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stage;

/// <summary>
/// The smallest stage the stage behaviours need, built in code: the view with its drag and raycaster, the
/// manager with three inventory slots and their inspection models, an exit door with its way home through
/// the interstitial, and a dial lock on the door. The pointer drags over the middle of the window, where no
/// widget lies.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    public const string Scene = "StageFixture";
    public const int Slots = 3;

    public static readonly Vector2 Middle = new(540f, 960f);

    public StageFixture(Action<SaveStoreSetup>? save = null, Action<StageFixture, World>? extra = null)
    {
        var registry = new SceneRegistry()
            .Register(Scene, world =>
            {
                Build(world);
                extra?.Invoke(this, world);
            })
            .Register(SceneNames.Home, _ => { });
        // A window the size of the reference screen: a window pixel of the drags is a reference pixel.
        Host = new HeadlessHost(registry, width: 1080, height: 1920);
        save?.Invoke(new SaveStoreSetup(Host));
        Host.Start(Scene);
    }

    public HeadlessHost Host { get; }

    public CameraControl View { get; private set; } = null!;
    public PhysicsRaycaster Raycaster { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public ItemSearch Search { get; private set; } = null!;
    public List<SceneObject> Models { get; } = [];
    public SceneObject IconMenu { get; private set; } = null!;
    public SceneObject IconHint { get; private set; } = null!;
    public SceneObject ItemGroup { get; private set; } = null!;
    public SceneObject CanvasMain { get; private set; } = null!;
    public Door Door { get; private set; } = null!;
    public DialLock Lock { get; private set; } = null!;
    public InterstitialAds Interstitial { get; private set; } = null!;

    public AudioSource Music => Manager.Object.Require<AudioSource>();

    public Animator DoorAnimator => Door.Object.Require<Animator>();

    public int Voices => AudioSystem.Ensure(Host.Runtime).Engine.VoiceCount;

    public IReadOnlyList<string> Log => Host.Log.Lines;

    /// <summary>A clip long enough to outlast any test, so that every sound started is still counted.</summary>
    public static AudioClip LongClip(string name) => new(name, new float[AudioClip.DefaultSampleRate * 30]);

    public void Dispose() => Host.Dispose();

    /// <summary>Press at a point, move by a fixed step each frame, release where it ended.</summary>
    public void DragBy(Vector2 perFrame, int frames = 10, Vector2? from = null)
    {
        var at = from ?? Middle;
        Host.Press(at);
        for (var i = 0; i < frames; i++)
        {
            at += perFrame;
            Host.MoveTo(at);
            Host.Step();
        }
        Host.Release(at);
    }

    /// <summary>Every slot in the manager's list, as the inventory bar holds them.</summary>
    public Item Slot(int i) => Manager.items[i];

    private void Build(World world)
    {
        var viewObject = world.CreateObject("CameraRoot");
        viewObject.AddComponent(new Camera());
        Raycaster = viewObject.AddComponent<PhysicsRaycaster>();
        View = viewObject.AddComponent(new CameraControl { activeControl = true });

        var basicSEObject = world.CreateObject("BasicSE");
        basicSEObject.AddComponent<AudioSource>();
        var basicSE = basicSEObject.AddComponent(new BasicSE { itemGet = LongClip("itemGet") });

        CanvasMain = world.CreateObject("Canvas_Main");
        CanvasMain.AddComponent<Canvas>();
        IconMenu = world.CreateObject("Icon_Menu", CanvasMain);
        IconHint = world.CreateObject("Icon_Hint", CanvasMain);
        ItemGroup = world.CreateObject("ItemGroup", CanvasMain);
        var items = new List<Item>();
        for (var i = 0; i < Slots; i++)
        {
            var slot = world.CreateObject("Item" + i, ItemGroup);
            var back = world.CreateObject("Back", slot);
            back.AddComponent<Image>();
            back.AddComponent<Outline>();
            var icon = world.CreateObject("Icon", slot);
            icon.AddComponent<Image>();
            items.Add(slot.AddComponent(new Item { back = back, icon = icon }));
        }

        var searchObject = world.CreateObject("ItemSearch", active: false);
        Search = searchObject.AddComponent<ItemSearch>();
        for (var i = 0; i < Slots; i++)
        {
            Models.Add(world.CreateObject("Model" + i, searchObject, active: false));
        }

        var managerObject = world.CreateObject("GameManager");
        managerObject.AddComponent<AudioSource>();
        Manager = managerObject.AddComponent(new GameManager
        {
            cameraControl = View,
            itemSearch = Search,
            basicSE = basicSE,
            icon_Menu = IconMenu,
            icon_Hint = IconHint,
            itemGroup = ItemGroup,
            raycaster = Raycaster,
            items = items,
            itemObj = Models,
            escapeRoop = LongClip("escapeRoop"),
            escapeEnd = LongClip("escapeEnd"),
        });

        var adsObject = world.CreateObject("InterstitialAds");
        Interstitial = adsObject.AddComponent(new InterstitialAds { back = world.CreateObject("Back", active: false) });

        var doorObject = world.CreateObject("Door");
        doorObject.AddComponent<Animator>();
        doorObject.AddComponent<AudioSource>();
        Door = doorObject.AddComponent(new Door
        {
            gameManager = Manager,
            canvas_Main = CanvasMain,
            interstitialAds = Interstitial,
            unlockKey = SaveKeys.UnlockStage_02,
        });

        Lock = AddDialLock<DialLock>(world, "DialLock", "314");
        Lock.door = Door;
    }

    /// <summary>A lock with its close-up camera, focus screen, text and three dials starting at 0.</summary>
    public T AddDialLock<T>(World world, string name, string answer)
        where T : DialLockBase, new()
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
        obj.AddComponent<BoxCollider>();
        obj.AddComponent<AudioSource>();
        var focus = world.CreateObject(name + "_FocusCamera", obj);
        focus.AddComponent(new Camera { Depth = 1 });
        var labels = new List<TextLabel3D>();
        for (var d = 0; d < 3; d++)
        {
            labels.Add(world.CreateObject($"{name}_Dial{d}", obj).AddComponent(new TextLabel3D { Text = "0" }));
        }
        return obj.AddComponent(new T
        {
            answer = answer,
            dialNum = [0, 0, 0],
            focusCamera = focus,
            cameraControl = View,
            canvas_Main = CanvasMain,
            canvas_Focus = world.CreateObject(name + "_Canvas_Focus"),
            textObj = world.CreateObject(name + "_Text"),
            displayNum = labels,
            se_roteDial = LongClip("roteDial"),
        });
    }
}

/// <summary>What a test stores before the stage starts.</summary>
internal sealed class SaveStoreSetup(HeadlessHost host)
{
    public void Settings(int bgm, int se, int speed, int dir)
    {
        host.Store.Save(SaveKeys.BGM_Volume, bgm);
        host.Store.Save(SaveKeys.SE_Volume, se);
        host.Store.Save(SaveKeys.CameraRoteSpeed, speed);
        host.Store.Save(SaveKeys.CameraRoteDir, dir);
    }
}
