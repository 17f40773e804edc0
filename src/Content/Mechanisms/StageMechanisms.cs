/*
 * Extension methods that take the room, manager or interface parts a builder needs out of the
 * stage and pass the remaining arguments on, keeping no state themselves. Order matters where one
 * mechanism feeds another: the television must exist before its switches, and the flashlight
 * before the eyes.
 */
using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>The puzzle mechanisms placed in a stage in a line each: <c>stage.Keypad(at, "2580", door)</c>.</summary>
public static class StageMechanisms
{
    /// <summary>
    /// Makes a new CloseUp on each call, so the keypad and the flashlight each get their own.
    /// </summary>
    public static CloseUp CloseUp(this StageSet stage) => new(stage.Ui, stage.CameraControl, stage.Canvas_Main);

    public static NumericKeypad Keypad(this StageSet stage, Anchor at, string answer, Door door) =>
        KeypadBuilder.Build(stage.Room, stage.CloseUp(), at, answer, door);

    /// <summary>
    /// The door comes before the answer here, the reverse of Keypad, because the starts must come
    /// last as params.
    /// </summary>
    public static ColorButton_Puzzle ColorButtons(this StageSet stage, Anchor at, Door door, string answer, params int[] starts) =>
        ColorButtonBuilder.Build(stage.Room, at, door, answer, starts);

    public static TV Television(this StageSet stage, Anchor at, Door door) => TvBuilder.Build(stage.Room, at, door);

    /// <summary>
    /// The count of initial values sets the row's length: four give four switches on a plate 4 *
    /// 0.13 + 0.06 = 0.58 wide. The close look is not added here; SwitchBuilder.CloseLook does that
    /// afterwards with the returned toggles.
    /// </summary>
    public static Toggles Switches(this StageSet stage, Anchor at, TV tv, IReadOnlyList<string> patterns, params bool[] initial) =>
        SwitchBuilder.Build(stage.Room, at, tv, patterns, initial);

    /// <summary>
    /// The default size is always passed on, so this value decides, not the builder's own default.
    /// </summary>
    public static NeedleTrapBuilder.Trap NeedleTrap(this StageSet stage, Anchor plateAt, Anchor buttonAt, string code, float codeSize = 0.022f) =>
        NeedleTrapBuilder.Build(stage.Room, stage.Manager, plateAt, buttonAt, code, codeSize);

    public static JellyBuilder.Jellies Jellies(this StageSet stage, Anchor counterAt, Anchor sinkAt, params (ColorRgba Color, char Digit)[] flavours) =>
        JellyBuilder.Build(stage.Room, counterAt, sinkAt, flavours);

    public static JellyBuilder.Jellies Jellies(this StageSet stage, Anchor counterAt, Anchor sinkAt, float spacing, IReadOnlyList<JellyFlavour> flavours, float markTilt = 0f) =>
        JellyBuilder.Build(stage.Room, counterAt, sinkAt, spacing, flavours, markTilt);

    /// <summary>
    /// The default value needs the qualified name, since in an expression plain Flashlight would
    /// mean this method, not the type.
    /// </summary>
    public static Flashlight Flashlight(this StageSet stage, Flashlight.LightColor start = Game.Puzzles.Flashlight.LightColor.off) =>
        FlashlightBuilder.Build(stage.CloseUp(), start);

    public static List<Eye> Eyes(this StageSet stage, Flashlight flashlight, Anchor at, int columns, IReadOnlyList<EyeBuilder.Reacts> reacts, Sprite? open = null, Sprite? closed = null) =>
        EyeBuilder.Grid(stage.Room, stage.Manager, flashlight, at, columns, reacts, open, closed);

    public static Dolphin Dolphin(this StageSet stage, Anchor at, string? digits = null, float size = 1f) => DolphinBuilder.Build(stage.Room, at, digits, size);

    public static Deer Deer(this StageSet stage, IReadOnlyList<Vector3> route, int pos, float size = 1f, string? flank = null) =>
        DeerBuilder.Build(stage.Room, route, pos, size: size, flank: flank);
}
