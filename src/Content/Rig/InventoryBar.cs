using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The inventory bar along the bottom, above the banner: nine slots, each a dark plate the player taps, a
/// frame that lights up while held and carries the selection outline, and the item's picture.
/// </summary>
internal static class InventoryBar
{
    public const int SlotCount = 9;

    public const float SlotSize = 108f;
    private const float Gap = 8f;

    /// <summary>The bar's bottom edge, measured from the screen's: the banner takes the strip below it.</summary>
    public static float Bottom => RigLayout.BannerHeight + 18f;

    private static readonly ColorRgba EmptyFrame = new(1f, 1f, 1f, 0.45f);

    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, GameManager manager)
    {
        var width = (SlotCount * SlotSize) + ((SlotCount - 1) * Gap) + 24f;
        var group = ui.Shape(canvas, "ItemGroup", UiPlace.Bottom(Bottom, width, SlotSize + 24f), UiPalette.Backdrop.WithAlpha(0.55f), 26f).Object;
        // The row keys and the pad's shoulders step the focus ring along the items the player holds.
        group.AddComponent(new FocusRow { Offers = static slot => slot.Object.GetComponent<Item>()?.stateItem == Item.StateItem.Have });
        for (var i = 0; i < SlotCount; i++)
        {
            manager.items.Add(Slot(ui, group, sounds, manager, i));
        }
        return group;
    }

    private static Item Slot(UiFactory ui, SceneObject group, SceneSounds sounds, GameManager manager, int index)
    {
        var x = 12f + (index * (SlotSize + Gap));
        var plate = ui.Panel(group, "Item_" + index, UiPlace.Left(x, 0f, SlotSize, SlotSize), UiPalette.Panel.WithAlpha(0.85f), 22f).Object;
        var button = plate.AddComponent<Button>();
        sounds.Decision(button).OnClick.Add(manager.SelectItem, index);

        var back = ui.Group(plate, "Back", UiPlace.Fill());
        // The selection: a bold orange ring round the whole slot, rounded like it.
        back.AddComponent(new Image { Sprite = UiSprites.SlotFrame, Color = EmptyFrame, RaycastTarget = false, CornerRadius = 22f });
        back.AddComponent(new Outline { Color = UiPalette.AccentSoft, Distance = new(9f, 9f) }).Enabled = false;

        var icon = ui.Group(plate, "Icon", UiPlace.Fill(14f));
        icon.AddComponent(new Image { Color = ColorRgba.White, PreserveAspect = true, RaycastTarget = false });

        // A used item is faded and crossed off with a tick in its corner, so it does not pass for one still in hand.
        var used = ui.Shape(plate, "Used", UiPlace.Fill(), UiPalette.Backdrop.WithAlpha(0.45f), 22f).Object;
        var badge = ui.Shape(used, "Badge", UiPlace.Centre((SlotSize / 2f) - 26f, (SlotSize / 2f) - 26f, 46f, 46f), UiPalette.AccentFill, 23f).Object;
        ui.Picture(badge, "Tick", UiSprites.Check, UiPlace.Centre(0f, 0f, 34f, 34f), UiPalette.Text);
        used.SetActive(false);
        return plate.AddComponent(new Item { back = back, icon = icon, usedMark = used });
    }

    /// <summary>The picture of item <paramref name="index"/> in its slot.</summary>
    public static void SetPicture(GameManager manager, int index, Sprite picture) =>
        manager.items[index].icon.Require<Image>().Sprite = picture;
}
