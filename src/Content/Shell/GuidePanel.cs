/*
 * Builds the full-screen guide, inactive at first, around one GameGuide that holds the current
 * page number, the page objects, the dots and the arrows. Arrows, dots and the mouse wheel all
 * turn pages through that object, so its lists must stay in page order. The back button and the
 * last page's button only hide the root.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The five-page game guide: a card per page, arrows either side of a row of page dots.</summary>
internal static class GuidePanel
{
    /// <summary>
    /// Raising this also needs another entry in the pictures array and title and body texts under
    /// the next guide.page key.
    /// </summary>
    private const int PageCount = 5;

    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds)
    {
        var root = ui.Panel(canvas, "GameGuide", UiPlace.Fill(), UiPalette.Backdrop, active: false).Object;
        // The guide fills the screen, so the root serves as its own card.
        root.AddComponent(new ModalWindow { Card = root });
        var guide = new GameGuide { basicSE = sounds.BasicSE, pageNum = 0 };

        sounds.Cancel(ui.BackButton(root, UiPlace.TopLeft(50f, 60f, 260f, 100f)))
            .OnClick.Add(root.SetActive, false);
        ui.Localised(root, "Title", "guide.title", UiPlace.Top(190f, 960f, 110f), UiSizes.Heading);

        Sprite[] pictures = [UiSprites.Drag, UiSprites.Tiles, UiSprites.Lock, UiSprites.Bulb, UiSprites.Hourglass];
        var pages = ui.Group(root, "Pages", UiPlace.Top(340f, 960f, 1170f));
        for (var i = 0; i < PageCount; i++)
        {
            // The pages all fill the same area, one over another; the position in this list is the
            // zero-based number that pageNum and GuideDot.page use.
            guide.pages.Add(Page(ui, pages, i, pictures[i]));
        }

        var nav = ui.Group(root, "Navigation", UiPlace.Top(1570f, 960f, 150f));
        var left = ui.IconButton(nav, "Arrow_Left", UiSprites.ChevronLeft, UiPlace.Left(0f, 0f, 150f, 150f));
        var right = ui.IconButton(nav, "Arrow_Right", UiSprites.ChevronRight, UiPlace.Right(0f, 0f, 150f, 150f), ButtonStyle.Primary);
        left.Hotkey = Key.Left;
        right.Hotkey = Key.Right;
        left.OnClick.Add(guide.Push_Arrow_Left);
        right.OnClick.Add(guide.Push_Arrow_Righ);
        // GuideWheel also reads whether these objects are active, and turns a page only in a
        // direction whose arrow is showing.
        guide.arrow_Left = left.Object;
        guide.arrow_Right = right.Object;
        for (var i = 0; i < PageCount; i++)
        {
            // The step of 66 equals the width of the press targets, so neighbours touch without
            // overlapping, and five take 330 of the 660 between the arrows.
            var x = UiFactory.Spread(i, PageCount, 66f).X;
            var dot = ui.Picture(nav, "Toggle" + (i + 1), UiSprites.Disc, UiPlace.Centre(x, 0f, 36f, 36f), GameGuide.OtherPageColor);
            guide.toggles.Add(dot);
            // A target larger than the dot itself, so it is easy to hit.
            var target = ui.Group(nav, "Dot" + (i + 1), UiPlace.Centre(x, 0f, 66f, 110f));
            target.AddComponent(new Image { Color = ColorRgba.Clear });
            var jump = target.AddComponent(new GuideDot { guide = guide, page = i });
            // Not passed through sounds: GuideDot.Open plays the decision sound itself, and stays
            // silent when its page is already open.
            target.AddComponent<Button>().OnClick.Add(jump.Open);
        }

        // The last page ends with a way out, where a reader looks for one.
        sounds.Decision(ui.Button(guide.pages[PageCount - 1], "DoneButton", "guide.done", UiPlace.Bottom(110f, 560f, 130f), ButtonStyle.Secondary))
            .OnClick.Add(root.SetActive, false);
        // Added once the pages, dots and arrows are in place, so the component never runs with
        // empty lists.
        root.AddComponent(guide);
        root.AddComponent(new GuideWheel { guide = guide });
        return root;
    }

    private static SceneObject Page(UiFactory ui, SceneObject pages, int index, Sprite picture)
    {
        // Names, text keys and the printed number count from one: index 0 gives Page1,
        // guide.page1.title and "1 / 5".
        var number = index + 1;
        var page = ui.Shape(pages, "Page" + number, UiPlace.Fill(), UiPalette.Card, UiSizes.PanelRadius).Object;
        var disc = ui.Shape(page, "PictureDisc", UiPlace.Top(80f, 260f, 260f), UiPalette.Raised, 130f).Object;
        ui.Picture(disc, "Picture", picture, UiPlace.Centre(0f, 0f, 150f, 150f), UiPalette.AccentSoft);
        ui.Localised(page, "PageTitle", $"guide.page{number}.title", UiPlace.Top(400f, 860f, 100f), 64f);
        var body = ui.Localised(page, "PageBody", $"guide.page{number}.body", UiPlace.Top(530f, 860f, 440f), UiSizes.Body, UiPalette.TextMuted);
        body.LineSpacing = 1.45f;
        if (number == 1)
        {
            // How to look and touch depends on what is in the player's hands.
            ui.DeviceText(body, $"guide.page{number}.body");
        }
        // The page number says where the reader is without relying on the dots' colour.
        ui.Label(page, "PageNumber", $"{number} / {PageCount}", UiPlace.Bottom(40f, 300f, 60f), UiSizes.Small, UiPalette.TextFaint);
        return page;
    }
}
