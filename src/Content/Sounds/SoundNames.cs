/*
 * Holds the string keys under which SoundLibrary registers its recipes and looks clips up, so both
 * sides share one spelling. Keys compare ordinally, so case counts, and a repeated value would
 * make the library's constructor throw on the second Add. A new constant also needs an entry in
 * Recipes; without one the indexer throws and TryGet returns false.
 */
namespace TenRooms.Content.Sounds;

/// <summary>The names of the clips in the <see cref="SoundLibrary"/>, for scenes to refer to.</summary>
public static class SoundNames
{
    public const string Decision = "decision";
    public const string Cancel = "cancel";
    public const string ItemGet = "item_get";
    public const string DialClick = "dial_click";
    public const string KeyClick = "key_click";
    public const string Error = "error";
    public const string SuccessChime = "success_chime";
    public const string DoorRattle = "door_rattle";
    public const string Unlock = "unlock";
    public const string Creak = "creak";
    public const string SwitchClick = "switch_click";
    public const string TvNoise = "tv_noise";
    public const string TvEffect = "tv_effect";
    public const string NeedlePop = "needle_pop";
    public const string NeedlePierce = "needle_pierce";
    public const string JellySplash = "jelly_splash";
    public const string VoiceSlow = "voice_slow";
    public const string BgmStage = "bgm_stage";
    public const string BgmEscapeLoop = "bgm_escape_loop";
    /// <summary>
    /// The bgm_ prefix does not imply looping: this piece and BgmDeathGameClear are registered as
    /// one-shots, so Loops leaves them out.
    /// </summary>
    public const string BgmEscapeEnd = "bgm_escape_end";
    public const string BgmEnding = "bgm_ending";
    public const string BgmDeathGameClear = "bgm_deathgame_clear";
    public const string BgmHome = "bgm_home";
    public const string BgmDeathGame = "bgm_deathgame";
    /// <summary>
    /// Built by MusicPieces and listed in Loops, although its key has no bgm_ prefix.
    /// </summary>
    public const string DollDance = "doll_dance";
    public const string ButtonPress = "button_press";
    public const string LakeShore = "lake_shore";
    public const string ParlourCounter = "parlour_counter";
    public const string Heartbeat = "heartbeat";
    public const string KitchenHum = "kitchen_hum";
    public const string ToyWhirr = "toy_whirr";
    public const string BgmGallery = "bgm_gallery";
    public const string TapDrip = "tap_drip";
    public const string MachineHum = "machine_hum";
}
