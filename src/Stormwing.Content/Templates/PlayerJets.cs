using Stormwing.Engine.Core;

namespace Stormwing.Content.Templates;

/// <summary>The two player aircraft: variant M (missiles) and variant B (cannon).</summary>
public static class PlayerJets
{
    /// <summary>Builds the missile jet under a new object named <paramref name="name"/>.</summary>
    public static SceneObject BuildMissileJet(string name) => new(name) { Tag = "Player" };

    /// <summary>Builds the cannon jet under a new object named <paramref name="name"/>.</summary>
    public static SceneObject BuildBulletJet(string name) => new(name) { Tag = "Player" };
}
