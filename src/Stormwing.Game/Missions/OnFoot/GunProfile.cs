/*
 * Fixes the figures of the player's two guns, from which Rifle takes magazine size, shot spacing,
 * damage, ray length and zoom.
 */
namespace Stormwing.Game.Missions.OnFoot;

/// <summary>How one of the player's guns shoots.</summary>
public sealed record GunProfile(string Name, int Magazine, float Interval, float Damage, float Range, float ZoomFieldOfView, bool Automatic)
{
    public static readonly GunProfile AssaultRifle = new("Assault Rifle", 30, 0.11f, 34f, 160f, 32f, true);
    public static readonly GunProfile SniperRifle = new("Sniper Rifle", 5, 1.1f, 100f, 400f, 14f, false);
}
