/*
 * Draws the radar through the GUI each frame, from the square's corner and the scale that Update
 * has worked out. For each tag, DrawGui collects the tagged objects and DrawNav turns those in
 * range into blips; the background and then the compass go on top. The GUI matrix carries the
 * map's rotation between these steps and is put back at the end.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Hud;

public partial class RadarSystem
{
    private readonly List<SceneObject> tagged = [];

    protected override void DrawGui(Engine.Gui.Gui gui)
    {
        if (!Show || !HudSpace.PlayHudShown) return;
        gui.Color = new Color(ColorMult.R, ColorMult.G, ColorMult.B, Alpha);
        var space = HudSpace.Of(SceneObject.Runtime);
        var saved = space.Begin(gui);
        var centre = inposition + new Vector2(Size / 2f, Size / 2f);
        var heading = Rotation.ToEuler(Transform.Rotation).Y;

        if (MapRotation) HudSpace.Rotate(gui, -heading, centre);
        for (var i = 0; i < EnemyTag.Count; i++)
        {
            // The lookup adds to the list: each tag starts from an empty one.
            tagged.Clear();
            Scene.FindAllWithTag(EnemyTag[i], tagged);
            DrawNav(gui, tagged, i < Navtexture.Count ? Navtexture[i] : null, centre);
        }
        tagged.Clear();
        if (NavBG is not null) gui.DrawTexture(new GuiRect(inposition.X, inposition.Y, Size, Size), NavBG);

        // Applied on top of the map's turn: with MapRotation on, -heading and +heading cancel and
        // the compass stays upright; with it off, only this turn remains.
        HudSpace.Rotate(gui, heading, centre);
        if (NavCompass is { } compass)
        {
            gui.DrawTexture(HudSpace.At(centre.X - compass.Width / 2, centre.Y - compass.Height / 2, compass), compass);
        }
        gui.Matrix = saved;
    }

    private void DrawNav(Engine.Gui.Gui gui, List<SceneObject> enemylists, Texture? navtexture, Vector2 centre)
    {
        if (navtexture is null || Player is not { IsAlive: true } player) return;
        var from = player.Transform.Position;
        // Range grows with Scale while blips shrink: at Scale 2 and Distance 100, objects up to
        // 200 units away count, height difference included, and a 32-pixel blip is drawn 16 wide.
        // Below Scale 1, k holds blips at texture size.
        var range = Distance * Scale;
        var k = MathF.Max(Scale, 1f);
        var w = navtexture.Width / k;
        var h = navtexture.Height / k;
        for (var i = 0; i < enemylists.Count; i++)
        {
            var at = enemylists[i].Transform.Position;
            if (Vector3.Distance(at, from) > range) continue;
            var q = ConvertToNavPosition(at);
            // Blips stay inside the circle the square's edges touch; half the width is a whole number of pixels.
            if (!(Vector2.Distance(q, centre) + navtexture.Width / 2 < Size / 2f)) continue;
            gui.DrawTexture(new GuiRect(q.X - w / 2f, q.Y - h / 2f, w, h), navtexture);
        }
    }
}
