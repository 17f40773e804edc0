/*
 * Builds the modal that stands between the home's delete button and HomeManager.DeleteSave, and
 * returns its root for the caller to show.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The confirmation in front of deleting the save: nothing is lost by a slip of the finger.</summary>
internal static class DeleteSavePanel
{
    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, HomeManager manager)
    {
        var modal = ui.Modal(canvas, "DeleteConfirm", 900f, 820f);
        var card = modal.Card;
        ui.Picture(card, "Trash", UiSprites.Trash, UiPlace.Top(60f, 110f, 110f), UiPalette.DangerText);
        ui.Localised(card, "Message", "home.delete_confirm", UiPlace.Top(210f, 800f, 300f), UiSizes.Body);
        // The offsets of -200 and 200 put the two 370-wide buttons side by side with a gap of 30.
        var delete = ui.Button(card, "DeleteButton", "home.delete_yes", UiPlace.Bottom(70f, 370f, 140f, -200f), ButtonStyle.Danger);
        delete.Actions = PlayerAction.Confirm;
        sounds.Decision(delete).OnClick.Add(manager.DeleteSave);
        var keep = sounds.Cancel(ui.Button(card, "KeepButton", "home.delete_no", UiPlace.Bottom(70f, 370f, 140f, 200f), ButtonStyle.Secondary));
        keep.Actions = PlayerAction.Back;
        // Keeping the save, by click or by the Back action, just hides the modal and never reaches
        // the manager.
        keep.OnClick.Add(modal.Root.SetActive, false);
        return modal.Root;
    }
}
