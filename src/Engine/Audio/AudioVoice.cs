namespace TenRooms.Engine.Audio;

/// <summary>A free-running voice: a one-shot owned by a channel, or a stopped sound fading out.</summary>
internal struct AudioVoice
{
    public AudioClip Clip;
    public double Position;
    public float LastGain;
    public float VolumeScale;

    /// <summary>Null once the voice is fading: it then keeps its own step and fades to silence.</summary>
    public AudioChannel? Owner;
    public double FadeStep;
    public bool FadeLoop;
    public int FadeLeft;
    public long Serial;
}
