using System.Numerics;
using TenRooms.Content;
using TenRooms.Content.DeathGame;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;

namespace TenRooms.Tests.DeathGame;

/// <summary>
/// The death-game scene on a headless host, driven as a player drives it: drags to turn to a door, taps to
/// unlock and open it. Helpers read the manager only to know where things are.
/// </summary>
internal sealed class DeathGameRun : IDisposable
{
    private static readonly Vector2 Middle = new(270f, 560f);

    public DeathGameRun(int seed = 1234, string? language = "en", Action<HeadlessHost>? before = null)
    {
        Host = new HeadlessHost(GameScenes.Create(), seed: seed);
        if (language is not null)
        {
            Host.Store.Save(SaveKeys.Language, language);
        }
        before?.Invoke(Host);
        Host.Start(SceneNames.DeathGame);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public DeathGameManager Manager => Host.Find("DeathGameManager").Require<DeathGameManager>();

    public SceneObject View => Host.Find("Player");

    public void Dispose() => Host.Dispose();

    /// <summary>The shown door on a wall ("Left", "Front", "Right", "Back"), or null.</summary>
    public Door_DG? DoorOn(string wall)
    {
        var obj = wall switch
        {
            "Left" => Manager.setWallObj_Left,
            "Front" => Manager.setWallObj_Front,
            "Right" => Manager.setWallObj_Right,
            _ => Manager.setWallObj_Back,
        };
        return obj?.GetComponentInChildren<Door_DG>();
    }

    public IEnumerable<Door_DG> OpenableDoors() =>
        new[] { "Left", "Front", "Right" }.Select(DoorOn).OfType<Door_DG>();

    /// <summary>Drags the view round until the door is straight ahead: the world follows the finger, so a drag to the left turns the view right.</summary>
    public void TurnTo(Door_DG door)
    {
        for (var i = 0; i < 40; i++)
        {
            var angle = AngleTo(door);
            if (MathF.Abs(angle) < 4f)
            {
                return;
            }
            var step = Math.Clamp(-angle * 10f, -260f, 260f);
            Host.Drag(Middle, Middle + new Vector2(step, 0f), 6);
        }
        throw new InvalidOperationException($"Could not turn to the door behind which lies {door.nextRoom}.");
    }

    /// <summary>Degrees from the view's forward to the door, positive to the right.</summary>
    public float AngleTo(Door_DG door)
    {
        var to = door.Object.Require<Collider>().WorldCenter - View.Transform.Position;
        var forward = View.Transform.Forward;
        var right = View.Transform.Right;
        return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;
    }

    /// <summary>One tap on the door where it shows.</summary>
    public void Tap(Door_DG door) => Host.Tap(Host.ScreenPointOf(door.Object.Require<Collider>()));

    /// <summary>Turns to the door, taps to unlock, waits, taps to open, and waits for the move.</summary>
    public void GoThrough(Door_DG door)
    {
        TurnTo(door);
        Tap(door);
        Host.StepSeconds(DoorMotion.UnlockLength + 0.05f);
        Tap(door);
        Host.StepSeconds(DoorMotion.OpenLength + 0.05f);
    }

    public void TapWidget(string name) => Host.Tap(Host.ScreenPointOf(Host.Find(name).Require<Widget>()));

    /// <summary>The text of a label by name, or by a path whose first name is found anywhere ("Icon_Room/Number").</summary>
    public string TextOf(string path)
    {
        var parts = path.Split('/', 2);
        var obj = Host.Find(parts[0]);
        return (parts.Length == 1 ? obj : obj.FindRequired(parts[1])).Require<Label>().Text;
    }

    /// <summary>The room is built in its colour, a doorway only where a door is, and the room icon shows its number on its colour, with its colour's mark.</summary>
    public void AssertRoomShows(Room room)
    {
        var walls = new[] { (Manager.setWallObj_Left, room.leftRoom), (Manager.setWallObj_Front, room.frontRoom), (Manager.setWallObj_Right, room.rightRoom) };
        foreach (var (wall, behind) in walls)
        {
            Assert.Equal(room.roomColor + (behind is null ? "_Wall" : "_FrameWall"), wall!.Name);
        }
        var icon = Host.Find("Icon_Room").Require<Icon_Room>();
        Assert.Equal(room.roomNum.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf("Icon_Room/Number"));
        Assert.Equal(RoomPalette.Of(room.roomColor), icon.back.Color);
        Assert.Equal("mark-" + room.roomColor, icon.mark!.Sprite!.Name);
    }

    public string NumberOn(Door_DG door) => door.Object.FindRequired(DeathGameManager.RoomNumberPath).Require<TextLabel3D>().Text;
}
