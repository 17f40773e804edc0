using TenRooms.Engine;
using TenRooms.Engine.Animation;

namespace TenRooms.Game.Effects;

/// <summary>Plays one clip of its object's animation at another speed, once, when created.</summary>
public sealed class animSpeed : Behaviour
{
    public float s = 0.2f;
    public string clipName = "";

    protected override void OnCreated() => GetComponent<LegacyAnimation>().SetSpeed(clipName, s);
}
