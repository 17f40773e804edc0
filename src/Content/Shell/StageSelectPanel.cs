/*
 * Builds the stage list as a hidden full-screen panel and gives each card the components that make
 * it work. StageCard and DeathGameCard both start from Card, add a normal face (num) and a locked
 * face (lockIcon), and end in Attach, which hands the two faces to a StageIcon and wires the
 * clicks. Stage cards also get a StageCardPicture and a cleared mark. All icons share the one
 * Loading passed in. Children are drawn in the order they are made, so each card's lock face has
 * to come after the content it dims.
 */
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// The stage selection: ten stage cards in two columns and the death-game card below them. A card shows
/// its number in an accent disc when unlocked, and a dimmed face with a lock when locked.
/// </summary>
internal static class StageSelectPanel
{
    private const float CardWidth = 460f;
    private const float CardHeight = 210f;
    /// <summary>
    /// Distance of each column's centre from the middle: cards 460 wide at -250 and 250 span -480
    /// to -20 and 20 to 480, which leaves a gap of 40 and a total width of 960, the same as the
    /// title and the death-game card.
    /// </summary>
    private const float ColumnOffset = 250f;
    private const float GridTop = 340f;
    /// <summary>
    /// Card height plus the gap between rows: 210 + 26.
    /// </summary>
    private const float RowStep = 236f;

    private static readonly ColorRgba ClearedGreen = new(0.16f, 0.62f, 0.36f, 1f);
    private static readonly ColorRgba ClearedText = new(0.55f, 0.9f, 0.66f, 1f);

    /// <summary>Builds the hidden list; the death-game card's menu is set once that menu exists.</summary>
    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, Loading loading)
    {
        var root = ui.Panel(canvas, "StageSelectMenu", UiPlace.Fill(), UiPalette.Backdrop, active: false).Object;
        sounds.Cancel(ui.BackButton(root, UiPlace.TopLeft(50f, 60f, 260f, 100f)))
            .OnClick.Add(root.SetActive, false);
        ui.Localised(root, "Title", "select.title", UiPlace.Top(190f, 960f, 110f), UiSizes.Heading);

        for (var i = 0; i < SaveKeys.StageKeys.Count; i++)
        {
            var x = i % 2 == 0 ? -ColumnOffset : ColumnOffset;
            // The integer division gives the row before it is scaled: i = 5 is row 2 in the right
            // column, with its top at 340 + 2 * 236 = 812.
            var place = UiPlace.Top(GridTop + (i / 2 * RowStep), CardWidth, CardHeight, x);
            StageCard(ui, root, i + 1, place, loading);
        }
        // The 5 stands for the rows of ten stages and does not follow StageKeys.Count. The last
        // row ends at 340 + 4 * 236 + 210 = 1494 and this card starts at 1534; an eleventh stage
        // would start at 1520 and run into it.
        DeathGameCard(ui, root, UiPlace.Top(GridTop + (5 * RowStep) + 14f, 960f, 220f), loading);
        return root;
    }

    private static void StageCard(UiFactory ui, SceneObject root, int stage, UiPlace place, Loading loading)
    {
        // Two digits, such as "03", because this string is part of the object name and the text
        // key and is also the scene name that StageCardPicture parses back into an index. The
        // player sees the unpadded form made below.
        var number = stage.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        var card = Card(ui, root, "Stage_" + number, place);
        ui.Localised(card, "Name", $"stage.{number}.name", UiPlace.Fill(172f, 16f, 20f, 16f), UiSizes.Body, align: TextAlign.Left);

        var num = ui.Group(card, "Num", UiPlace.Left(28f, 0f, 128f, 128f));
        var shown = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The number in a disc until the room's picture can be drawn; then the room itself, the number in a badge at its corner.
        var plain = ui.Group(num, "Plain", UiPlace.Fill());
        ui.Shape(plain, "Disc", UiPlace.Fill(), UiPalette.AccentFill, 64f);
        ui.Label(plain, "Number", shown, UiPlace.Fill(), 72f);
        var pictured = ui.Group(num, "Pictured", UiPlace.Fill());
        ui.Shape(pictured, "Frame", UiPlace.Fill(-4f, -4f, -4f, -4f), UiPalette.Raised, 26f);
        var image = ui.Group(pictured, "Picture", UiPlace.Fill()).AddComponent(new RawImage());
        // Reaches 78 + 64 = 142 in a group of 128, so the badge hangs 14 over the picture's lower
        // right corner.
        var badge = ui.Shape(pictured, "Disc", UiPlace.TopLeft(78f, 78f, 64f, 64f), UiPalette.AccentFill, 32f).Object;
        ui.Label(badge, "Number", shown, UiPlace.Fill(), UiSizes.Small);
        // Both faces are active as built; Refresh leaves just one of them showing. It reads the
        // world through the image's object, so the RawImage must already be attached and all the
        // fields set.
        card.AddComponent(new StageCardPicture { scene = number, image = image, plain = plain, pictured = pictured }).Refresh();

        var (cleared, bestTime) = ClearedMark(ui, card);
        var lockIcon = LockFace(ui, card, UiPlace.Left(28f, 0f, 128f, 128f));
        // Stages count from 1 and the keys from 0: stage 3 uses StageKeys[2].
        var icon = Attach(card, SaveKeys.StageKeys[stage - 1], num, lockIcon, loading);
        icon.cleared = cleared;
        icon.bestTime = bestTime;
        icon.sceneText = LocalisedTexts.English;
    }

    /// <summary>
    /// The cleared mark: a tick on the picture's corner and, under the room's name, the best escape time.
    /// Hidden until the stage's escape has been saved.
    /// </summary>
    private static (SceneObject Mark, Label BestTime) ClearedMark(UiFactory ui, SceneObject card)
    {
        var mark = ui.Group(card, "Cleared", UiPlace.Fill());
        // The picture covers 28 to 156 across and 41 to 169 down the card; a tick from 120 to 176
        // across and 14 to 70 down overlaps its upper right corner.
        var tick = ui.Shape(mark, "Tick", UiPlace.TopLeft(120f, 14f, 56f, 56f), ClearedGreen, 28f).Object;
        ui.Picture(tick, "Check", UiSprites.Check, UiPlace.Centre(0f, 0f, 36f, 36f), UiPalette.Text);
        // Centred 86 right of the card's middle, the label spans 182 to 450 and so starts just
        // past the tick's right edge at 176.
        var time = ui.Label(mark, "BestTime", "", UiPlace.Bottom(16f, 268f, 50f, 86f), UiSizes.Small * 0.9f, ClearedText, TextAlign.Left);
        mark.SetActive(false);
        return (mark, time);
    }

    private static void DeathGameCard(UiFactory ui, SceneObject root, UiPlace place, Loading loading)
    {
        // HomeScene finds this card through SaveKeys.DeathGame to give its StageIcon the
        // death-game menu, so the object name must keep matching that key.
        var card = Card(ui, root, "DeathGame", place);
        ui.Localised(card, "Name", "dg.name", UiPlace.TopLeft(230f, 36f, 690f, 80f), UiSizes.Subheading, align: TextAlign.Left);

        // Fills the whole card so that the tiles and the tagline switch together. The tagline and
        // the lock face's hint have the same place, so the two groups are not meant to show at
        // once.
        var num = ui.Group(card, "Num", UiPlace.Fill());
        RoomTiles(ui, ui.Group(num, "Rooms", UiPlace.Left(36f, 0f, 156f, 156f)));
        ui.Localised(num, "Tagline", "select.dg_tagline", UiPlace.TopLeft(230f, 124f, 690f, 60f), UiSizes.Small, UiPalette.AccentSoft, TextAlign.Left);

        var lockIcon = LockFace(ui, card, UiPlace.Left(36f, 0f, 156f, 156f));
        ui.Localised(lockIcon, "Hint", "select.locked_dg", UiPlace.TopLeft(230f, 124f, 690f, 60f), UiSizes.Small, UiPalette.TextMuted, TextAlign.Left);
        Attach(card, SaveKeys.DeathGame, num, lockIcon, loading);
    }

    private static SceneObject Card(UiFactory ui, SceneObject root, string name, UiPlace place)
    {
        var card = ui.Panel(root, name, place, UiPalette.Card, UiSizes.CardRadius).Object;
        // Attach requires this Button, so a card has to be made here before it is wired.
        card.AddComponent<Button>();
        return card;
    }

    /// <summary>The locked face: the whole card dimmed, and a lock in place of the number.</summary>
    private static SceneObject LockFace(UiFactory ui, SceneObject card, UiPlace disc)
    {
        var face = ui.Group(card, "Lock", UiPlace.Fill());
        ui.Shape(face, "Dim", UiPlace.Fill(), UiPalette.Backdrop.WithAlpha(0.35f), UiSizes.CardRadius);
        // The caller passes the place of the picture it covers, and half the width as radius makes
        // the square a circle: 64 for a stage card's 128, 78 for the death game's 156.
        var holder = ui.Shape(face, "Disc", disc, UiPalette.Raised, disc.Size.X / 2f).Object;
        ui.Picture(holder, "LockPicture", UiSprites.Lock, UiPlace.Centre(0f, -2f, disc.Size.X * 0.55f, disc.Size.X * 0.55f), UiPalette.TextMuted);
        return face;
    }

    /// <summary>The death game's picture: a three-by-three corner of its coloured, numbered rooms.</summary>
    private static void RoomTiles(UiFactory ui, SceneObject parent)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var index = (row * 3) + column;
                // Moving down a row shifts the colours by two, so the rows don't repeat one
                // another in step; the remainder keeps the index inside the palette.
                var color = UiPalette.RoomColors[((row * 2) + column) % UiPalette.RoomColors.Count];
                // Tiles of 48 at a step of 54 leave gaps of 6 and fill the parent: 3 * 48 + 2 * 6
                // = 156.
                var tile = ui.Shape(parent, "Room" + index, UiPlace.TopLeft(column * 54f, row * 54f, 48f, 48f), color, 10f).Object;
                // Gives a scattered look without randomness: the nine tiles read 0, 3, 1, 4, 2, 0,
                // 3, 1, 4.
                ui.Label(tile, "Number", ((index * 3) % 5).ToString(System.Globalization.CultureInfo.InvariantCulture), UiPlace.Fill(), 30f, UiPalette.Backdrop);
            }
        }
    }

    private static StageIcon Attach(SceneObject card, string key, SceneObject num, SceneObject lockIcon, Loading loading)
    {
        var icon = card.AddComponent(new StageIcon { saveKey = key, num = num, lockIcon = lockIcon, loading = loading });
        card.Require<Button>().OnClick.Add(icon.StartGame);
        var hint = card.AddComponent(new LockedHint { icon = icon });
        // A click reaches both handlers; Tell returns at once when the icon is unlocked, so the
        // hint appears only on a locked card.
        card.Require<Button>().OnClick.Add(hint.Tell);
        return icon;
    }
}
