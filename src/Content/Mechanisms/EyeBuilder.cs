using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// Painted eyes in a grid on a wall, each with a small trigger volume the flashlight's beam is felt by. An
/// eye shuts under the beam colours it reacts to.
/// </summary>
public static class EyeBuilder
{
    public const float Spacing = 0.2f;
    public const float EyeSize = 0.15f;

    private static readonly Lazy<Sprite> Open = new(() => new Sprite("Open Eye", MechanismPictures.OpenEye(new(0.25f, 0.45f, 0.3f, 1f))));
    private static readonly Lazy<Sprite> Closed = new(() => new Sprite("Closed Eye", MechanismPictures.ClosedEye()));

    /// <summary>The colours one eye reacts to.</summary>
    public readonly record struct Reacts(bool Blue, bool Green, bool Red, bool Yellow);

    /// <param name="at">The grid's centre on a wall, facing into the room.</param>
    /// <param name="reacts">The reactions of each eye, row by row from the top left.</param>
    /// <param name="open">The open eye's picture, if the room paints its own; <paramref name="closed"/> the shut one's.</param>
    public static List<Eye> Grid(Room room, GameManager manager, Flashlight flashlight, Anchor at, int columns, IReadOnlyList<Reacts> reacts, Sprite? open = null, Sprite? closed = null)
    {
        open ??= Open.Value;
        closed ??= Closed.Value;
        var rows = (reacts.Count + columns - 1) / columns;
        var board = room.PlaceWorking(new Prop("Eyes", p =>
            p.Panel(MechanismLooks.Plate, (columns * Spacing) + 0.1f, (rows * Spacing) + 0.1f, 0.012f, 0.02f, new Vector3(0f, 0f, 0.006f))), at).Object;
        var eyes = new List<Eye>();
        for (var i = 0; i < reacts.Count; i++)
        {
            var (col, row) = (i % columns, i / columns);
            var obj = room.World.CreateObject($"Eye{i}", board);
            obj.Transform.LocalPosition = new Vector3((col - ((columns - 1) / 2f)) * Spacing, (((rows - 1) / 2f) - row) * Spacing, 0.014f);
            obj.AddComponent(new SpriteRenderer { Sprite = open, Size = new Vector2(EyeSize, EyeSize), Lit = true });
            obj.AddComponent(new SphereCollider { Radius = 0.05f, IsTrigger = true });
            eyes.Add(obj.AddComponent(new Eye
            {
                gameManager = manager,
                flashlight = flashlight,
                react_Blue = reacts[i].Blue,
                react_Green = reacts[i].Green,
                react_Red = reacts[i].Red,
                react_Yellow = reacts[i].Yellow,
                openEye = open,
                closeEye = closed,
            }));
        }
        return eyes;
    }
}
