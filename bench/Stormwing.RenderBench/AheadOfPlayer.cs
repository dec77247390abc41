using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.RenderBench;

/// <summary>Puts its object where the player's jet is, facing the same way, once the level has placed the jet.</summary>
internal sealed class AheadOfPlayer : Behaviour
{
    private bool placed;

    protected override void LateUpdate()
    {
        if (placed || Scene.FindWithTag(PlayerJets.PlayerTag) is not { } player) return;
        placed = true;
        Transform.SetPositionAndRotation(player.Transform.Position, player.Transform.Rotation);
    }
}
