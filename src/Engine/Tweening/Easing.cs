namespace TenRooms.Engine.Tweening;

/// <summary>The easing curves: each maps 0 to 0 and 1 to 1, and the share of time gone to the share of the way gone.</summary>
public static class Easing
{
    private static readonly Dictionary<string, Ease> ByName = Enum.GetValues<Ease>().ToDictionary(static e => e.ToString(), StringComparer.OrdinalIgnoreCase);

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => t * (2f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            // The exponential curves are pinned at their ends, which the formula only approaches.
            Ease.EaseInExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.EaseOutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseInOutExpo => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>An ease by its text, in any letter case ("linear", "easeOutQuad"); an unknown text is an error naming it.</summary>
    public static Ease Parse(string name) =>
        ByName.TryGetValue(name, out var ease)
            ? ease
            : throw new ArgumentException($"Unknown ease type '{name}' (known: {string.Join(", ", ByName.Keys)}).", nameof(name));
}
