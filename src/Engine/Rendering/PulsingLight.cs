using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Finds the light of a world that keeps changing its colour or brightness while staying where it is: one
/// that changed twice within a second's frames (a beacon swelling every frame, a bulb flickering every few
/// tenths of a second). Such a light's share of the picture can be kept apart and laid over
/// with its current colour, rather than the room drawn again for it. The first one found is kept while it
/// stays active; a second pulsing light is left to the ordinary redraw.
/// </summary>
public sealed class PulsingLight
{
    /// <summary>Two changes at most this many frames apart make a light pulsing.</summary>
    public const int PulseFrames = 60;

    private readonly Dictionary<Light, (Vector4 Colour, Matrix4x4 Place, long ChangedAt)> seen = [];
    private long frame;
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
        frame++;
        var lights = current.Index.All<Light>();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var colour = new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f) * light.Intensity;
            var place = light.Transform.LocalToWorld;
            if (!seen.TryGetValue(light, out var last))
            {
                seen[light] = (colour, place, long.MinValue / 2);
                continue;
            }
            if (place != last.Place)
            {
                // A light that moves calls for a redraw anyway.
                seen[light] = (colour, place, long.MinValue / 2);
                continue;
            }
            if (colour == last.Colour)
            {
                continue;
            }
            seen[light] = (colour, place, frame);
            if (Found is null && frame - last.ChangedAt <= PulseFrames && light.IsActive)
            {
                Found = light;
            }
        }
    }
}
