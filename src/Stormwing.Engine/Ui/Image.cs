namespace Stormwing.Engine.Ui;

/// <summary>
/// A sprite in a UI rectangle, optionally filled only in part (health bars, cool-downs). Without a sprite it is
/// a plain rectangle of its colour.
/// </summary>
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

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;

    /// <summary>0: the fill grows from the left (or bottom); 1: from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Keeps the sprite's own width-to-height ratio inside the rectangle (icons).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the rectangle that shows at the current fill, in the element's own frame.</summary>
    public ScreenRect FilledRect()
    {
        var r = RectTransform.Rect;
        var f = fillAmount;
        return FillMethod switch
        {
            ImageFillMethod.Vertical when FillOrigin == 1 => r with { Y = r.Y + r.Height * (1f - f), Height = r.Height * f },
            ImageFillMethod.Vertical => r with { Height = r.Height * f },
            _ when FillOrigin == 1 => r with { X = r.X + r.Width * (1f - f), Width = r.Width * f },
            _ => r with { Width = r.Width * f },
        };
    }
}
