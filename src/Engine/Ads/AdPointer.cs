using System.Numerics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Ads;

/// <summary>
/// The ads' hold on the pointer, before anything else of the frame sees it: everything while a full-screen ad
/// is shown (its close and action buttons, and Esc), and a press that begins on a banner until its release.
/// A press begun on an ad stays the ad's until released, even if the ad goes away first.
/// </summary>
internal sealed class AdPointer(AdService service) : IInputOverlay
{
    private Target pressTarget;
    private FullScreenAd? pressedAd;
    private BannerView? pressedBanner;
    private bool pressCaptured;

    private enum Target
    {
        None,
        Elsewhere,
        Close,
        Action,
    }

    public void Capture(ref InputFrame input, ScreenLayout layout)
    {
        if (service.OnScreen is { } ad)
        {
            CaptureFullScreen(ad, ref input, layout.ToReference(input.PointerPosition));
            return;
        }
        if (input.PointerPressed)
        {
            pressedBanner = service.BannerAt(input.PointerPosition, layout);
            pressCaptured = pressedBanner is not null;
        }
        if (!pressCaptured)
        {
            return;
        }
        if (input.PointerReleased)
        {
            if (pressedBanner is { IsVisible: true } banner && AdService.BannerRect(banner, layout).Contains(input.PointerPosition))
            {
                service.Follow(banner, opens: true);
            }
            pressedBanner = null;
            pressCaptured = false;
        }
        RemovePointer(ref input);
    }

    private void CaptureFullScreen(FullScreenAd ad, ref InputFrame input, Vector2 at)
    {
        if (!ReferenceEquals(ad, pressedAd))
        {
            // A new ad: a press left over from an earlier one does not count on this one's buttons.
            pressedAd = ad;
            pressTarget = Target.None;
        }
        if (input.PointerPressed)
        {
            pressTarget = AdLayout.CloseButton.Contains(at) ? Target.Close
                : AdLayout.ActionButton.Contains(at) ? Target.Action
                : Target.Elsewhere;
        }
        if (input.PointerReleased)
        {
            if (pressTarget == Target.Close && AdLayout.CloseButton.Contains(at))
            {
                service.CloseOnScreen();
            }
            else if (pressTarget == Target.Action && AdLayout.ActionButton.Contains(at))
            {
                service.Follow(ad, opens: false);
            }
            pressTarget = Target.None;
        }
        if (input.IsKeyPressed(Key.Escape) || (input.ActionsPressed & PlayerAction.Back) != 0)
        {
            service.CloseOnScreen();
        }
        pressCaptured = input.PointerHeld;
        pressedBanner = null;
        RemovePointer(ref input);
        input.KeysHeld = 0;
        input.KeysPressed = 0;
        input.ActionsPressed = PlayerAction.None;
        input.PadHeld = 0;
        input.PadPressed = 0;
        input.LeftStick = default;
        input.RightStick = default;
    }

    private static void RemovePointer(ref InputFrame input)
    {
        input.PointerPressed = false;
        input.PointerReleased = false;
        input.PointerHeld = false;
    }
}
