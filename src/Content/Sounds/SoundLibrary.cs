using System.Diagnostics.CodeAnalysis;
using TenRooms.Engine.Audio;

namespace TenRooms.Content.Sounds;

/// <summary>
/// Every sound of the game, each synthesised in code the first time it is asked for and kept for the rest
/// of the run. The pieces are independent, so <see cref="MakeAll"/> builds them in parallel.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly (string Name, bool Loop, Func<float[]> Build)[] Recipes =
    [
        (SoundNames.BgmStage, true, MusicPieces.Stage),
        (SoundNames.BgmEscapeLoop, true, MusicPieces.EscapeLoop),
        (SoundNames.BgmEnding, true, MusicPieces.Ending),
        (SoundNames.BgmHome, true, MusicPieces.Home),
        (SoundNames.BgmDeathGame, true, MusicPieces.DeathGame),
        (SoundNames.BgmEscapeEnd, false, MusicPieces.EscapeEnd),
        (SoundNames.BgmDeathGameClear, false, MusicPieces.DeathGameClear),
        (SoundNames.TvNoise, true, SoundEffects.TvNoise),
        (SoundNames.VoiceSlow, true, SoundEffects.VoiceSlow),
        (SoundNames.Decision, false, SoundEffects.Decision),
        (SoundNames.Cancel, false, SoundEffects.Cancel),
        (SoundNames.ItemGet, false, SoundEffects.ItemGet),
        (SoundNames.DialClick, false, SoundEffects.DialClick),
        (SoundNames.KeyClick, false, SoundEffects.KeyClick),
        (SoundNames.Error, false, SoundEffects.Error),
        (SoundNames.SuccessChime, false, SoundEffects.SuccessChime),
        (SoundNames.DoorRattle, false, SoundEffects.DoorRattle),
        (SoundNames.Unlock, false, SoundEffects.Unlock),
        (SoundNames.Creak, false, SoundEffects.Creak),
        (SoundNames.SwitchClick, false, SoundEffects.SwitchClick),
        (SoundNames.TvEffect, false, SoundEffects.TvEffect),
        (SoundNames.NeedlePop, false, SoundEffects.NeedlePop),
        (SoundNames.NeedlePierce, false, SoundEffects.NeedlePierce),
        (SoundNames.JellySplash, false, SoundEffects.JellySplash),
        (SoundNames.DollDance, true, MusicPieces.DollDance),
        (SoundNames.ButtonPress, false, SoundEffects.ButtonPress),
        (SoundNames.LakeShore, true, SoundEffects.LakeShore),
        (SoundNames.ParlourCounter, true, SoundEffects.ParlourCounter),
        (SoundNames.Heartbeat, false, SoundEffects.Heartbeat),
        (SoundNames.KitchenHum, true, SoundEffects.KitchenHum),
        (SoundNames.ToyWhirr, true, SoundEffects.ToyWhirr),
        (SoundNames.BgmGallery, true, MusicPieces.Gallery),
        (SoundNames.TapDrip, true, SoundEffects.TapDrip),
        (SoundNames.MachineHum, true, SoundEffects.MachineHum),
    ];

    private static readonly Lazy<SoundLibrary> Loaded = new(() => new SoundLibrary());

    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    private SoundLibrary()
    {
        foreach (var (name, _, build) in Recipes)
        {
            clips.Add(name, new Lazy<AudioClip>(() => new AudioClip(name, build())));
        }

        Loops = [.. Recipes.Where(r => r.Loop).Select(r => r.Name)];
    }

    /// <summary>
    /// The library. Each clip is synthesised the first time it is asked for (a scene waits only for its own
    /// clips) and shared afterwards; <see cref="MakeAll"/> makes the rest ahead of need.
    /// </summary>
    public static SoundLibrary Shared => Loaded.Value;

    public IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>The clips made to play looped: they join end to start without a seam.</summary>
    public IReadOnlyList<string> Loops { get; }

    /// <summary>A clip by name; an unknown name is a mistake in a scene and fails with that name.</summary>
    public AudioClip this[string name] =>
        clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"No sound named '{name}' in the sound library.");

    public bool TryGet(string name, [MaybeNullWhen(false)] out AudioClip clip)
    {
        clip = clips.TryGetValue(name, out var made) ? made.Value : null;
        return clip is not null;
    }

    /// <summary>Synthesises every clip not made yet, in parallel: the longest piece sets the time, not the sum.</summary>
    public void MakeAll() => Parallel.ForEach(clips.Values, clip => _ = clip.Value);
}
