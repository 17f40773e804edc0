using TenRooms.Engine;
using TenRooms.Game.Ads;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>What an exit door is wired to in its stage.</summary>
/// <param name="Movie">What the escape animation shows as the door opens.</param>
/// <param name="UnlockKey">The save key written when the player escapes.</param>
public sealed record DoorSetup(GameManager Manager, InterstitialAds Interstitial, SceneObject CanvasMain, SceneObject Movie, string UnlockKey);
