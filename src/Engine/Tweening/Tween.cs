namespace TenRooms.Engine.Tweening;

/// <summary>Builds a tween request from alternating keys and values, as the scenes write them.</summary>
public static class Tween
{
    /// <summary>Hash("position", p, "time", 5f, "easeType", "linear") gives a request with those three entries.</summary>
    public static Dictionary<string, object> Hash(params object[] keysAndValues)
    {
        if (keysAndValues.Length % 2 != 0)
        {
            throw new ArgumentException("A tween request needs a value after every key.", nameof(keysAndValues));
        }
        var request = new Dictionary<string, object>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < keysAndValues.Length; i += 2)
        {
            if (keysAndValues[i] is not string key)
            {
                throw new ArgumentException($"Entry {i} of a tween request should be a key text, not {keysAndValues[i]?.GetType().Name ?? "null"}.", nameof(keysAndValues));
            }
            request[key] = keysAndValues[i + 1] ?? throw new ArgumentException($"The tween request's '{key}' has no value.", nameof(keysAndValues));
        }
        return request;
    }
}
