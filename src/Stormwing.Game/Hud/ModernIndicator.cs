using Stormwing.Engine.Gui;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Hud;

/// <summary>
/// The cockpit HUD of a modern jet, in green: crosshair and lock-on marks, a horizon line that banks with the
/// aircraft, an altitude ladder that scrolls with its height and a speed read-out. It shows in the cockpit only;
/// in the chase view it draws nothing at all.
/// </summary>
public class ModernIndicator : Indicator
{
    /// <summary>The horizon line.</summary>
    public Texture? HlineTexture;

    /// <summary>The altitude ladder, drawn tiled (the texture should repeat).</summary>
    public Texture? HlineStepTexture;

    private static readonly Color HudGreen = new(0f, 1f, 0f, 1f);
    private Rigidbody? body;
    private NumberText speedText;

    protected override bool DrawsCrosshair => Show && Mode == NavMode.Cockpit && Crosshair_in is not null;

    protected override void Created()
    {
        base.Created();
        body = GetComponent<Rigidbody>();
    }

    protected override void DrawGui(Engine.Gui.Gui gui)
    {
        if (!Show || !HudSpace.PlayHudShown) return;
        gui.Color = HudGreen;
        if (Mode != NavMode.Cockpit) return;
        var space = HudSpace.Of(SceneObject.Runtime);
        var saved = space.Begin(gui);
        // This HUD offsets its cockpit crosshair by the chase view's offset: intended.
        DrawCrosshair(gui, space, Crosshair_in, CrosshairOffset);
        DrawNavEnemy(gui, space);

        var scaled = gui.Matrix;
        var centreX = space.HalfWidth;
        var centreY = space.HalfHeight;
        HudSpace.Rotate(gui, Rotation.ToEuler(Transform.Rotation).Z, new System.Numerics.Vector2(centreX, centreY));
        if (HlineTexture is { } line)
        {
            gui.DrawTexture(HudSpace.At(centreX - line.Width / 2, centreY - line.Height / 2, line), line);
        }
        if (HlineStepTexture is { } ladder)
        {
            // Five repeats of the ladder, scrolling by a hundredth of a repeat per unit of height.
            gui.DrawTextureWithTexCoords(new GuiRect(centreX - ladder.Width / 2, centreY - 200f, ladder.Width, 400f), ladder,
                new GuiRect(1f, 0.01f * Transform.Position.Y, 1f, 5f));
        }
        gui.Matrix = scaled;

        gui.Skin.Label.Alignment = TextAlignment.UpperLeft;
        if (flight is not null && body is not null)
        {
            // Whole units: a read-out that changes with every digit would be formatted anew every frame.
            var speed = (int)MathF.Round(body.Velocity.Length());
            gui.Label(new GuiRect(centreX - 170f, centreY - 150f, 400f, 30f), speedText.Of(speed));
        }
        gui.Matrix = saved;
    }
}
