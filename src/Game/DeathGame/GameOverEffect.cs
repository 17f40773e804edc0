using TenRooms.Engine;

namespace TenRooms.Game.DeathGame;

/// <summary>The game-over effect: plays once over the result screen and goes when its animation ends.</summary>
public sealed class GameOverEffect : Behaviour
{
    public void AnimationEnd() => Object.SetActive(false);
}
