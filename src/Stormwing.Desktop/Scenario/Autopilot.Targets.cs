using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Scenario;

internal sealed partial class Autopilot
{
    // A new target must be this much better before the current one is dropped, so the jet does not dither.
    private const float SwitchFactor = 0.6f;
    private const float AheadWeight = 500f;
    private const float HealBelow = 55;
    private const float HealedAt = 90;
    private const float BreakRange = 320f;
    private const float HitMemory = 0.8f;
    private const string EnemyFireTag = "EnemyFire";
    private const float DodgeRange = 220f;
    private const float MissileTopSpeed = 300f;

    private SceneObject? target;
    private int health = -1;
    private float lastHit = float.NegativeInfinity;
    private float lastNow;
    private bool healing;

    /// <summary>The enemy the autopilot is flying at, if any.</summary>
    public SceneObject? Target => target is { IsAlive: true, ActiveInHierarchy: true } ? target : null;

    // Aircraft come first while missiles are left: they shoot back. What stands on the ground waits; it never
    // moves. With the rack empty the cannon clears the ground first, then takes on what still flies.
    private void ChooseTarget(Runtime runtime, SceneObject jet, Vector3 position, Vector3 forward)
    {
        enemies.Clear();
        foreach (var tag in EnemyTags)
        {
            found.Clear();
            runtime.World.FindAllWithTag(tag, found);
            foreach (var e in found)
            {
                if (e.IsAlive && e.ActiveInHierarchy) enemies.Add(e);
            }
        }
        var current = Target;
        var weapons = jet.GetComponent<WeaponController>();
        var missiles = weapons is not null && HasShots(weapons, seeker: true);
        var anyJet = enemies.Exists(e => !IsGroundTarget(e)) && (missiles || !enemies.Exists(IsGroundTarget));
        if (current is not null && anyJet && IsGroundTarget(current)) current = null;
        if (current is null) pullingOut = false;
        var currentScore = current is null ? float.MaxValue : Score(current, position, forward);
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var enemy in enemies)
        {
            if (anyJet && IsGroundTarget(enemy)) continue;
            var score = Score(enemy, position, forward);
            if (score < bestScore)
            {
                best = enemy;
                bestScore = score;
            }
        }
        // A strafing run in progress is finished before a new target is taken.
        if (current is null || (!pullingOut && bestScore < currentScore * SwitchFactor))
        {
            if (best != current)
            {
                pullingOut = false;
                integral = Vector2.Zero;
            }
            target = best;
        }
        else
        {
            target = current;
        }
    }

    // Near and ahead beats near and behind: behind costs a long turn.
    private static float Score(SceneObject enemy, Vector3 position, Vector3 forward)
    {
        var to = enemy.Transform.Position - position;
        var distance = to.Length();
        var ahead = distance > 1e-3f ? Vector3.Dot(forward, to / distance) : 1f;
        return distance + AheadWeight * (1f - ahead);
    }

    // Aircraft fly on a rigid body; what stands on the ground does not.
    private static bool IsGroundTarget(SceneObject enemy) => enemy.GetComponent<Rigidbody>() is null;

    // Missiles home by themselves: the nose goes onto the target with a little lead. Shells fly straight: the nose
    // goes where the target will be when they get there.
    private Vector3 AirAim(SceneObject jet, SceneObject enemy, Vector3 position)
    {
        if (CurrentWeapon(jet)?.Seeker == true)
        {
            var velocity = enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            return enemy.Transform.Position + velocity * 0.4f;
        }
        return Intercept(enemy, position, out _);
    }

    private void WatchHealth(SceneObject jet, float now)
    {
        var hp = jet.GetComponent<DamageManager>()?.HP ?? 100;
        if (health >= 0 && hp < health) lastHit = now;
        health = hp;
        lastNow = now;
    }

    // Badly hit, the jet flies through the airfield's repair zone, then goes back to the fight.
    private Vector3? Healing(Runtime runtime, SceneObject jet)
    {
        if (health < HealBelow) healing = true;
        if (health >= HealedAt) healing = false;
        if (!healing) return null;
        var zone = runtime.World.FindFirst<HealActive>();
        return zone is { IsAlive: true } ? zone.Transform.Position : null;
    }

    // An enemy missile closing in: a hard turn across its path, so that it overshoots or loses sight of the jet.
    private Vector3? Dodge(Runtime runtime, Vector3 position, Vector3 forward)
    {
        found.Clear();
        runtime.World.FindAllWithTag(EnemyFireTag, found);
        Vector3? threat = null;
        var nearest = DodgeRange;
        foreach (var shot in found)
        {
            if (shot.GetComponent<Rigidbody>() is not { } body) continue;
            var v = body.Velocity;
            // Shells fly at several times a missile's speed and cannot be turned away from.
            if (v.LengthSquared() > MissileTopSpeed * MissileTopSpeed) continue;
            var from = position - shot.Transform.Position;
            var distance = from.Length();
            if (distance > nearest || distance < 1f || Vector3.Dot(v, from) <= 0f) continue;
            threat = from / distance;
            nearest = distance;
        }
        found.Clear();
        if (threat is not { } line) return null;
        var flat = Level(line);
        var side = Vector3.Cross(Vector3.UnitY, flat);
        if (Vector3.Dot(side, forward) < 0f) side = -side;
        return position + side * 200f + flat * 20f;
    }

    // Hit with an enemy aircraft behind and its nose on the jet: a hard turn across its line of fire.
    private Vector3? Break(Vector3 position, Vector3 forward)
    {
        if (lastNow - lastHit > HitMemory) return null;
        SceneObject? attacker = null;
        var nearest = BreakRange;
        foreach (var enemy in enemies)
        {
            if (IsGroundTarget(enemy)) continue;
            var from = position - enemy.Transform.Position;
            var distance = from.Length();
            if (distance < 1f || distance > nearest) continue;
            if (Vector3.Dot(enemy.Transform.Forward, from / distance) < 0.85f || Vector3.Dot(forward, from / distance) < 0.3f) continue;
            attacker = enemy;
            nearest = distance;
        }
        if (attacker is null) return null;
        var line = Level(position - attacker.Transform.Position);
        var side = Vector3.Cross(Vector3.UnitY, line);
        if (Vector3.Dot(side, forward) < 0f) side = -side;
        return position + side * 200f + line * 40f + Vector3.UnitY * 20f;
    }
}
