using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// Lets an enemy round fly through the enemy's own aircraft, guns and ground targets: every object carrying one of
/// their tags is out of its way from the moment it is fired. Without it the squadrons shoot one another down in the press of a
/// dogfight, and every such kill would count down the level for the player.
/// </summary>
public sealed class SparesItsOwnSide : Behaviour
{
    private static readonly string[] SideTags = [EnemyJets.EnemyTag, GroundTargets.Tag];

    // Shared by every round: they start one at a time on the main thread.
    private static readonly List<SceneObject> Side = [];

    protected override void Start()
    {
        if (GetComponent<Collider>() is not { } own) return;
        Side.Clear();
        foreach (var tag in SideTags) Scene.FindAllWithTag(tag, Side);
        foreach (var friend in Side)
        {
            if (friend.GetComponent<Collider>() is { } hull) Physics.IgnoreCollision(own, hull);
        }
        Side.Clear();
    }
}
