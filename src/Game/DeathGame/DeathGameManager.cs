using System.Globalization;
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Stage;

namespace TenRooms.Game.DeathGame;

/// <summary>
/// Runs a death-game run: builds the maze and shows its rooms, judges each move by colour and number, counts
/// the 600 seconds down, and ends the run once, in game over or success, adding its result to the ranking.
/// </summary>
public sealed class DeathGameManager : Behaviour
{
    public static readonly Vector3 LeftWallAngles = new(-90f, 180f, 0f);
    public static readonly Vector3 FrontWallAngles = new(-90f, -90f, 0f);
    public static readonly Vector3 RightWallAngles = new(-90f, 0f, 0f);
    public static readonly Vector3 BackWallAngles = new(-90f, 90f, 0f);
    public static readonly Vector3 DoorAngles = new(0f, -90f, 0f);
    public static readonly Vector3 DoorPosition = new(2f, -0.325f, 0.6f);

    /// <summary>Child path of a door's number label.</summary>
    public const string RoomNumberPath = "Door/RoomNumber";

    public const string MoveLogLine = "部屋移動";

    /// <summary>Parent of the room's pieces; hidden when the run ends.</summary>
    public Transform room_Base = null!;

    public SceneObject blue_Ceiling = null!;
    public SceneObject green_Ceiling = null!;
    public SceneObject red_Ceiling = null!;
    public SceneObject yellow_Ceiling = null!;
    public SceneObject purple_Ceiling = null!;
    public SceneObject blue_FrameWall = null!;
    public SceneObject green_FrameWall = null!;
    public SceneObject red_FrameWall = null!;
    public SceneObject yellow_FrameWall = null!;
    public SceneObject purple_FrameWall = null!;
    public SceneObject blue_Wall = null!;
    public SceneObject green_Wall = null!;
    public SceneObject red_Wall = null!;
    public SceneObject yellow_Wall = null!;
    public SceneObject purple_Wall = null!;
    public SceneObject blue_Door = null!;
    public SceneObject green_Door = null!;
    public SceneObject red_Door = null!;
    public SceneObject yellow_Door = null!;
    public SceneObject purple_Door = null!;

    public SceneObject? setCeilingObj;
    public SceneObject? setWallObj_Left;
    public SceneObject? setWallObj_Front;
    public SceneObject? setWallObj_Right;
    public SceneObject? setWallObj_Back;

    public Icon_Room icon_Room = null!;
    public Label goalNum = null!;

    /// <summary>The room-list panel; its direct children are the 25 entries, named like "Blue_0".</summary>
    public SceneObject roomList = null!;
    public SceneObject closeButton = null!;
    public SceneObject itemGroup = null!;

    /// <summary>The pause window; while it shows, the clock stands still.</summary>
    public SceneObject? pauseMenu;
    public PhysicsRaycaster raycaster = null!;

    /// <summary>The view's drag-to-turn; off while the room list is shown.</summary>
    public CameraControl cameraControl = null!;

    /// <summary>The room behind the door just opened, set by that door before it calls <see cref="MoveRoom"/>.</summary>
    public Room? nextRoom;

    public float timeLeft = TimeText.RunLength;
    public Label timeLeft_Text = null!;
    public Label gameAccomplished_Text = null!;
    public Label score_GameOver = null!;
    public AudioClip? bgm_GameClear;
    public SceneObject canvas_Main = null!;
    public SceneObject canvas_GameOver = null!;
    public SceneObject gameOverObj = null!;
    public SceneObject canvas_GameAccomplished = null!;

    private AudioSource audioSource = null!;
    private RoomMaze maze = null!;
    private bool stopTimer;

    public List<Room> answerRoute => maze.answerRoute;

    public List<Room> remainingRoom => maze.remainingRoom;

    public Room currentRoom => maze.currentRoom;

    public int answerStep => maze.answerStep;

    public int progressNum => maze.progressNum;

    public bool isAnswer => maze.isAnswer;

    /// <summary>True while the player has paused the run.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Pauses (true) or resumes (false) the run: the clock stops, the view does not turn, nothing can be touched behind the window. A run that has ended does not pause.</summary>
    public void Pause(bool b)
    {
        if (b && stopTimer)
        {
            return;
        }
        IsPaused = b;
        pauseMenu?.SetActive(b);
        cameraControl.activeControl = !b;
        raycaster.Enabled = !b;
    }

    /// <summary>True once the run has ended, either way.</summary>
    public bool IsOver => stopTimer;

    protected override void OnTakeReferences() => audioSource = GetComponent<AudioSource>();

    protected override void OnCreated() => Create_Route();

    /// <summary>Builds the maze and its answer route, and shows the start room.</summary>
    public void Create_Route()
    {
        maze = new RoomMaze(Random.Range);
        maze.Build();
        UpdateRoomList(currentRoom);
        icon_Room.UpdateDisplay(currentRoom);
        SetRoomObj(currentRoom);
    }

    /// <summary>The countdown: the run is lost when it reaches zero.</summary>
    protected override void OnUpdate()
    {
        if (stopTimer || IsPaused)
        {
            return;
        }

        timeLeft -= Time.Delta;
        timeLeft_Text.Text = GetTimeString(timeLeft);
        if (timeLeft <= 0f)
        {
            GameOver();
        }
    }

    /// <summary>Called by a door when it has opened: leaves the room, and ends the run or enters the next one.</summary>
    public void MoveRoom()
    {
        Log.Info(MoveLogLine);
        DestroyRoomObj();
        if (!JugeFailure())
        {
            GameOver();
            return;
        }

        if (remainingRoom.Count <= 2)
        {
            GameClear();
            return;
        }

        maze.Advance(nextRoom!);
        UpdateRoomList(currentRoom);
        icon_Room.UpdateDisplay(currentRoom);
        SetRoomObj(currentRoom);
    }

    /// <summary>True when the move from the current room to the next is allowed: same colour, or same number.</summary>
    public bool JugeFailure() => nextRoom is not null && currentRoom.IsLinkedTo(nextRoom);

    /// <summary>Marks the room in the room list and rewrites the goal counter.</summary>
    public void UpdateRoomList(Room room)
    {
        roomList.FindRequired(room.ListName).Require<RoomList_Panel>().Close();
        UpdateGoal();
    }

    /// <summary>The doors still to open to win, in the stored language; any other language leaves the label as it is.</summary>
    public void UpdateGoal()
    {
        var doors = (remainingRoom.Count - 1).ToString(CultureInfo.InvariantCulture);
        switch (StoredLanguage.Read(Store))
        {
            case LanguageCode.Jp:
                goalNum.Text = "ゴールまで" + doors + "部屋";
                break;
            case LanguageCode.En:
                goalNum.Text = doors + "Room Left";
                break;
        }
    }

    /// <summary>Shows (true) or closes (false) the room list; while it shows, the view does not turn and doors cannot be touched.</summary>
    public void DisplayRoomList(bool b)
    {
        cameraControl.activeControl = !b;
        roomList.SetActive(b);
        closeButton.SetActive(b);
        itemGroup.SetActive(!b);
        raycaster.Enabled = !b;
    }

    public void GameOver()
    {
        // A run ends once: a second ending would store a second record.
        if (stopTimer)
        {
            return;
        }

        stopTimer = true;
        room_Base.Owner.SetActive(false);
        canvas_Main.SetActive(false);
        canvas_GameOver.SetActive(true);
        gameOverObj.SetActive(true);
        var rooms = progressNum.ToString(CultureInfo.InvariantCulture);
        switch (StoredLanguage.Read(Store))
        {
            case LanguageCode.Jp:
                score_GameOver.Text = rooms + "部屋";
                break;
            case LanguageCode.En:
                score_GameOver.Text = rooms + "Room";
                break;
        }

        SaveGameOverScore();
    }

    public void GameClear()
    {
        if (stopTimer)
        {
            return;
        }

        audioSource.Clip = bgm_GameClear;
        audioSource.Play();
        stopTimer = true;
        gameAccomplished_Text.Text = GetTimeString(TimeText.RunLength - timeLeft);
        room_Base.Owner.SetActive(false);
        canvas_Main.SetActive(false);
        canvas_GameAccomplished.SetActive(true);
        SaveClearScore();
    }

    private void SaveGameOverScore() => ScoreList.Add(Store, Log, GameScore.Failed(progressNum));

    private void SaveClearScore() => ScoreList.Add(Store, Log, GameScore.Clear(TimeText.RunLength - timeLeft));

    private static string GetTimeString(float time) => TimeText.Format(time);

    /// <summary>Clones the room's ceiling and walls in its colour, a frame wall where a door is, and the doors.</summary>
    private void SetRoomObj(Room room)
    {
        var color = room.roomColor;
        setCeilingObj = Place(Ceiling(color), room_Base.Owner, null);
        setWallObj_Left = Place(room.leftRoom is null ? Wall(color) : FrameWall(color), room_Base.Owner, LeftWallAngles);
        setWallObj_Front = Place(room.frontRoom is null ? Wall(color) : FrameWall(color), room_Base.Owner, FrontWallAngles);
        setWallObj_Right = Place(room.rightRoom is null ? Wall(color) : FrameWall(color), room_Base.Owner, RightWallAngles);
        setWallObj_Back = Place(FrameWall(color), room_Base.Owner, BackWallAngles);
        SetDoorObj(setWallObj_Left.Transform, room.leftRoom);
        SetDoorObj(setWallObj_Front.Transform, room.frontRoom);
        SetDoorObj(setWallObj_Right.Transform, room.rightRoom);
        SetDoorObj(setWallObj_Back.Transform, room);
    }

    /// <summary>A door in the colour of the room behind the wall, showing that room's number; the back wall's is sealed and blank.</summary>
    private void SetDoorObj(Transform wall, Room? room)
    {
        if (room is null)
        {
            return;
        }

        var isBack = wall.Owner == setWallObj_Back;
        World.Instantiate(Door(room.roomColor), wall.Owner, door =>
        {
            door.Transform.LocalEulerAngles = DoorAngles;
            door.Transform.LocalPosition = DoorPosition;
            door.FindRequired(RoomNumberPath).Require<TextLabel3D>().Text =
                isBack ? "" : room.roomNum.ToString(CultureInfo.InvariantCulture);
            var logic = door.Require<Door_DG>();
            logic.nextRoom = room;
            logic.manager = this;
            logic.isBlockade = isBack;
            door.SetActive(true);
        });
    }

    /// <summary>A clone under the parent, kept at its template's local position, turned to its wall.</summary>
    private SceneObject Place(SceneObject template, SceneObject parent, Vector3? angles) =>
        World.Instantiate(template, parent, copy =>
        {
            if (angles is { } euler)
            {
                copy.Transform.LocalEulerAngles = euler;
            }

            copy.SetActive(true);
        });

    private void DestroyRoomObj()
    {
        foreach (var piece in (ReadOnlySpan<SceneObject?>)[setCeilingObj, setWallObj_Left, setWallObj_Front, setWallObj_Right, setWallObj_Back])
        {
            if (piece is not null)
            {
                World.Destroy(piece);
            }
        }

        setCeilingObj = null;
        setWallObj_Left = null;
        setWallObj_Front = null;
        setWallObj_Right = null;
        setWallObj_Back = null;
    }

    private SceneObject Ceiling(RoomColor color) => color switch
    {
        RoomColor.Blue => blue_Ceiling,
        RoomColor.Green => green_Ceiling,
        RoomColor.Red => red_Ceiling,
        RoomColor.Yellow => yellow_Ceiling,
        _ => purple_Ceiling,
    };

    private SceneObject FrameWall(RoomColor color) => color switch
    {
        RoomColor.Blue => blue_FrameWall,
        RoomColor.Green => green_FrameWall,
        RoomColor.Red => red_FrameWall,
        RoomColor.Yellow => yellow_FrameWall,
        _ => purple_FrameWall,
    };

    private SceneObject Wall(RoomColor color) => color switch
    {
        RoomColor.Blue => blue_Wall,
        RoomColor.Green => green_Wall,
        RoomColor.Red => red_Wall,
        RoomColor.Yellow => yellow_Wall,
        _ => purple_Wall,
    };

    private SceneObject Door(RoomColor color) => color switch
    {
        RoomColor.Blue => blue_Door,
        RoomColor.Green => green_Door,
        RoomColor.Red => red_Door,
        RoomColor.Yellow => yellow_Door,
        _ => purple_Door,
    };
}
