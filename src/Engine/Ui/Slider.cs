namespace TenRooms.Engine.Ui;

/// <summary>
/// A horizontal slider. The fill child is stretched to the value and the handle child placed on it;
/// dragging anywhere on the slider sets the value.
/// </summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public SceneObject? Fill { get; set; }

    public SceneObject? Handle { get; set; }

    /// <summary>Setting the value clamps (and rounds) it and calls the event when it changes.</summary>
    public float Value
    {
        get => value;
        set
        {
            var next = Constrain(value);
            if (next == this.value)
            {
                return;
            }
            this.value = next;
            UpdateVisuals();
            OnValueChanged.Invoke(next);
        }
    }

    /// <summary>Sets the value without calling the event, as scenes and loaders do.</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Constrain(v);
        UpdateVisuals();
    }

    protected override void OnCreated() => UpdateVisuals();

    /// <summary>Stretches the fill to the value and puts the handle at its end.</summary>
    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (Fill?.GetComponent<UiRect>() is { } fill)
        {
            var width = Fill.Parent?.GetComponent<UiRect>()?.ScreenRect.Width ?? 0f;
            fill.Stretch = true;
            fill.Margin = fill.Margin with { Z = width * (1f - t) };
        }
        if (Handle?.GetComponent<UiRect>() is { } handle)
        {
            handle.Anchor = new System.Numerics.Vector2(t, 0.5f);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    internal void SetFromPointer(float referenceX)
    {
        var rect = Object.GetComponent<UiRect>()?.ScreenRect ?? default;
        if (rect.Width <= 0f)
        {
            return;
        }
        var t = Math.Clamp((referenceX - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + ((MaxValue - MinValue) * t);
    }

    protected override Component CloneForCopy()
    {
        var copy = (Slider)base.CloneForCopy();
        copy.OnValueChanged = new UiEvent<float>();
        return copy;
    }

    private float Constrain(float v)
    {
        var clamped = Math.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
