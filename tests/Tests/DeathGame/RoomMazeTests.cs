using CsCheck;
using TenRooms.Game.DeathGame;

namespace TenRooms.Tests.DeathGame;

public sealed class RoomMazeTests
{
    private static RoomMaze Built(ScriptedDraws draws)
    {
        var maze = new RoomMaze(draws.Draw);
        maze.Build();
        return maze;
    }

    private static Room?[] Doors(Room room) => [room.leftRoom, room.frontRoom, room.rightRoom];

    private static List<Room> Targets(Room room) => [.. Doors(room).OfType<Room>()];

    [Fact]
    public void Build_OverManySeeds_RoutesThroughEveryRoomOnceWithOneRouteDoorEach()
    {
        Gen.Int.Sample(seed =>
        {
            var maze = Built(ScriptedDraws.Seeded(seed));
            var route = maze.answerRoute;

            Assert.Equal(RoomMaze.RoomCount, route.Distinct().Count());
            Assert.Equal(RoomMaze.RoomCount, route.Count);
            Assert.All(route.Zip(route.Skip(1)), pair => Assert.True(pair.First.IsLinkedTo(pair.Second), $"{pair.First} -> {pair.Second}"));
            // Still all 25, in creation order: colour by colour, numbers 0 to 4.
            Assert.Equal(Enumerable.Range(0, 25).Select(i => $"{(RoomColor)(i / 5)}_{i % 5}"), maze.remainingRoom.Select(r => r.ListName));
            Assert.Same(route[0], maze.currentRoom);
            for (var k = 1; k < route.Count; k++)
            {
                // Only the start room has had its other doors drawn.
                var expected = k == route.Count - 1 ? [] : new[] { route[k + 1] };
                Assert.Equal(expected, Targets(route[k]));
            }
            var start = Targets(route[0]);
            Assert.Equal(3, start.Distinct().Count());
            Assert.Contains(route[1], start);
            Assert.DoesNotContain(route[0], start);
        }, iter: 2000);
    }

    [Fact]
    public void Build_WithEveryDrawZero_FollowsTheFirstCandidateAndDrawsInTheDocumentedOrder()
    {
        var draws = new ScriptedDraws();
        var maze = Built(draws);

        Assert.Equal(
            "Blue_0 Blue_1 Blue_2 Blue_3 Blue_4 Green_4 Green_0 Green_1 Green_2 Green_3 Red_3 Red_0 Red_1 Red_2 Red_4 "
            + "Yellow_4 Yellow_0 Yellow_1 Yellow_2 Yellow_3 Purple_3 Purple_0 Purple_1 Purple_2 Purple_4",
            string.Join(" ", maze.answerRoute));
        int[] candidates = [8, 7, 6, 5, 4, 7, 6, 5, 4, 3, 6, 5, 4, 3, 2, 5, 4, 3, 2, 1, 4, 3, 2, 1];
        int[] expected = [25, .. candidates, .. Enumerable.Repeat(3, 24), 23, 22];
        Assert.Equal(expected, draws.MaxesFrom(0));
        Assert.All(draws.Draws, d => Assert.Equal(0, d.Min));
        Assert.Equal(1, maze.Attempts);
        // Route door 0 is the left one; the start room's other doors are the first two of the remaining pool.
        var start = maze.currentRoom;
        Assert.Equal(("Blue_1", "Blue_2", "Blue_3"), (start.leftRoom!.ListName, start.frontRoom!.ListName, start.rightRoom!.ListName));
    }

    [Fact]
    public void Build_OverManySeeds_RetriesFromTheStartDrawAndSpendsOneWallDrawPerRouteRoom()
    {
        Gen.Int.Sample(seed =>
        {
            var draws = ScriptedDraws.Seeded(seed);
            var maze = Built(draws);
            var all = draws.Draws;

            var starts = all.Select((d, i) => (d, i)).Where(x => x.d.Max == 25).Select(x => x.i).ToList();
            Assert.Equal(maze.Attempts, starts.Count);
            Assert.Equal(0, starts[0]);
            var routeEnd = starts[^1] + 25;
            Assert.Equal(Enumerable.Repeat(3, 24).Concat([23, 22]), draws.MaxesFrom(routeEnd));
            // Each route room's door draw put the next room behind that wall.
            for (var k = 0; k < 24; k++)
            {
                Assert.Same(maze.answerRoute[k + 1], Doors(maze.answerRoute[k])[all[routeEnd + k].Value]);
            }
        }, iter: 300);
    }

    [Fact]
    public void Advance_OnTheRouteAndOffIt_DrawsOnlyTheEmptyDoorsOverAShrinkingPool()
    {
        var draws = new ScriptedDraws();
        var maze = Built(draws);
        var before = draws.Draws.Count;

        maze.Advance(maze.answerRoute[1]);

        // On the route at 24 rooms: the route door stays, two doors from the 22 others.
        Assert.Equal([22, 21], draws.MaxesFrom(before));
        Assert.True(maze.isAnswer);
        Assert.Equal(1, maze.answerStep);

        // Blue_1's route door is its left one (draw 0); its front door was drawn: Blue_3, same colour.
        var drawn = maze.currentRoom.frontRoom!;
        Assert.True(drawn.IsLinkedTo(maze.currentRoom));
        before = draws.Draws.Count;
        maze.Advance(drawn);

        Assert.False(maze.isAnswer);
        Assert.Equal([22, 21, 20], draws.MaxesFrom(before));
        Assert.Equal(1, maze.answerStep);
        Assert.Equal(2, maze.progressNum);
    }

    [Fact]
    public void Runs_OverManySeeds_KeepTheDoorRulesAndTheDoorCountTableUntilTheLastRoom()
    {
        Gen.Int.Sample(seed =>
        {
            var picks = new Random(seed ^ 0x5eed);
            var maze = Built(ScriptedDraws.Seeded(seed));
            var left = new HashSet<Room>();
            while (true)
            {
                var room = maze.currentRoom;
                var doors = Targets(room);
                var r = maze.remainingRoom.Count;
                Assert.Equal(RoomMaze.RoomCount - maze.progressNum, r);
                Assert.Contains(room, maze.remainingRoom);
                Assert.Equal(doors.Count, doors.Distinct().Count());
                Assert.DoesNotContain(room, doors);
                Assert.All(doors, d => Assert.Contains(d, maze.remainingRoom));
                Assert.All(doors, d => Assert.DoesNotContain(d, left));
                if (maze.isAnswer)
                {
                    Assert.Same(maze.answerRoute[maze.answerStep], room);
                    Assert.Single(doors, d => d == maze.answerRoute[maze.answerStep + 1]);
                }
                Assert.Equal(DoorCount(r), doors.Count);
                if (!maze.isAnswer)
                {
                    // Off the route every door is drawn, left first: with fewer than three, the right wall is the empty one.
                    Assert.All(Doors(room).Take(doors.Count), d => Assert.NotNull(d));
                }

                var allowed = doors.Where(room.IsLinkedTo).ToList();
                if (allowed.Count == 0 || r <= 2)
                {
                    return;
                }
                // Mostly the route, sometimes a linked drawn door, to explore both states.
                var onRoute = maze.isAnswer ? maze.answerRoute[maze.answerStep + 1] : null;
                var next = onRoute is not null && picks.Next(4) > 0 ? onRoute : allowed[picks.Next(allowed.Count)];
                left.Add(room);
                maze.Advance(next);
            }
        }, iter: 2000);
    }

    /// <summary>Doors a room has by the rooms remaining, on the route (route door plus drawn ones) or off it.</summary>
    private static int DoorCount(int remaining) => Math.Min(3, remaining - 1);
}
