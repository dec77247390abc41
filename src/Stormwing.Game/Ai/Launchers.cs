using Stormwing.Game.Combat;

namespace Stormwing.Game.Ai;

/// <summary>How many launchers a weapon rack holds: the range the AI draws its weapon choice from.</summary>
internal static class Launchers
{
    public static int Count(WeaponController? weapons) => weapons is { IsAlive: true } ? weapons.WeaponLists.Count : 0;
}
