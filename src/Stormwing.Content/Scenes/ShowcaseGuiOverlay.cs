using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Platform;

namespace Stormwing.Content.Scenes;

/// <summary>The showcase's immediate-mode layer: a crosshair in the middle of the screen and a range label beside it.</summary>
public sealed class ShowcaseGuiOverlay : Behaviour
{
    protected override void DrawGui(Gui gui)
    {
        var crosshair = GameTextures.Get(GameTextures.Crosshair);
        if (crosshair is null) return;
        var w = Screen.Width;
        var h = Screen.Height;
        gui.Color = new Color(1f, 1f, 1f, 0.85f);
        gui.DrawTexture(new GuiRect(w / 2 - crosshair.Width / 2, h / 2 - crosshair.Height / 2, crosshair.Width, crosshair.Height), crosshair);
        gui.Color = Color.White;
        gui.Label(new GuiRect(w / 2 + 44, h / 2 - 12, 200, 30), "Enemy 152m.");
    }
}
