using System.Numerics;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The item inspection: a small lit stage far below the room with its own camera, where the inspected
/// item's model turns under the finger, and a screen with the close control. Hidden outside inspection.
/// </summary>
internal static class InspectionView
{
    /// <summary>Where the inspection stage stands: far enough that no light of the room reaches it.</summary>
    public static readonly Vector3 Place = new(0f, -60f, 0f);

    /// <summary>How far in front of the camera a model is held.</summary>
    public const float ModelDistance = 0.55f;

    private const float FieldOfView = 40f;

    /// <summary>
    /// The widest thing that fits the view whichever way it is turned: the visible width at the model's
    /// distance in the portrait screen (the narrow side), less a margin, so an item never leaves the picture.
    /// </summary>
    public static float FitSpan => 0.85f * 2f * ModelDistance * MathF.Tan(FieldOfView * MathF.PI / 360f) * (9f / 16f);

    private static readonly ColorRgba Background = new(0.07f, 0.08f, 0.12f, 1f);

    public static ItemSearch Build(UiFactory ui, SceneSounds sounds, GameManager manager)
    {
        var world = ui.World;
        var view = world.CreateObject("ItemSearch", active: false);
        view.Transform.LocalPosition = Place;
        // Above every close-up camera, so the item shows whatever else is active.
        view.AddComponent(new Camera { FieldOfView = FieldOfView, Depth = 20, Background = Background, NearClip = 0.02f });
        var key = world.CreateObject("KeyLight", view);
        // From beside the camera, so whichever side of the item faces the player is lit.
        key.Transform.LocalPosition = new Vector3(0.25f, 0.3f, 0.05f);
        key.AddComponent(new Light { Type = LightType.Point, Color = new(1f, 0.95f, 0.86f, 1f), Intensity = 1.2f, Range = 2.5f });
        var rim = world.CreateObject("RimLight", view);
        rim.Transform.LocalPosition = new Vector3(-0.6f, -0.2f, -0.9f);
        rim.AddComponent(new Light { Type = LightType.Point, Color = new(0.55f, 0.7f, 1f, 1f), Intensity = 1.1f, Range = 3f });

        var canvas = ui.Canvas("Canvas_ItemSearch", sortOrder: 5);
        canvas.SetParent(view);
        var close = ui.IconButton(canvas, "Button_Close", UiSprites.Close, UiPlace.TopRight(RigLayout.IconMargin, RigLayout.IconMargin, RigLayout.IconSize, RigLayout.IconSize));
        close.Actions = PlayerAction.Back;
        sounds.Cancel(close).OnClick.Add(manager.EndItemSearchMode);
        var tip = ui.Shape(canvas, "Tip", UiPlace.Bottom(RigLayout.BannerHeight + 60f, 860f, 130f), UiPalette.Panel.WithAlpha(0.85f), 65f).Object;
        ui.Picture(tip, "Drag", UiSprites.Drag, UiPlace.Left(44f, 0f, 84f, 84f), UiPalette.AccentSoft);
        ui.DeviceText(ui.Localised(tip, "Text", "inspect.tip", UiPlace.Fill(150f, 10f, 40f, 10f), UiSizes.Body, UiPalette.Text), "inspect.tip");

        var search = view.AddComponent(new ItemSearch());
        view.AddComponent(new KeyDragTurn { drag = search });
        manager.itemSearch = search;
        return search;
    }

    /// <summary>A model's holder in front of the inspection camera, hidden until its item is inspected.</summary>
    public static SceneObject Holder(World world, int index)
    {
        var holder = world.CreateObject("ItemObj_" + index, active: false);
        holder.Transform.LocalPosition = Place + new Vector3(0f, 0f, -ModelDistance);
        return holder;
    }
}
