using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Finds the light of a world that keeps changing its colour or brightness while staying where it is: one
/// that changed in two frames running. Such a light's share of the picture can be kept apart and laid over
/// with its current colour, rather than the room drawn again for it. The first one found is kept while it
/// stays active; a second pulsing light is left to the ordinary redraw.
/// </summary>
public sealed class PulsingLight
{
    private readonly Dictionary<Light, (Vector4 Colour, Matrix4x4 Place, int ChangedRunning)> seen = [];
    private World? world;

    /// <summary>The light found, or null.</summary>
    public Light? Found { get; private set; }

    /// <summary>Looks at the world's lights once a frame.</summary>
    public void Observe(World current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (current != world)
        {
            world = current;
            seen.Clear();
            Found = null;
        }
        if (Found is { } found && !found.IsActive)
        {
            Found = null;
        }
        var lights = current.Index.All<Light>();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var colour = new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f) * light.Intensity;
            var place = light.Transform.LocalToWorld;
            if (!seen.TryGetValue(light, out var last))
            {
                seen[light] = (colour, place, 0);
                continue;
            }
            var running = colour != last.Colour && place == last.Place ? last.ChangedRunning + 1 : 0;
            seen[light] = (colour, place, running);
            if (Found is null && running >= 2 && light.IsActive)
            {
                Found = light;
            }
        }
    }
}
