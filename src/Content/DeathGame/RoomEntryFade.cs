using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>Stepping into a room: the view comes up out of black, so the new room does not simply pop in.</summary>
public sealed class RoomEntryFade : Behaviour
{
    public const float Length = 0.45f;

    public DeathGameManager manager = null!;

    private Image veil = null!;
    private Room? shown;
    private float left;

    protected override void OnCreated()
    {
        veil = GetComponent<Image>();
        veil.Color = veil.Color with { A = 0f };
    }

    protected override void OnUpdate()
    {
        var room = manager.currentRoom;
        if (shown is not null && room != shown)
        {
            left = Length;
        }

        shown = room;
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.Delta);
        var t = left / Length;
        veil.Color = veil.Color with { A = t * t };
    }
}
