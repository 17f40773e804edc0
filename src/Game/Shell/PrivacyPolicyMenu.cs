using TenRooms.Engine;

using TenRooms.Game.Save;

namespace TenRooms.Game.Shell;

/// <summary>The consent menu of a first run. There is no way to decline: leaving the game is declining.</summary>
public sealed class PrivacyPolicyMenu : Behaviour
{
    /// <summary>The manager whose load of the home scene acceptance starts.</summary>
    public InitialManager initialManager = null!;

    /// <summary>Completes the first run. The menu stays on screen until the home scene replaces it.</summary>
    public void Accept()
    {
        Store.Save(SaveKeys.GameInitialize, true);
        initialManager.StartSequence("LoadData");
    }

    public void OpenPrivacyPolicy() => Runtime.Platform.OpenUrl(WebLinks.Of(Runtime).PrivacyPolicy);
}
