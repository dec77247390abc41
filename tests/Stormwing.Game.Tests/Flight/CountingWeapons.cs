using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Flight;

/// <summary>A weapon rack that only counts the requests to fire.</summary>
internal sealed class CountingWeapons : WeaponController
{
    public int Requests { get; private set; }

    public override void LaunchWeapon() => Requests++;
}
