using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The canvas the enemy markers sit on: under every widget of the HUD, and shown with it.</summary>
    private static void BuildMarkerLayer(SceneObject hud)
    {
        var layer = UiKit.Canvas(EnemyMarkers.CanvasName, sortOrder: -1);
        hud.AddComponent<HudLayerSwitch>(s => s.Layer = layer);
    }

    /// <summary>
    /// The battle marker with its distance beside it (under it would sit on the crosshair while flying at it); hidden until a level's waypoint switches it on, and shared by
    /// every level because only one level is on at a time.
    /// </summary>
    private static (Image Marker, Text Distance) BuildWayPoint(SceneObject hud)
    {
        var marker = hud.Icon("WayPoint", GameTextures.WayPoint, UiRect.Centre(44f, 44f));
        var distance = marker.SceneObject.Label("Distance", "", UiRect.At(UiAnchor.Right, 104f, 0f, 100f, 26f), UiStyle.SmallSize,
            TextAlignment.MiddleLeft, GameTextures.Amber);
        distance.Bold = true;
        distance.Shadow = true;
        marker.SceneObject.SetActive(false);
        return (marker, distance);
    }

    /// <summary>Marks the level's battle centre (the level object sits on it) with the HUD's waypoint.</summary>
    private static void MarkBattle(SceneObject level, Hud hud) =>
        level.AddComponent<MissionWayPoint>(w =>
        {
            w.img = hud.WayPoint;
            w.target = level.Transform;
            w.Distance = hud.WayPointDistance;
        });
}
