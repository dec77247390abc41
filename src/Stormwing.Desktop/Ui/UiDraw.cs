using System.Numerics;
using Raylib_cs;
using EngineColor = Stormwing.Engine.Maths.Color;

namespace Stormwing.Desktop.Ui;

/// <summary>Small conversions between the engine's UI values and Raylib's.</summary>
internal static class UiDraw
{
    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    /// <summary>
    /// Places a rectangle of an element's own frame (y up) on a screen <paramref name="screenHeight"/> pixels high
    /// (y down), keeping the element's scale and turn.
    /// </summary>
    public static UiPlaced FromUi(Engine.Ui.ScreenRect local, Matrix3x2 toScreen, float screenHeight)
    {
        var center = Vector2.Transform(local.Center, toScreen);
        var sx = new Vector2(toScreen.M11, toScreen.M12).Length();
        var sy = new Vector2(toScreen.M21, toScreen.M22).Length();
        var ccw = MathF.Atan2(toScreen.M12, toScreen.M11) * 180f / MathF.PI;
        return new UiPlaced(new Vector2(center.X, screenHeight - center.Y), new Vector2(local.Width * sx, local.Height * sy), -ccw);
    }

    /// <summary>Places a GUI rectangle (pixels from the top left) through the GUI matrix.</summary>
    public static UiPlaced FromGui(Engine.Gui.GuiRect rect, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f), matrix);
        var sx = new Vector2(matrix.M11, matrix.M12).Length();
        var sy = new Vector2(matrix.M21, matrix.M22).Length();
        var clockwise = MathF.Atan2(matrix.M12, matrix.M11) * 180f / MathF.PI;
        return new UiPlaced(center, new Vector2(rect.Width * sx, rect.Height * sy), clockwise);
    }
}
