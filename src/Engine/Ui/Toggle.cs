/*
 * Keeps an on/off state and its check mark in step, telling listeners only when IsOn really
 * changes.
 */
namespace TenRooms.Engine.Ui;

/// <summary>An on/off switch; its check-mark child shows while on.</summary>
public sealed class Toggle : Component
{
    private bool isOn;

    public bool Interactable { get; set; } = true;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            // State and check mark change before the event, so a handler that reads IsOn sees the
            // new value.
            isOn = value;
            Checkmark?.SetActive(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Checkmark?.SetActive(value);
    }

    protected override void OnCreated() => Checkmark?.SetActive(isOn);

    protected override Component CloneForCopy()
    {
        var copy = (Toggle)base.CloneForCopy();
        // A copy starts with an empty event, so its changes don't call the source's handlers.
        copy.OnValueChanged = new UiEvent<bool>();
        return copy;
    }
}
