using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Puzzles;

/// <summary>The pieces of a stage that puzzles reach: an exit door that counts its unlocks, the view control, a manager with slots.</summary>
internal sealed class StageParts
{
    public Door Door { get; private set; } = null!;

    public CameraControl CameraControl { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public SceneObject CanvasMain { get; private set; } = null!;

    public int Unlocks { get; private set; }

    public static StageParts Build(World world, int slots = 0)
    {
        var parts = new StageParts();
        var door = world.CreateObject("Door");
        door.AddComponent<Animator>();
        door.AddComponent<AudioSource>();
        parts.Door = door.AddComponent<Door>();
        parts.Door.endMethod = () => parts.Unlocks++;

        // The player's eye in the middle of a room, looking north (-Z).
        var root = world.CreateObject("Camera Root");
        root.Transform.Position = new System.Numerics.Vector3(0f, 1.5f, 0f);
        root.AddComponent(new TenRooms.Engine.Rendering.Camera { FieldOfView = 68f });
        root.AddComponent<PhysicsRaycaster>();
        parts.CameraControl = root.AddComponent(new CameraControl { activeControl = true });
        parts.CanvasMain = world.CreateObject("Canvas_Main");
        parts.CanvasMain.AddComponent<Canvas>();

        // The manager's own start-up needs the whole rig; the puzzles only read its slots and callbacks.
        var manager = world.CreateObject("GameManager", active: false);
        parts.Manager = manager.AddComponent<GameManager>();
        for (var i = 0; i < slots; i++)
        {
            var slot = world.CreateObject($"Slot{i}");
            var back = world.CreateObject("Back", slot);
            back.AddComponent<Image>();
            back.AddComponent(new Outline { Enabled = false });
            var icon = world.CreateObject("Icon", slot);
            icon.AddComponent<Image>();
            parts.Manager.items.Add(slot.AddComponent(new Item { back = back, icon = icon }));
        }
        return parts;
    }
}
