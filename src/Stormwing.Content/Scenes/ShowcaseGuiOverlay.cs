using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Platform;

namespace Stormwing.Content.Scenes;

/// <summary>
/// The showcase's immediate-mode layer: a crosshair in the middle of the screen with a range label beside it, and
/// a small radar in the bottom-right corner whose compass turns slowly about its centre.
/// </summary>
public sealed class ShowcaseGuiOverlay : Behaviour
{
    public const float RadarSize = 200f;

    /// <summary>Degrees per second that the compass turns.</summary>
    public float CompassSpeed { get; set; } = 20f;

    protected override void DrawGui(Gui gui)
    {
        var w = Screen.Width;
        var h = Screen.Height;
        if (GameTextures.Get(GameTextures.Crosshair) is { } crosshair)
        {
            gui.Color = new Color(1f, 1f, 1f, 0.85f);
            gui.DrawTexture(new GuiRect(w / 2 - crosshair.Width / 2, h / 2 - crosshair.Height / 2, crosshair.Width, crosshair.Height), crosshair);
        }
        gui.Color = Color.White;
        gui.Label(new GuiRect(w / 2 + 44, h / 2 - 12, 200, 30), "Enemy 152m.");
        DrawRadar(gui, w, h);
    }

    private void DrawRadar(Gui gui, int w, int h)
    {
        var corner = new Vector2(w - RadarSize - 24f, h - RadarSize - 24f);
        var centre = corner + new Vector2(RadarSize / 2f);
        gui.Color = new Color(1f, 1f, 1f, 0.9f);
        gui.DrawTexture(new GuiRect(corner.X, corner.Y, RadarSize, RadarSize), GameTextures.Get(GameTextures.RadarBackground));
        gui.DrawTexture(new GuiRect(centre.X + 38f, centre.Y - 52f, 14f, 14f), GameTextures.Get(GameTextures.RadarBlipEnemy));
        gui.DrawTexture(new GuiRect(centre.X - 60f, centre.Y + 20f, 14f, 14f), GameTextures.Get(GameTextures.RadarBlipGround));
        var saved = gui.Matrix;
        gui.RotateAroundPivot(Time.Now * CompassSpeed, centre);
        gui.DrawTexture(new GuiRect(centre.X - 64f, centre.Y - 64f, 128f, 128f), GameTextures.Get(GameTextures.Compass));
        gui.Matrix = saved;
    }
}
