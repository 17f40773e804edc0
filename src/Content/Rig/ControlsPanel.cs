using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Rig;

/// <summary>
/// The settings' "Controls" page: what each key and pad button does, one row per action, the keyboard's
/// column beside the pad's, the heading of the device in hand lit.
/// </summary>
internal static class ControlsPanel
{
    private const float CardWidth = 960f;
    private const float RowHeight = 112f;

    /// <summary>Action, key, pad button: the action's and the pad's names are localised, key caps read the same in both languages.</summary>
    private static readonly (string Action, string Keys, string Pad)[] Rows =
    [
        ("controls.look", "← →", "controls.pad.look"),
        ("controls.move", "W A S D", "controls.pad.move"),
        ("controls.touch", "Space", "A"),
        ("controls.items", "Q / E", "LB / RB"),
        ("controls.back", "Esc", "B"),
        ("controls.menu", "Esc", "Start"),
        ("controls.type", "0–9  Enter", "–"),
        ("controls.clear", "Backspace", "–"),
        ("controls.dial", "↑ ↓", "–"),
        ("controls.outline", "Tab", "–"),
        ("controls.fullscreen", "F11", "–"),
    ];

    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds)
    {
        var window = ui.Modal(canvas, "ControlsPanel", CardWidth, 1630f);
        var card = window.Card;
        ui.Localised(card, "Title", "controls.title", UiPlace.Top(70f, 640f, 100f), UiSizes.Heading);
        StageMenu.Close(ui, sounds, card, window.Root);

        var inner = CardWidth - (2 * UiSizes.Padding);
        var actionWidth = inner * 0.42f;
        var column = (inner - actionWidth) / 2f;
        var head = ui.Group(card, "Header", UiPlace.Top(220f, inner, 90f));
        head.AddComponent(new DeviceColumns
        {
            keyboard = ui.Localised(head, "Keyboard", "controls.keyboard", UiPlace.Left(actionWidth, 0f, column, 90f), UiSizes.Small, UiPalette.AccentSoft),
            pad = ui.Localised(head, "Pad", "controls.pad", UiPlace.Left(actionWidth + column, 0f, column, 90f), UiSizes.Small, UiPalette.AccentSoft),
            lit = UiPalette.AccentSoft,
            dim = UiPalette.TextFaint,
        });
        ui.Divider(card, 320f, inner);
        for (var i = 0; i < Rows.Length; i++)
        {
            var (action, keys, pad) = Rows[i];
            var row = ui.Group(card, "Row_" + action, UiPlace.Top(340f + (i * RowHeight), inner, RowHeight));
            var padPlace = UiPlace.Left(actionWidth + column, 0f, column, RowHeight);
            Label[] cells =
            [
                ui.Localised(row, "Action", action, UiPlace.Left(0f, 0f, actionWidth, RowHeight), UiSizes.Small, align: TextAlign.Left),
                ui.Label(row, "Keys", keys, UiPlace.Left(actionWidth, 0f, column, RowHeight), UiSizes.Small, UiPalette.Text),
                pad.StartsWith("controls.", StringComparison.Ordinal)
                    ? ui.Localised(row, "Pad", pad, padPlace, UiSizes.Small, UiPalette.Text)
                    : ui.Label(row, "Pad", pad, padPlace, UiSizes.Small, UiPalette.Text),
            ];
            foreach (var cell in cells)
            {
                // One line a cell: a long name shrinks rather than breaking in the middle of a word.
                cell.Wrap = false;
            }
            // Key caps and pad buttons read as printed on them, in every language.
            cells[1].Object.AddComponent<LanguageNeutral>();
            if (!pad.StartsWith("controls.", StringComparison.Ordinal))
            {
                cells[2].Object.AddComponent<LanguageNeutral>();
            }
        }
        return window.Root;
    }

    /// <summary>The settings card's button that opens the page, at its top-left corner (the close control has the right).</summary>
    public static void Opener(UiFactory ui, SceneSounds sounds, SceneObject card, SceneObject page)
    {
        var button = ui.Button(card, "Button_Controls", "settings.controls", UiPlace.TopLeft(30f, 30f, 260f, 110f), ButtonStyle.Secondary, fontSize: UiSizes.Body);
        sounds.Decision(button).OnClick.Add(page.SetActive, true);
    }
}
