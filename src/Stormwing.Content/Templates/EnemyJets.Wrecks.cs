using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

public static partial class EnemyJets
{
    private static readonly Dictionary<EnemyKind, Template> WreckTemplates = [];

    /// <summary>
    /// What a shot-down jet leaves: a fireball and flung panels where it died, and its burnt airframe falling in
    /// flames and smoke until it strikes the ground, blows up again and burns out there.
    /// </summary>
    public static Template Wreck(EnemyJetType jetType)
    {
        if (WreckTemplates.TryGetValue(jetType.Kind, out var known)) return known;
        var template = new Template(jetType.Kind + "Wreck", root =>
        {
            BattleEffects.Fireball(root, 1.4f * jetType.Scale);
            BattleEffects.ScatterDebris(root);
            if (!Wrecks.TryGetValue(jetType.Kind, out var mesh)) Wrecks[jetType.Kind] = mesh = jetType.Wreck();
            var hulk = Environments.Part(root, "Hulk", mesh);
            hulk.Transform.LocalScale = new Vector3(jetType.Scale);
            BattleEffects.Burning(root, 1.3f * jetType.Scale, playing: true);
            root.AddComponent<Rigidbody>(b =>
            {
                b.Mass = 30f;
                b.Drag = 0.25f;
                b.AngularDrag = 0.8f;
            });
            root.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 1.1f * jetType.Scale;
                c.Height = 10f * jetType.Scale;
                c.Direction = Axis.Z;
            });
            root.AddComponent<WreckFall>();
            // A wreck that never finds the ground is cleared all the same.
            root.AddComponent<DeadTime>(d => d.LifeTime = 25f);
        });
        WreckTemplates[jetType.Kind] = template;
        return template;
    }
}
