namespace TenRooms.Engine.Audio;

/// <summary>
/// Named output groups whose levels are set in decibels. 0 dB is unity gain; -80 dB and below is
/// exact silence, so a settings slider at its bottom really mutes.
/// </summary>
public sealed class AudioMixer
{
    public const string Bgm = "BGM";
    public const string Se = "SE";
    public const float SilentDecibels = -80f;

    private readonly string[] names;
    private readonly float[] decibels;
    private readonly float[] gains;

    public AudioMixer(params string[] groupNames)
    {
        ArgumentNullException.ThrowIfNull(groupNames);
        if (groupNames.Distinct(StringComparer.Ordinal).Count() != groupNames.Length || groupNames.Any(string.IsNullOrEmpty))
        {
            throw new ArgumentException("Mixer group names must be distinct and non-empty: " + string.Join(", ", groupNames), nameof(groupNames));
        }

        names = [.. groupNames];
        decibels = new float[names.Length];
        gains = new float[names.Length];
        Array.Fill(gains, 1f);
    }

    /// <summary>The game's mixer: music and sound effects.</summary>
    public static AudioMixer CreateGameMixer() => new(Bgm, Se);

    public IReadOnlyList<string> Groups => names;

    /// <summary>Sets a group's level. Unknown names and NaN are refused with false.</summary>
    public bool SetFloat(string name, float value)
    {
        int index = IndexOf(name);
        if (index < 0 || float.IsNaN(value))
        {
            return false;
        }

        decibels[index] = value;
        gains[index] = DecibelsToGain(value);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        int index = IndexOf(name);
        value = index < 0 ? 0f : decibels[index];
        return index >= 0;
    }

    /// <summary>Index of a group for fast gain lookups while mixing, or -1.</summary>
    public int IndexOf(string? name) => name is null ? -1 : Array.IndexOf(names, name);

    /// <summary>Linear gain of a group; an index of -1 (no group) plays at unity.</summary>
    public float GainOf(int index) => index < 0 || index >= gains.Length ? 1f : gains[index];

    public static float DecibelsToGain(float value) =>
        value <= SilentDecibels ? 0f : MathF.Pow(10f, value / 20f);
}
