using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>
/// A value in a range, dragged by its handle; the value is always clamped to the range. It draws itself: a track
/// in its colour, the filled part up to the value and a round handle. Pressing the track jumps to that point.
/// </summary>
public sealed partial class Slider : Graphic, IPointerDownHandler, IDragHandler
{
    private float value;

    public float MinValue
    {
        get;
        set { field = value; Value = this.value; }
    }

    public float MaxValue
    {
        get;
        set { field = value; Value = this.value; }
    } = 1f;

    public bool Interactable { get; set; } = true;
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Snaps the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public Color FillColor { get; set; } = Color.FromHex("#3FA9F5");
    public Color HandleColor { get; set; } = Color.White;

    public Slider() => Color = Color.FromHex("#1B2A3D");

    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/>.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * MathX.Clamp01(value);
    }

    /// <summary>Sets the value without telling the listeners (used when a screen shows a stored value).</summary>
    public void SetValueWithoutNotify(float newValue) => value = Clamp(newValue);

    private float Clamp(float v)
    {
        var c = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(c) : c;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => MoveTo(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => MoveTo(eventData);

    private void MoveTo(PointerEventData eventData)
    {
        if (!Interactable) return;
        var r = RectTransform.Rect;
        if (r.Width <= 0f) return;
        var local = RectTransform.ScreenToLocal(eventData.Position);
        NormalizedValue = (local.X - r.X) / r.Width;
    }
}
