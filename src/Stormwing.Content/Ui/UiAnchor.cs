namespace Stormwing.Content.Ui;

/// <summary>The point of the parent's rectangle that an element hangs from (and its own pivot).</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}
