/*
 * Collects the scene objects for the rooms in five-slot arrays and hands them to the
 * DeathGameManager, which has a separate field for each colour and part. The arrays must be filled
 * before ApplyTo is called, because it copies what the slots hold at that moment.
 */
using TenRooms.Engine;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>The room templates by colour, in <see cref="RoomColor"/> order.</summary>
internal sealed class RoomTemplates
{
    public SceneObject[] Ceilings { get; } = new SceneObject[5];

    public SceneObject[] Walls { get; } = new SceneObject[5];

    public SceneObject[] FrameWalls { get; } = new SceneObject[5];

    public SceneObject[] Doors { get; } = new SceneObject[5];

    /// <summary>
    /// Index 0 is blue, 1 green, 2 red, 3 yellow and 4 purple, so Walls[2] ends up in red_Wall. A
    /// slot left unfilled puts null in its field.
    /// </summary>
    public void ApplyTo(DeathGameManager manager)
    {
        (manager.blue_Ceiling, manager.green_Ceiling, manager.red_Ceiling, manager.yellow_Ceiling, manager.purple_Ceiling) =
            (Ceilings[0], Ceilings[1], Ceilings[2], Ceilings[3], Ceilings[4]);
        (manager.blue_Wall, manager.green_Wall, manager.red_Wall, manager.yellow_Wall, manager.purple_Wall) =
            (Walls[0], Walls[1], Walls[2], Walls[3], Walls[4]);
        (manager.blue_FrameWall, manager.green_FrameWall, manager.red_FrameWall, manager.yellow_FrameWall, manager.purple_FrameWall) =
            (FrameWalls[0], FrameWalls[1], FrameWalls[2], FrameWalls[3], FrameWalls[4]);
        (manager.blue_Door, manager.green_Door, manager.red_Door, manager.yellow_Door, manager.purple_Door) =
            (Doors[0], Doors[1], Doors[2], Doors[3], Doors[4]);
    }
}
