using TenRooms.Content.Sounds;

namespace TenRooms.Content.Rig;

/// <summary>
/// A stage's three pieces from the sound library: the loop heard while the room is being solved, the escape
/// loop the unlocked door fades in, and the closing piece of the escape.
/// </summary>
public sealed record StageMusic(string Stage, string EscapeLoop, string EscapeEnd)
{
    /// <summary>What every stage plays unless it asks for its own.</summary>
    public static StageMusic Default { get; } = new(SoundNames.BgmStage, SoundNames.BgmEscapeLoop, SoundNames.BgmEscapeEnd);
}
