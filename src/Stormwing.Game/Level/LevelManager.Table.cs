using Stormwing.Engine.Core;

namespace Stormwing.Game.Level;

public partial class LevelManager
{
    private enum Variant { Missile, Bullet }

    /// <summary>The environment (1 to 3) that a level is flown over; 0 for a number outside 1-24.</summary>
    public static int EnvironmentOf(int level) => level switch
    {
        >= 1 and <= 8 => 3,
        >= 9 and <= 16 => 2,
        >= 17 and <= 24 => 1,
        _ => 0,
    };

    /// <summary>
    /// Levels 1-8 fly the missile jet over environment 3, 9-16 the cannon jet over environment 2, and 17-24
    /// alternate cannon (odd) and missile (even) over environment 1. A number outside 1-24 leaves the scene as it is.
    /// </summary>
    private void ApplyLevelTable(int level)
    {
        switch (level)
        {
            case >= 1 and <= 8:
                Apply(Variant.Missile, EnvironmentOf(level));
                break;
            case >= 9 and <= 16:
                Apply(Variant.Bullet, EnvironmentOf(level));
                break;
            case >= 17 and <= 24 when level % 2 == 1:
                Apply(Variant.Bullet, EnvironmentOf(level));
                break;
            case >= 17 and <= 24:
                Apply(Variant.Missile, EnvironmentOf(level), cannonJetFirst: true);
                break;
        }
    }

    private void Apply(Variant variant, int environment, bool cannonJetFirst = false)
    {
        var bullet = variant == Variant.Bullet;
        Switch(Reload, bullet);
        Switch(Environment1, environment == 1);
        Switch(Environment2, environment == 2);
        Switch(Environment3, environment == 3);

        // The last group's missile levels switch the cannon jet off before the missile jet comes on.
        if (cannonJetFirst)
        {
            SwitchBulletJet(false);
            SwitchMissileJet(true);
        }
        else
        {
            SwitchMissileJet(!bullet);
            SwitchBulletJet(bullet);
        }
        Player = bullet ? BulletPlayer : MissilePlayer;
    }

    private void SwitchMissileJet(bool on)
    {
        Switch(MissilePlayerThings, on);
        Switch(MissilePlayer, on);
    }

    private void SwitchBulletJet(bool on)
    {
        Switch(BulletPlayerThing, on);
        Switch(BulletPlayer, on);
    }

    private static void Switch(SceneObject? obj, bool on) => obj?.SetActive(on);
}
