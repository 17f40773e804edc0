using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;

namespace TenRooms.Content.Shell;

/// <summary>
/// The way out of the game where a window shows it: a control that asks first, in a window whose Enter
/// quits and whose Esc stays. Without a window to close (a run under tests) the game offers none.
/// </summary>
internal static class QuitConfirm
{
    private const float CardWidth = 820f;

    /// <summary>True where there is a window to close.</summary>
    public static bool Offered(UiFactory ui) => ui.World.Runtime.TryService<IGameWindow>() is not null;

    /// <summary>The window that asks, hidden; null when there is no window to close.</summary>
    public static SceneObject? Build(UiFactory ui, SceneObject canvas, SceneSounds sounds)
    {
        if (ui.World.Runtime.TryService<IGameWindow>() is not { } gameWindow)
        {
            return null;
        }
        var window = ui.Modal(canvas, "QuitConfirm", CardWidth, 560f);
        var card = window.Card;
        ui.Localised(card, "Text", "quit.confirm", UiPlace.Top(110f, 700f, 200f), UiSizes.Body);
        var half = (CardWidth - (2 * UiSizes.Padding) - 40f) / 2f;
        var no = ui.Button(card, "Button_No", "common.no", UiPlace.Bottom(UiSizes.Padding, half, UiSizes.ButtonHeight, -(half + 40f) / 2f));
        no.Actions = PlayerAction.Back;
        sounds.Cancel(no).OnClick.Add(() => window.Root.SetActive(false));
        var yes = ui.Button(card, "Button_Yes", "quit.yes", UiPlace.Bottom(UiSizes.Padding, half, UiSizes.ButtonHeight, (half + 40f) / 2f), ButtonStyle.Primary);
        yes.Actions = PlayerAction.Confirm;
        sounds.Decision(yes).OnClick.Add(gameWindow.Quit);
        return window.Root;
    }
}
