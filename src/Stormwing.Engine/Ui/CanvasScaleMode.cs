namespace Stormwing.Engine.Ui;

/// <summary>How a canvas maps its reference resolution onto the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scale by the smaller of the width and height ratios: the whole reference layout always fits.</summary>
    ShrinkToFit,

    /// <summary>Scale by the height ratio: wider screens show more room at the sides.</summary>
    MatchHeight,

    /// <summary>One reference pixel is one screen pixel.</summary>
    ConstantPixelSize,
}
