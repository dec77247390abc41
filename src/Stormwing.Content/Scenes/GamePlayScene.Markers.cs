using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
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
    /// The battle marker: the waypoint icon with its distance over it, in one box that the waypoint keeps on screen;
    /// hidden until a level's waypoint switches it on, and shared by every level because only one is on at a time.
    /// </summary>
    private static (Image Marker, Text Distance) BuildWayPoint(SceneObject hud)
    {
        var marker = hud.Icon("WayPoint", GameTextures.White, UiRect.Centre(96f, 72f));
        marker.Color = Color.Clear;
        marker.SceneObject.Icon("Icon", GameTextures.WayPoint, UiRect.At(UiAnchor.Bottom, 0f, 0f, 40f, 40f));
        var distance = marker.SceneObject.Label("Distance", "", UiRect.At(UiAnchor.Top, 0f, 0f, 96f, 26f), UiStyle.SmallSize,
            colour: GameTextures.Amber);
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
