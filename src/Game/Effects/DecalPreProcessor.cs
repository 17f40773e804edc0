using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>Gives its decal its own small distance from the surface, so overlapping decals do not flicker against each other.</summary>
public sealed class DecalPreProcessor : Behaviour
{
    protected override void OnCreated() => GetComponent<DecalProjector>().SurfaceDistance = Random.Range(0.0001f, 0.001f);
}
