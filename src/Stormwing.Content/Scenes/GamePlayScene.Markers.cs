using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The canvas the enemy markers sit on: under every widget of the HUD, and shown with it.</summary>
    private static void BuildMarkerLayer(SceneObject hud)
    {
        var layer = UiKit.Canvas(EnemyMarkers.CanvasName, sortOrder: -1);
        hud.AddComponent<HudLayerSwitch>(s => s.Layer = layer);
    }
}
