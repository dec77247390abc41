using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>A value in a range, dragged by its handle; the value is always clamped to the range.</summary>
public sealed partial class Slider : Behaviour
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Sets the value without telling the listeners (used when a screen shows a stored value).</summary>
    public void SetValueWithoutNotify(float newValue) =>
        value = Math.Clamp(newValue, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
}
