using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Ui;

/// <summary>A rectangle placed by its centre, size and clockwise turn on screen (pixels from the top left).</summary>
internal readonly record struct UiPlaced(Vector2 Center, Vector2 Size, float Rotation)
{
    public Rectangle Dest => new(Center.X, Center.Y, Size.X, Size.Y);
    public Vector2 Origin => Size / 2f;
    public Rectangle Box => new(Center.X - Size.X / 2f, Center.Y - Size.Y / 2f, Size.X, Size.Y);
}
