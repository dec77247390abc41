using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>One blow: how many hit points it takes and who dealt it (none is allowed).</summary>
public struct DamagePackage
{
    public int Damage;
    public SceneObject? Owner;

    public DamagePackage(int damage, SceneObject? owner)
    {
        Damage = damage;
        Owner = owner;
    }
}
