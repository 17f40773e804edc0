using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Ui;

/// <summary>A screen's interface sounds: the scene's <see cref="BasicSE"/>, and controls bound to its decision and cancel sounds.</summary>
internal sealed class SceneSounds(BasicSE basicSE)
{
    public BasicSE BasicSE { get; } = basicSE;

    /// <summary>The scene's sound object, with the library's decision, cancel and item-get sounds.</summary>
    public static SceneSounds Create(World world)
    {
        var obj = world.CreateObject("BasicSE");
        obj.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });
        var library = SoundLibrary.Shared;
        return new SceneSounds(obj.AddComponent(new BasicSE
        {
            decision = library[SoundNames.Decision],
            cancel = library[SoundNames.Cancel],
            itemGet = library[SoundNames.ItemGet],
        }));
    }

    /// <summary>A looping piece that starts with the scene, through the music group.</summary>
    public static void Music(World world, string clip) =>
        world.CreateObject("Music").AddComponent(new AudioSource
        {
            Clip = SoundLibrary.Shared[clip],
            Loop = true,
            OutputGroup = AudioMixer.Bgm,
            PlayOnAwake = true,
        });

    /// <summary>The control clicks with the decision sound; bind its own action after this.</summary>
    public Button Decision(Button button)
    {
        button.OnClick.Add(BasicSE.PlaySound_Decision);
        return button;
    }

    /// <summary>The control steps back with the cancel sound.</summary>
    public Button Cancel(Button button)
    {
        button.OnClick.Add(BasicSE.PlaySound_Cancel);
        return button;
    }
}
