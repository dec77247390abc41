using System.Numerics;
using Stormwing.Engine.Gui;

namespace Stormwing.Engine.Ui;

/// <summary>A rectangle in screen pixels from the bottom left, y up (the way pointers and touches report).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The same rectangle as GUI pixels from the top left of a screen <paramref name="screenHeight"/> high.</summary>
    public GuiRect ToGui(float screenHeight) => new(X, screenHeight - (Y + Height), Width, Height);
}
