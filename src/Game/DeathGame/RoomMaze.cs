namespace TenRooms.Game.DeathGame;

/// <summary>
/// The maze of one death-game run: 25 rooms, one of each colour and number, a hidden answer route through
/// all of them in which every room is linked to the next, the doors of the room the player stands in, and
/// the bookkeeping of each move. Every random integer comes from <c>drawRange(min, max)</c>, in [min, max).
/// </summary>
public sealed class RoomMaze(Func<int, int, int> drawRange)
{
    public const int ColorCount = 5;
    public const int NumberCount = 5;
    public const int RoomCount = ColorCount * NumberCount;

    /// <summary>Doors per room: left, front and right.</summary>
    private const int DoorCount = 3;

    private List<Room> rooms = [];

    /// <summary>Every room in route order; entry 0 is the start room.</summary>
    public List<Room> answerRoute { get; private set; } = [];

    /// <summary>The rooms the player has not left yet, the current one included, in creation order.</summary>
    public List<Room> remainingRoom { get; private set; } = [];

    public Room currentRoom { get; private set; } = null!;

    /// <summary>While on the route: where <see cref="currentRoom"/> stands in it.</summary>
    public int answerStep { get; private set; }

    /// <summary>Doors passed so far.</summary>
    public int progressNum { get; private set; }

    /// <summary>True while the player has opened only route doors; once false, it stays false.</summary>
    public bool isAnswer { get; private set; } = true;

    /// <summary>How many route attempts the last build took; a failed attempt reached a room with no linked room left.</summary>
    public int Attempts { get; private set; }

    /// <summary>Builds rooms and route, retrying from scratch until a route reaches all 25, and fills the start room's doors.</summary>
    public void Build()
    {
        Attempts = 0;
        do
        {
            Attempts++;
        }
        while (!TryRoute());

        foreach (var room in answerRoute)
        {
            CreateAnswerRoute(room);
        }

        currentRoom = answerRoute[0];
        CreateRoomData(currentRoom);
    }

    /// <summary>The maze side of an allowed move into <paramref name="nextRoom"/>: the room left is gone for good.</summary>
    public void Advance(Room nextRoom)
    {
        progressNum++;
        remainingRoom.Remove(currentRoom);
        if (isAnswer && answerStep + 1 < answerRoute.Count && nextRoom == answerRoute[answerStep + 1])
        {
            answerStep++;
            currentRoom = answerRoute[answerStep];
        }
        else
        {
            // Off the route nothing is promised: even a later route room loses its route door.
            currentRoom = nextRoom;
            isAnswer = false;
            nextRoom.leftRoom = null;
            nextRoom.frontRoom = null;
            nextRoom.rightRoom = null;
        }

        CreateRoomData(currentRoom);
    }

    private bool TryRoute()
    {
        Initialize_Rooms();
        answerRoute = new List<Room>(RoomCount);
        var chosen = rooms[drawRange(0, rooms.Count)];
        while (true)
        {
            rooms.Remove(chosen);
            answerRoute.Add(chosen);
            if (rooms.Count == 0)
            {
                return true;
            }

            var candidates = ListCandidates(answerRoute[^1]);
            if (candidates.Count == 0)
            {
                return false;
            }

            chosen = candidates[drawRange(0, candidates.Count)];
        }
    }

    private void Initialize_Rooms()
    {
        rooms = new List<Room>(RoomCount);
        for (var color = 0; color < ColorCount; color++)
        {
            for (var number = 0; number < NumberCount; number++)
            {
                rooms.Add(new Room((RoomColor)color, number));
            }
        }

        remainingRoom = [.. rooms];
    }

    /// <summary>The rooms not yet on the route that share a colour or a number with <paramref name="baseRoom"/>, in creation order.</summary>
    private List<Room> ListCandidates(Room baseRoom)
    {
        var candidates = new List<Room>(ColorCount + NumberCount);
        foreach (var room in rooms)
        {
            if (room.IsLinkedTo(baseRoom))
            {
                candidates.Add(room);
            }
        }

        return candidates;
    }

    /// <summary>Puts the door to the next route room on a random wall; the last room gets none.</summary>
    private void CreateAnswerRoute(Room room)
    {
        var k = answerRoute.IndexOf(room);
        if (k == answerRoute.Count - 1)
        {
            return;
        }

        var next = answerRoute[k + 1];
        switch (drawRange(0, DoorCount))
        {
            case 0:
                room.leftRoom = next;
                break;
            case 1:
                room.frontRoom = next;
                break;
            default:
                room.rightRoom = next;
                break;
        }
    }

    /// <summary>Fills the room's empty doors, left to right, with different rooms the player has not left.</summary>
    private void CreateRoomData(Room room)
    {
        var pool = new List<Room>(remainingRoom);
        pool.Remove(room);
        RemoveTarget(pool, room.leftRoom);
        RemoveTarget(pool, room.frontRoom);
        RemoveTarget(pool, room.rightRoom);
        room.leftRoom ??= DrawFrom(pool);
        room.frontRoom ??= DrawFrom(pool);
        room.rightRoom ??= DrawFrom(pool);
    }

    private static void RemoveTarget(List<Room> pool, Room? target)
    {
        if (target is not null)
        {
            pool.Remove(target);
        }
    }

    private Room? DrawFrom(List<Room> pool)
    {
        if (pool.Count == 0)
        {
            return null;
        }

        var p = drawRange(0, pool.Count);
        var room = pool[p];
        pool.RemoveAt(p);
        return room;
    }
}
