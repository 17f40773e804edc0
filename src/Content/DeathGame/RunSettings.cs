using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Content.DeathGame;

/// <summary>The stored settings for a run: the mixer's levels and the speed and direction of the view drags.</summary>
public sealed class RunSettings : Behaviour
{
    public List<CameraControl> views = [];

    protected override void OnCreated()
    {
        var mixer = AudioSystem.Ensure(Runtime).Mixer;
        mixer.SetFloat(AudioMixer.Bgm, StoredSetting.Load(Store, SaveKeys.BGM_Volume));
        mixer.SetFloat(AudioMixer.Se, StoredSetting.Load(Store, SaveKeys.SE_Volume));
        foreach (var view in views)
        {
            view.roteSpeed = StoredSetting.Load(Store, SaveKeys.CameraRoteSpeed);
            view.roteDir = StoredSetting.Load(Store, SaveKeys.CameraRoteDir);
        }
    }
}
