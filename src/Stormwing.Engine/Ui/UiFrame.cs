using System.Numerics;

namespace Stormwing.Engine.Ui;

/// <summary>Where a UI element lies: its rectangle in its own frame and the map from that frame to screen pixels.</summary>
internal readonly record struct UiFrame(ScreenRect LocalRect, Matrix3x2 ToScreen, float Rotation)
{
    /// <summary>The screen bounds of the element's rectangle.</summary>
    public ScreenRect Bounds()
    {
        var r = LocalRect;
        var a = Vector2.Transform(r.Min, ToScreen);
        var b = Vector2.Transform(r.Max, ToScreen);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), ToScreen);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), ToScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
