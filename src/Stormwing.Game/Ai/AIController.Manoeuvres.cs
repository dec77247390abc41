using System.Numerics;
using Stormwing.Engine;

namespace Stormwing.Game.Ai;

public partial class AIController
{
    /// <summary>
    /// Throttles up toward a far target, fires at one in range and ahead (and breaks off when too close), and
    /// picks another weapon when the nose is off it. False only when the target is in range but not ahead.
    /// </summary>
    private bool shootTarget(Vector3 targetPos)
    {
        var offset = targetPos - Transform.Position;
        var d = offset.Length();
        var u = d > 0f ? offset / d : Vector3.Zero;
        dot = Vector3.Dot(u, Transform.Forward);
        if (d > DistanceAttack)
        {
            flight!.SpeedUp();
            return true;
        }
        if (dot < AttackDirection)
        {
            WeaponSelected = Draw(0, LauncherCount);
            return false;
        }
        attacking = true;
        if (Draw(0, 100) <= AttackRate) flight!.WeaponControl?.LaunchWeapon(WeaponSelected);
        if (d < DistanceAttack / 3f) turnPosition();
        return true;
    }

    private void turnPosition()
    {
        var a = Draw(-2, 1) + 1;
        var b = Draw(-2, 1) + 1;
        var c = Draw(-2, 1) + 1;
        directionTurn = new Vector3(a, b, c);
        AIstate = AIState.TurnPosition;
        timestatetemp = Time.Now;
        attacking = false;
    }

    private void gotoCenter()
    {
        // The follow flag stays as it is: a pilot that has chased once steers back to the centre.
        flight!.PositionTarget = BattlePosition;
        timestatetemp = Time.Now;
        Target = null;
        AIstate = AIState.Idle;
    }
}
