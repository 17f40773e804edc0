/*
 * Builds a screen for trying ads by hand, in an order its parts depend on. The canvas, its two
 * buttons and the two modal windows come first, because the ad components on the "Ads" object are
 * given those finished objects; the click handlers come last, because they call the components.
 * The hint button opens the confirm window, whose active yes button hands over to RewardsAds, and
 * the home button leaves through InterstitialAds.
 */
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Input;
using TenRooms.Game.Ads;

namespace TenRooms.Content.Showcase;

/// <summary>
/// The ad behaviours on one screen, for trying the house ads by hand: a hint window behind a rewarded ad, the
/// way home through the interstitial, and a banner at each edge.
/// </summary>
public static class AdShowcaseScene
{
    public const string Name = "0_Ads";

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        SceneBasics.AddLanguageManager(world);
        var ui = new UiFactory(world, LocalisedTexts.English);
        var canvas = ui.Canvas("Canvas");
        SceneBasics.Backdrop(ui, canvas);
        // The title and note are measured from the banner's height, not from the screen's edge, so
        // a taller banner pushes both down instead of covering them.
        var top = AdLayout.BannerHeight;
        ui.Label(canvas, "Title", "House ads / 広告", UiPlace.Top(top + 160f, 960f, 120f), UiSizes.Heading);
        ui.Label(canvas, "Note", "Mossgate", UiPlace.Top(top + 290f, 960f, 80f), UiSizes.Body, UiPalette.TextMuted);
        var hintButton = ui.PlainButton(canvas, "HintButton", "Hint / ヒント", UiPlace.Top(760f, 760f, UiSizes.MainButtonHeight), ButtonStyle.Primary);
        var homeButton = ui.PlainButton(canvas, "HomeButton", "Home / ホーム", UiPlace.Top(980f, 760f, UiSizes.MainButtonHeight));
        homeButton.Actions = PlayerAction.Back;

        var confirm = ui.Modal(canvas, "HintConfirmWindow", 900f, 760f);
        ui.Label(confirm.Card, "Ask", "Watch an ad for a hint? / 広告を見てヒントを表示しますか？", UiPlace.Top(70f, 780f, 220f), UiSizes.Body);
        // Shares its place and size with the active yes button below, so the two must not show
        // together; RewardsAds receives both objects. This one takes no press and gets no click
        // handler.
        var loading = ui.PlainButton(confirm.Card, "Button_Yes_Loding", "Loading… / 読み込み中…", UiPlace.Top(320f, 640f, UiSizes.MainButtonHeight));
        loading.Interactable = false;
        var active = ui.PlainButton(confirm.Card, "Button_Yes_Active", "Yes / はい", UiPlace.Top(320f, 640f, UiSizes.MainButtonHeight), ButtonStyle.Primary);
        var no = ui.PlainButton(confirm.Card, "Button_No", "No / いいえ", UiPlace.Top(530f, 640f, UiSizes.MainButtonHeight), ButtonStyle.Quiet);
        var hint = ui.Modal(canvas, "HintWindow", 900f, 520f);
        ui.Label(hint.Card, "Hint", "The memo has a back side. / メモには裏がある。", UiPlace.Top(90f, 780f, 220f), UiSizes.Body);
        var close = ui.PlainButton(hint.Card, "Button_Close", "OK", UiPlace.Top(360f, 480f, UiSizes.MainButtonHeight), ButtonStyle.Primary);
        // Fills the canvas but starts inactive, and is handed to InterstitialAds; shown too early,
        // it would lie over the whole screen.
        var back = ui.Panel(canvas, "Back", UiPlace.Fill(), UiPalette.Dimmer, active: false).Object;

        var ads = world.CreateObject("Ads");
        var rewards = ads.AddComponent(new RewardsAds
        {
            button_Yes_Loding = loading.Object,
            button_Yes_Active = active.Object,
            hintConfirmWindow = confirm.Root,
            hintWindow = hint.Root,
        });
        var interstitial = ads.AddComponent(new InterstitialAds { back = back });
        ads.AddComponent<UpperBannerAds>();
        ads.AddComponent<UnderBannerAds>();

        // The handlers here open the confirm window and close both windows, but none opens the
        // hint window: that is left to RewardsAds, which holds its root.
        hintButton.OnClick.Add(() => confirm.Root.SetActive(true));
        active.OnClick.Add(rewards.UserChoseToWatchAd);
        no.OnClick.Add(() => confirm.Root.SetActive(false));
        close.OnClick.Add(() => hint.Root.SetActive(false));
        homeButton.OnClick.Add(interstitial.ReturnHome);
    }
}
