namespace TenRooms.Engine.Rendering;

/// <summary>
/// The lights the room shader draws this frame: every active light with some intensity, up to the limits
/// below, in scene order. The limits hold a stage's room light, flickering bulbs, lamps and coloured beams
/// with room to spare; a scene that passes one is told once in the log, naming the lights left out.
/// </summary>
public sealed class SceneLights
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;
    public const int MaxSpot = 4;

    private readonly Light[] directional = new Light[MaxDirectional];
    private readonly Light[] point = new Light[MaxPoint];
    private readonly Light[] spot = new Light[MaxSpot];
    private World? warnedFor;

    /// <summary>
    /// Lights of each kind on objects that are shown, lit or not, up to the limits: what a shader built for
    /// the scene makes room for, so that switching a lamp or dimming it needs no other build. Lights on hidden
    /// objects (rooms not yet entered) are left out, as every slot costs every pixel.
    /// </summary>
    public (int Directional, int Point, int Spot) Slots { get; private set; }

    public int DirectionalCount { get; private set; }

    public int PointCount { get; private set; }

    public int SpotCount { get; private set; }

    public ReadOnlySpan<Light> Directional => directional.AsSpan(0, DirectionalCount);

    public ReadOnlySpan<Light> Point => point.AsSpan(0, PointCount);

    public ReadOnlySpan<Light> Spot => spot.AsSpan(0, SpotCount);

    /// <summary>Gathers the lit lights; <paramref name="keep"/>, when active, is kept even while dark, so a picture of its light alone can be drawn.</summary>
    public void Gather(World world, Light? keep = null)
    {
        int directionals = 0, points = 0, spots = 0;
        int directionalSlots = 0, pointSlots = 0, spotSlots = 0;
        List<string>? left = null;
        var lights = world.Index.All<Light>();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Object.ActiveInHierarchy)
            {
                switch (light.Type)
                {
                    case LightType.Directional:
                        directionalSlots++;
                        break;
                    case LightType.Spot:
                        spotSlots++;
                        break;
                    default:
                        pointSlots++;
                        break;
                }
            }
            if (!light.IsActive || (light.Intensity <= 0f && light != keep))
            {
                continue;
            }
            var kept = light.Type switch
            {
                LightType.Directional => Keep(directional, ref directionals, light),
                LightType.Spot => Keep(spot, ref spots, light),
                _ => Keep(point, ref points, light),
            };
            if (!kept && warnedFor != world)
            {
                (left ??= []).Add($"{light.Type} '{light.Object.PathName}'");
            }
        }
        DirectionalCount = directionals;
        PointCount = points;
        SpotCount = spots;
        Slots = (Math.Min(directionalSlots, MaxDirectional), Math.Min(pointSlots, MaxPoint), Math.Min(spotSlots, MaxSpot));
        if (left is not null)
        {
            warnedFor = world;
            world.Runtime.Log.Warn(
                $"Scene '{world.SceneName}' has more lights than are drawn ({MaxDirectional} directional, {MaxPoint} point, {MaxSpot} spot); left out: {string.Join(", ", left)}.");
        }
    }

    private static bool Keep(Light[] into, ref int count, Light light)
    {
        if (count >= into.Length)
        {
            return false;
        }
        into[count++] = light;
        return true;
    }
}
