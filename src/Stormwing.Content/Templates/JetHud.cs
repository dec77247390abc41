using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Templates;

/// <summary>
/// The HUD a player jet carries: its aiming indicator and its radar. The missile jet's indicator draws its
/// crosshair in both views; the cannon jet's is a cockpit-only HUD with a horizon and an altitude ladder, and in the
/// chase view its cannon's own aiming crosshair shows instead.
/// </summary>
public static class JetHud
{
    /// <summary>Side of the radar square, in the HUD's 1280×720 reference pixels.</summary>
    public const float RadarSize = 200f;

    /// <summary>Where the radar sits: top right, under the pause and view buttons.</summary>
    public static readonly Vector2 RadarOffset = new(-16f, 140f);

    public static Indicator Attach(SceneObject jet, Camera cockpit, bool cockpitHud)
    {
        var indicator = cockpitHud
            ? jet.AddComponent<ModernIndicator>(m =>
            {
                m.HlineTexture = GameTextures.Get(GameTextures.HorizonLine);
                m.HlineStepTexture = GameTextures.Get(GameTextures.HorizonLadder);
                Aim(m, cockpit);
            })
            : jet.AddComponent<Indicator>(i => Aim(i, cockpit));
        jet.AddComponent<RadarSystem>(r =>
        {
            r.Size = RadarSize;
            // Six units a pixel: the nearer enemies show from the start of a level (about 430 units out), and blips
            // draw at a sixth of their texture's size.
            r.Scale = 6f;
            r.Distance = RadarSize / 2f;
            r.Alpha = 0.9f;
            r.EnemyTag.Add("Enemy");
            r.Navtexture.Add(GameTextures.Get(GameTextures.RadarBlipEnemy));
            r.NavBG = GameTextures.Get(GameTextures.RadarBackground);
            r.NavCompass = GameTextures.Get(GameTextures.Compass);
            r.PositionAlignment = Alignment.RightTop;
            r.PositionOffset = RadarOffset;
            r.MapRotation = true;
        });
        return indicator;
    }

    private static void Aim(Indicator indicator, Camera cockpit)
    {
        indicator.CockpitCamera.Add(cockpit);
        indicator.TargetTag.Add("Enemy");
        indicator.NavTexture.Add(GameTextures.Get(GameTextures.NavMark));
        indicator.Crosshair = GameTextures.Get(GameTextures.Crosshair);
        indicator.Crosshair_in = GameTextures.Get(GameTextures.CrosshairCockpit);
        indicator.Alpha = 0.85f;
    }
}
