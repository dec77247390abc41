/*
 * Runs one frame of the pilot's current state; Update picks the method, after checking that the
 * flight model is alive. Patrol takes a target and hands over to Attack, which chases it until a
 * break-off leads to TurnAway and back. Straying too far ends either in Idle, which returns to
 * Patrol. The states share timestatetemp, restarted at each change of state.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Ai;

public partial class AIController
{
    private void Idle()
    {
        if (Vector3.Distance(flight!.PositionTarget, Transform.Position) <= FlyDistance)
        {
            AIstate = AIState.Patrol;
            timestatetemp = Time.Now;
        }
    }

    private void Patrol()
    {
        foreach (var tag in TargetTag)
        {
            candidates.Clear();
            Scene.FindAllWithTag(tag, candidates);
            float best = int.MaxValue;
            foreach (var candidate in candidates)
            {
                if (!candidate.IsAlive) continue;
                var at = candidate.Transform.Position;
                if (Time.Now > timetolockcount + TimeToLock)
                {
                    var d = Vector3.Distance(at, Transform.Position);
                    // A 19 % chance per frame and candidate, so that pilots do not all pounce on the same frame.
                    if (d < DistanceLock && d < best && !HasTarget && Draw(0, 100) >= 81)
                    {
                        // Taking a target makes HasTarget true, so the first candidate to pass the
                        // draw wins, even if a later one is nearer.
                        Target = candidate;
                        flight!.FollowTarget = true;
                        AIstate = AIState.Attacking;
                        timestatetemp = Time.Now;
                        WeaponSelected = Draw(0, LauncherCount);
                        best = d;
                    }
                }
                // Intended: a patrolling pilot fires at whatever crosses its nose in range, taken or not.
                shootTarget(at);
            }
        }
        candidates.Clear();
    }

    private void Attack()
    {
        if (Target is not { IsAlive: true } target)
        {
            AIstate = AIState.Patrol;
            timestatetemp = Time.Now;
            return;
        }
        flight!.PositionTarget = target.Transform.Position;
        if (!shootTarget(flight.PositionTarget))
        {
            // Counted from entering the state, not from the last shot: 5 seconds once the target
            // has been in range and ahead, otherwise 7.
            var patience = attacking ? 5f : 7f;
            if (Time.Now > timestatetemp + patience) turnPosition();
        }
        // Comes last so that going home overrides a break-off begun just above.
        Leash();
    }

    private void TurnAway()
    {
        if (Time.Now > timestatetemp + 7f)
        {
            timestatetemp = Time.Now;
            AIstate = AIState.Attacking;
        }
        Leash();
        // The break-off keeps steering in the frame that ends it: the aim point runs ahead, sideways and up.
        var f = Transform.Forward;
        var speed = flight!.Speed;
        var y0 = flight.PositionTarget.Y;
        // Added per frame, not per second: at speed 100, f.X 0.5 and a turn of 1 shift X by 150.
        flight.PositionTarget.X += (f.X + directionTurn.X) * speed;
        flight.PositionTarget.Z += (f.Z + directionTurn.Z) * speed;
        flight.PositionTarget.Y = y0 + speed * 0.5f;
    }

    private void Leash()
    {
        if (Vector3.Distance(BattlePosition, Transform.Position) > FlyDistance) gotoCenter();
    }
}
