namespace TenRooms.Engine.Animation;

/// <summary>One named clip of a legacy animation: its speed, and its time while it plays.</summary>
public sealed class LegacyClipState
{
    internal LegacyClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed: 0.5 plays at half speed. It is kept whether the clip plays or not.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds of the clip played since it started, through every pass of a looping clip.</summary>
    public float Time => (float)Player.Time;

    public float Length => Clip.Length;

    internal ClipPlayer Player { get; } = new();

    internal LegacyClipState Copy() => new(Name, Clip) { Speed = Speed };
}
