using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Templates;

/// <summary>
/// Gives an enemy's marker the play scene's marker canvas when the enemy first becomes active, which for enemies
/// placed with their level is after the whole scene (canvas included) has been built, and for spawned ones is when
/// they are copied into the running scene.
/// </summary>
public sealed class MarkerCanvasLink : Behaviour
{
    public TargetIndicator? Marker;

    protected override void Created()
    {
        if (Marker is null || Marker.mainCanvas is not null) return;
        // The layer is switched off while the HUD is (pause, results): an enemy spawned then still finds it.
        Marker.mainCanvas = SceneObject.Runtime.World.FindPath(EnemyMarkers.CanvasName, includeInactive: true)?.GetComponent<Canvas>();
    }
}
