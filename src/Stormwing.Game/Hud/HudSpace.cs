using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Gui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Hud;

/// <summary>
/// The pixel space the GUI-drawn HUD is laid out in: the 1280×720 reference screen that the play canvas also uses,
/// shrunk or grown to fit the window the same way, so that the radar and the crosshair keep their size next to the
/// canvas's buttons at any resolution. At 1280×720 one HUD pixel is one screen pixel.
/// </summary>
internal readonly struct HudSpace
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private HudSpace(float scale, float width, float height)
    {
        Scale = scale;
        Width = width;
        Height = height;
    }

    /// <summary>Screen pixels per HUD pixel.</summary>
    public float Scale { get; }

    /// <summary>The screen's width in HUD pixels (W).</summary>
    public float Width { get; }

    /// <summary>The screen's height in HUD pixels (H).</summary>
    public float Height { get; }

    /// <summary>W/2, halved as an integer is halved.</summary>
    public float HalfWidth => (int)Width / 2;

    /// <summary>H/2, halved as an integer is halved.</summary>
    public float HalfHeight => (int)Height / 2;

    public static HudSpace Of(Runtime runtime)
    {
        var w = runtime.ScreenWidth;
        var h = runtime.ScreenHeight;
        if (w <= 0 || h <= 0) return new HudSpace(1f, w, h);
        var s = MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
        return new HudSpace(s, w / s, h / s);
    }

    /// <summary>Makes what is drawn from now on land in HUD pixels; returns the matrix to restore afterwards.</summary>
    public Matrix3x2 Begin(Engine.Gui.Gui gui)
    {
        var saved = gui.Matrix;
        gui.Matrix = Matrix3x2.CreateScale(Scale) * saved;
        return saved;
    }

    /// <summary>A screen pixel (from the bottom left, as cameras project) in HUD pixels.</summary>
    public Vector2 FromScreen(Vector3 screen) => new(screen.X / Scale, screen.Y / Scale);

    /// <summary>Turns what is drawn from now on by <paramref name="degrees"/> (clockwise) about a HUD pixel.</summary>
    public static void Rotate(Engine.Gui.Gui gui, float degrees, Vector2 pivot) =>
        // Applied before the screen scale, so that the pivot stays a HUD pixel.
        gui.Matrix = Matrix3x2.CreateRotation(degrees * Engine.Maths.MathX.Deg2Rad, pivot) * gui.Matrix;

    /// <summary>
    /// Whether the play HUD is up: the GUI-drawn parts of it hide with the play panel when the game pauses or a
    /// level ends, as the canvas-drawn parts do. Without a level controller (test scenes) it is always up.
    /// </summary>
    public static bool PlayHudShown
    {
        get
        {
            var panel = GameManager.instance?.pnGamePlay;
            return panel is null || !panel.IsAlive || panel.ActiveInHierarchy;
        }
    }

    /// <summary>A texture's rectangle of its own size with its top left at (x, y).</summary>
    public static GuiRect At(float x, float y, Engine.Imaging.Texture texture) => new(x, y, texture.Width, texture.Height);
}
