using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Templates;

/// <summary>
/// What puts an enemy on the play HUD: its screen marker (over it in view, at the screen edge pointing to it
/// otherwise) and its minimap icon. The radar needs nothing more: it finds every object tagged "Enemy".
/// </summary>
public static class EnemyMarkers
{
    /// <summary>The screen-space canvas of the play scene that the markers sit on, under the HUD's own widgets.</summary>
    public const string CanvasName = "MarkerCanvas";

    /// <summary>Marker icons are this many reference pixels across.</summary>
    public const float IconSize = 40f;

    /// <summary>
    /// Marks <paramref name="enemy"/> on the HUD, an aircraft in red or a ground target in amber. Works on a template's
    /// root as well as on a placed object: the marker finds the play scene's marker canvas when the enemy first
    /// becomes active, and a scene without one simply shows no marker.
    /// </summary>
    public static void Attach(SceneObject enemy, bool groundTarget = false)
    {
        var marker = enemy.AddComponent<TargetIndicator>(t =>
        {
            t.m_targetIconOnScreen = new Sprite(groundTarget ? GameTextures.OnScreenMarkerGround : GameTextures.OnScreenMarker);
            t.m_targetIconOffScreen = new Sprite(GameTextures.OffScreenMarker);
            // The icon's rectangle is the default 100 reference pixels: the scale brings it to the marker's size.
            var s = IconSize / 100f;
            t.m_targetIconScale = new Vector3(s, s, 1f);
            t.m_edgeBuffer = IconSize * 0.75f;
        });
        enemy.AddComponent<MarkerCanvasLink>(l => l.Marker = marker);
        enemy.AddComponent<MinimapIcon>(i =>
        {
            i.Icon = groundTarget ? "target" : "plane";
            i.Color = groundTarget ? GameTextures.Amber : Color.Red;
        });
    }
}
