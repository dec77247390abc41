using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Ai;

/// <summary>A weapon rack of empty launcher slots that records which index each request to fire names.</summary>
internal sealed class FiringRack : WeaponController
{
    public List<int> Shots { get; } = [];

    public FiringRack() => WeaponLists = [null, null, null];

    public override void LaunchWeapon(int index) => Shots.Add(index);
}
