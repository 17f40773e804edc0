using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Stage;

/// <summary>One slot of the inventory bar: its picture shows the slot's state, its outline the selection.</summary>
public sealed class Item : Behaviour
{
    /// <summary>The state of a slot.</summary>
    public enum StateItem
    {
        Empty = 0,
        Have = 1,
        Used = 2,
    }

    private static readonly ColorRgba Held = new(1f, 1f, 1f, 1f);
    private static readonly ColorRgba Spent = new(1f, 1f, 1f, 0.5f);

    /// <summary>The slot's background image; its outline effect shows the selection.</summary>
    public SceneObject back = null!;

    /// <summary>The item's picture, hidden while the slot is empty.</summary>
    public SceneObject icon = null!;

    /// <summary>Shown only while the slot is used: what tells a used item from one still held.</summary>
    public SceneObject? usedMark;

    public StateItem _stateItem;
    public bool _isSelect;

    public StateItem stateItem
    {
        get => _stateItem;
        set
        {
            _stateItem = value;
            switch (value)
            {
                case StateItem.Empty:
                    DisplayEmpty();
                    break;
                case StateItem.Have:
                    DisplayHave();
                    break;
                case StateItem.Used:
                    DisplayUsed();
                    break;
            }
        }
    }

    public bool isSelect
    {
        get => _isSelect;
        set
        {
            _isSelect = value;
            back.Require<Outline>().Enabled = value;
        }
    }

    protected override void OnCreated() => stateItem = StateItem.Empty;

    private void DisplayEmpty()
    {
        icon.SetActive(false);
        usedMark?.SetActive(false);
    }

    private void DisplayHave() => Show(Held, used: false);

    private void DisplayUsed() => Show(Spent, used: true);

    private void Show(ColorRgba tint, bool used)
    {
        icon.SetActive(true);
        usedMark?.SetActive(used);
        icon.Require<Image>().Color = tint;
        back.Require<Image>().Color = tint;
    }
}
