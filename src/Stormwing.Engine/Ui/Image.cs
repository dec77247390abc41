namespace Stormwing.Engine.Ui;

/// <summary>A sprite in a UI rectangle, optionally filled only in part (health bars, cool-downs).</summary>
public sealed partial class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the image shows, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
