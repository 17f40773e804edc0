namespace TenRooms.Engine.Animation;

/// <summary>The keys of one track in time order, and where a time falls between them.</summary>
internal sealed class Keyframes<T>
{
    private readonly float[] times;

    public Keyframes(string clipName, float length, (float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"A track of clip '{clipName}' needs at least one key.", nameof(keys));
        }
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        foreach (var key in sorted)
        {
            if (key.Time < 0f || key.Time > length || float.IsNaN(key.Time))
            {
                throw new ArgumentOutOfRangeException(nameof(keys), $"A key at {key.Time}s lies outside clip '{clipName}' (0 to {length}s).");
            }
        }
        times = [.. sorted.Select(static k => k.Time)];
        Values = [.. sorted.Select(static k => k.Value)];
    }

    public T[] Values { get; }

    /// <summary>
    /// The key at or before the time and the blend towards the next one, 0 to 1. Before the first key and
    /// after the last the track holds that key's value.
    /// </summary>
    public int Locate(float time, out float blend)
    {
        blend = 0f;
        if (time <= times[0])
        {
            return 0;
        }
        var last = times.Length - 1;
        if (time >= times[last])
        {
            return last;
        }
        var i = 0;
        while (times[i + 1] <= time)
        {
            i++;
        }
        var span = times[i + 1] - times[i];
        blend = span > 0f ? (time - times[i]) / span : 0f;
        return i;
    }

    /// <summary>The value at the time, blended by the given interpolation.</summary>
    public T Sample(float time, Func<T, T, float, T> interpolate)
    {
        var i = Locate(time, out var blend);
        return blend <= 0f ? Values[i] : interpolate(Values[i], Values[i + 1], blend);
    }
}
