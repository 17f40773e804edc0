/*
 * Builds the run's whole interface once and wires it to a DeathGameManager. Build creates the
 * canvas and its pieces in order and stores the ones the manager needs in its fields, so the
 * manager must exist first and those fields are unset until Build has reached them. RoomIcon and
 * RoomList make the two larger pieces, and RoomList calls Entry for each room. The class keeps no
 * state: what happens later comes from the components attached here and from the two buttons,
 * which both call the manager's DisplayRoomList.
 */
using TenRooms.Content.Sounds;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The in-run screen: the countdown across the top, the room icon and the goal counter, the button that
/// opens the room list, and the list itself, 5 by 5 with one entry per room, with its close control.
/// </summary>
internal static class RunHud
{
    /// <summary>
    /// Tile and Gap together set the grid's pitch: 168 + 18 = 186 units from one tile's centre to
    /// the next. The positions in RoomList and the ring's size follow from them.
    /// </summary>
    private const float Tile = 168f;
    private const float Gap = 18f;

    /// <summary>
    /// Each call makes a new canvas and overwrites the manager's references, so a second call would
    /// leave the first canvas with no manager field pointing at it.
    /// </summary>
    public static void Build(UiFactory ui, SceneSounds sounds, DeathGameManager manager)
    {
        var canvas = ui.Canvas("Canvas_Main");
        manager.canvas_Main = canvas;
        ui.Shape(canvas, "EntryFade", UiPlace.Fill(), ColorRgba.Black).Object.AddComponent(new RoomEntryFade { manager = manager });

        // The countdown: large pale digits on a dark plate, the one thing that never leaves the screen. The top row
        // keeps above the band where the doors' number plates pass as the player turns.
        var bar = ui.Shape(canvas, "TopShade", UiPlace.Top(0f, 1080f, 200f), new ColorRgba(0f, 0f, 0f, 0.4f));
        bar.Object.Require<UiRect>().Anchor = new(0.5f, 0f);
        var plate = ui.Shape(canvas, "TimerPlate", UiPlace.Top(24f, 540f, 160f), new ColorRgba(0.04f, 0.03f, 0.03f, 0.85f), 30f);
        ui.Localised(plate.Object, "Caption", "dg.time_left", UiPlace.Top(10f, 500f, 40f), 32f, UiPalette.TextFaint);
        var time = ui.Label(plate.Object, "TimeLeft", TimeText.Format(TimeText.RunLength), UiPlace.Top(46f, 520f, 110f), 100f);
        time.Wrap = false;
        manager.timeLeft_Text = time;
        plate.Object.AddComponent(new CountdownLook { manager = manager, label = time, plate = plate, tick = SoundLibrary.Shared[SoundNames.DialClick], heartbeat = SoundLibrary.Shared[SoundNames.Heartbeat] });
        // Playing through the Se group puts this source under the effects level that RunSettings
        // loads from the store.
        plate.Object.AddComponent(new AudioSource { OutputGroup = AudioMixer.Se });

        // Parent of the icon, goal counter, list button, hint and sealed note, so the manager can
        // switch them together. The countdown and the room list hang on the canvas instead and are
        // unaffected.
        var items = ui.Group(canvas, "ItemGroup", UiPlace.Fill());
        manager.itemGroup = items;
        manager.icon_Room = RoomIcon(ui, items);
        // The goal counter sits low, clear of the number plates above the doors.
        var goal = ui.Shape(items, "GoalPlate", UiPlace.Bottom(240f, 620f, 100f), new ColorRgba(0.04f, 0.03f, 0.03f, 0.8f), 50f);
        manager.goalNum = ui.Label(goal.Object, "GoalNum", "24Room Left", UiPlace.Fill(24f, 8f, 24f, 8f), 56f, UiPalette.AccentSoft);

        var open = sounds.Decision(ui.IconButton(items, "RoomListButton", UiSprites.Tiles, UiPlace.TopRight(58f, 20f, 128f, 128f)));
        open.OnClick.Add(manager.DisplayRoomList, true);
        ui.Localised(items, "RoomListCaption", "dg.room_list", UiPlace.TopRight(22f, 150f, 200f, 40f), 30f, UiPalette.TextMuted);

        var hint = ui.Shape(items, "DoorHint", UiPlace.Bottom(60f, 900f, 140f), new ColorRgba(0f, 0f, 0f, 0.5f), 40f);
        ui.Localised(hint.Object, "Text", "dg.door_hint", UiPlace.Fill(30f, 10f, 30f, 10f), 38f, UiPalette.TextMuted);

        var note = ui.Shape(items, "SealedNote", UiPlace.Centre(0f, 120f, 760f, 110f), new ColorRgba(0.25f, 0.02f, 0.02f, 0.85f), 30f);
        ui.Localised(note.Object, "Text", "dg.sealed", UiPlace.Fill(20f, 8f, 20f, 8f), 46f, UiPalette.DangerText);
        // Starts hidden because SealedDoorLook shows its note only briefly after a touch, for
        // NoteSeconds.
        note.Object.SetActive(false);

        RoomList(ui, canvas, sounds, manager);
    }

    /// <summary>
    /// Blue and 0 are only starting values. The returned component holds the parts and all the mark
    /// sprites, so the icon can change without being rebuilt.
    /// </summary>
    private static Icon_Room RoomIcon(UiFactory ui, SceneObject parent)
    {
        var back = ui.Shape(parent, "Icon_Room", UiPlace.TopLeft(40f, 24f, 160f, 160f), RoomPalette.Of(RoomColor.Blue), 32f);
        ui.Shape(back.Object, "Rim", UiPlace.Fill(8f), new ColorRgba(0f, 0f, 0f, 0.18f), 26f);
        var number = ui.Label(back.Object, "Number", "0", UiPlace.Centre(0f, 6f, 130f, 120f), 104f, ColorRgba.White);
        var mark = ui.Picture(back.Object, "Mark", RoomMarks.Sprite(RoomColor.Blue), UiPlace.TopRight(12f, 12f, 36f, 36f), new ColorRgba(1f, 1f, 1f, 0.9f));
        return back.Object.AddComponent(new Icon_Room { back = back, number = number, mark = mark, colorMarks = RoomMarks.AllSprites() });
    }

    /// <summary>The list over a dark veil: a row per colour, a column per number, each entry crossed once entered.</summary>
    private static void RoomList(UiFactory ui, SceneObject canvas, SceneSounds sounds, DeathGameManager manager)
    {
        var list = ui.Panel(canvas, "RoomList", UiPlace.Fill(), new ColorRgba(0.01f, 0.01f, 0.02f, 0.9f), active: false).Object;
        manager.roomList = list;
        // Five tiles and four gaps: 840 + 72 = 912, centred on the screen, so the grid runs from
        // -456 to 456 both ways.
        var side = (5 * Tile) + (4 * Gap);
        var top = -side / 2f;
        foreach (var color in Enum.GetValues<RoomColor>())
        {
            for (var number = 0; number < 5; number++)
            {
                var x = (-side / 2f) + (number * (Tile + Gap)) + (Tile / 2f);
                // The row comes from the colour's numeric value, so the values must run from 0 to
                // 4 to fit the grid. Value 0 gives -456 + 84 = -372, and value 4 gives 372.
                var y = top + ((int)color * (Tile + Gap)) + (Tile / 2f);
                Entry(ui, list, new Room(color, number), x, y);
            }
        }

        ui.Localised(list, "Title", "dg.room_list_title", UiPlace.Centre(0f, top - 110f, 900f, 90f), UiSizes.Heading);
        // At 190 units the ring reaches 11 past a tile on each side, which stays inside the
        // 18-unit gap.
        var ring = ui.Picture(list, "Current", UiSprites.Frame, UiPlace.Centre(0f, 0f, Tile + 22f, Tile + 22f), UiPalette.Text);
        ring.PreserveAspect = false;
        list.AddComponent(new RoomListCurrent { manager = manager, ring = ring.Object.Require<UiRect>() });

        var close = sounds.Cancel(ui.Button(canvas, "CloseButton", "common.close", UiPlace.Centre(0f, (side / 2f) + 150f, 560f, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Close));
        close.Actions = PlayerAction.Back;
        close.OnClick.Add(manager.DisplayRoomList, false);
        // The button is a child of the canvas, not of the list, so hiding the list does not hide
        // it. It needs its own starting state and its own manager field.
        close.Object.SetActive(false);
        manager.closeButton = close.Object;
    }

    private static void Entry(UiFactory ui, SceneObject list, Room room, float x, float y)
    {
        var tile = ui.Shape(list, room.ListName, UiPlace.Centre(x, y, Tile, Tile), RoomPalette.Of(room.roomColor), 24f);
        ui.Picture(tile.Object, "Mark", RoomMarks.Sprite(room.roomColor), UiPlace.TopLeft(12f, 12f, 40f, 40f), new ColorRgba(1f, 1f, 1f, 0.85f));
        ui.Label(tile.Object, "Number", room.roomNum.ToString(System.Globalization.CultureInfo.InvariantCulture), UiPlace.Centre(6f, 6f, 120f, 120f), 96f, ColorRgba.White);
        // Entered: the tile dims and a tick goes in its corner, leaving its number to read.
        var entered = ui.Shape(tile.Object, "Close", UiPlace.Fill(), new ColorRgba(0f, 0f, 0f, 0.5f), 24f);
        var badge = ui.Shape(entered.Object, "Badge", UiPlace.TopRight(6f, 6f, 50f, 50f), new ColorRgba(0.05f, 0.05f, 0.06f, 0.9f), 25f);
        ui.Picture(badge.Object, "Check", UiSprites.Check, UiPlace.Centre(0f, 0f, 38f, 38f), UiPalette.Text);
        // Badge and tick are children of this overlay, so one switch hides or shows the whole
        // entered look.
        entered.Object.SetActive(false);
        tile.Object.AddComponent(new RoomList_Panel { image_Close = entered.Object });
    }
}
