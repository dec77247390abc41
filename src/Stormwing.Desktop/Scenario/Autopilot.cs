using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Flies the player's aircraft the way a player's hands would. It looks at the world (where the jet, the enemy
/// aircraft and the ground targets are, where the ground is, which weapon the HUD shows) and answers only with the
/// stick ("Mouse X", "Mouse Y"), the trigger ("Fire1") and the weapon-switch key. It picks the enemy that is near
/// and ahead, turns onto it with a little lead, fires when the nose is on it, dives on ground targets with the
/// cannon and pulls out in time, climbs away when the ground comes close, and moves on when its target is gone.
/// </summary>
internal sealed partial class Autopilot
{
    public const string PlayerTag = "Player";
    public static readonly string[] EnemyTags = ["Enemy", "Targets"];

    // Stick per radian of aim error: full stick at about 20 degrees off, gentle on the last few.
    private const float StickGain = 3f;
    private const float CannonRange = 650f;
    private const float MissileCone = 0.9f;
    private const float MissileRange = 420f;
    private const float ShellSpeed = 420f;
    private const float CruiseHeight = 140f;
    private const float RunHeight = 70f;
    private const float RunDistance = 1100f;
    private const float ShallowDistance = 650f;
    private const float PassDistance = 130f;
    private const float MissRadius = 12f;
    private const float IntegralGain = 1.5f;
    private const float IntegralLimit = 0.4f;
    private const float SafeHeight = 45f;
    private const float StrafeFloor = 28f;
    private const float LookAheadSeconds = 3f;
    private const float StrafeLookAheadSeconds = 1.1f;
    // A new target must be this much better before the current one is dropped, so the jet does not dither.
    private const float SwitchFactor = 0.6f;
    private const float SwitchPause = 0.4f;

    private readonly List<SceneObject> found = [];
    private readonly List<SceneObject> enemies = [];
    private readonly List<RaycastHit> hits = [];
    private SceneObject? target;
    private double lastSwitch = double.NegativeInfinity;
    private bool pullingOut;
    private Vector2 integral;

    /// <summary>The enemy the autopilot is flying at, if any.</summary>
    public SceneObject? Target => target is { IsAlive: true, ActiveInHierarchy: true } ? target : null;

    /// <summary>True while the ground is too close and the autopilot is climbing away from it.</summary>
    public bool Climbing { get; private set; }

    /// <summary>Writes this frame's stick, trigger and keys into <paramref name="runtime"/>'s input; call before each frame.</summary>
    public void Fly(Runtime runtime)
    {
        var input = runtime.Input;
        input.SetKey(ControlSettings.KeyFor(ControlAction.SwitchWeapon), false);
        var jet = runtime.World.FindWithTag(PlayerTag);
        if (jet is null)
        {
            Steer(input, Vector2.Zero, false);
            return;
        }
        var t = jet.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var velocity = jet.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var speed = MathF.Max(velocity.Length(), 1f);

        ChooseTarget(runtime, position, forward);
        var enemy = Target;
        var ground = enemy is not null && IsGroundTarget(enemy);
        ChooseWeapon(runtime, jet, ground);

        var height = HeightAboveGround(jet, position);
        var aim = enemy is null ? position + Level(forward) * 100f + Vector3.UnitY * (CruiseHeight - height) : Lead(enemy, position);
        if (ground) aim = GroundRun(enemy!, position, height, aim);
        var strafing = ground && !pullingOut && FlatDistance(enemy!, position) < ShallowDistance;
        var reach = strafing ? StrafeLookAheadSeconds : LookAheadSeconds;
        var floor = strafing ? StrafeFloor : SafeHeight;
        Climbing = height < floor || Ground(jet, position, velocity / speed, speed * reach);
        if (Climbing) aim = position + Level(forward) * 100f + Vector3.UnitY * 120f;

        var local = Vector3.Normalize(t.InverseTransformDirection(aim - position));
        var yawError = MathF.Atan2(local.X, local.Z);
        var pitchError = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        // The stick is the pad's: pushing it up dives, as on a real stick, so climbing toward an aim point above the
        // nose wants it pulled down.
        // The jet levels itself when the stick is let go, so a steady aim wants a little held stick: the integral
        // supplies it.
        var dt = runtime.Time.UnscaledDelta;
        integral = Vector2.Clamp(integral + new Vector2(yawError, -pitchError) * dt, -new Vector2(IntegralLimit), new Vector2(IntegralLimit));
        var command = new Vector2(yawError, -pitchError) * StickGain + integral * IntegralGain;
        var stick = Vector2.Clamp(command, -Vector2.One, Vector2.One);
        var fireNow = !Climbing && enemy is not null && OnTarget(jet, enemy, position, forward);
        Steer(input, stick, fireNow);
        if (Environment.GetEnvironmentVariable("AP_DEBUG") is not null && runtime.Time.FrameCount % 20 == 0 && enemy is not null)
        {
            var to = enemy.Transform.Position - position;
            Console.Error.WriteLine($"{runtime.Time.Now:0.0} {enemy.Name} g={ground} seek={CurrentWeapon(jet)?.Seeker} h={height:0} d={to.Length():0} cos={Vector3.Dot(forward, Vector3.Normalize(to)):0.000} yaw={yawError:0.00} pit={pitchError:0.00} climb={Climbing} pull={pullingOut} fire={fireNow}");
        }
    }

    private static void Steer(InputState input, Vector2 stick, bool fire)
    {
        input.SetAxis("Mouse X", stick.X);
        input.SetAxis("Mouse Y", stick.Y);
        input.SetButton("Fire1", fire);
    }

    // A ground run is flown low and shallow, as the jet cannot dive steeply: down to run height while still far
    // off, a gentle slope onto the target over the last stretch, and a pull-out past it or when too high to make
    // it; then out to run distance and back for another pass.
    private Vector3 GroundRun(SceneObject enemy, Vector3 position, float height, Vector3 aim)
    {
        var flat = enemy.Transform.Position - position;
        flat.Y = 0f;
        var distance = flat.Length();
        var away = flat.LengthSquared() > 1f ? -Vector3.Normalize(flat) : Vector3.UnitZ;
        var groundY = position.Y - height;
        if (pullingOut)
        {
            if (distance > RunDistance) pullingOut = false;
            return new Vector3(position.X, groundY + RunHeight, position.Z) + away * 300f;
        }
        if (distance < PassDistance || (distance < ShallowDistance && (height < StrafeFloor + 6f || height > distance * 0.35f + 25f)))
        {
            pullingOut = true;
            return new Vector3(position.X, groundY + RunHeight, position.Z) + away * 300f;
        }
        return distance > ShallowDistance ? new Vector3(aim.X, enemy.Transform.Position.Y + RunHeight, aim.Z) : aim;
    }

    private static float FlatDistance(SceneObject enemy, Vector3 position)
    {
        var flat = enemy.Transform.Position - position;
        flat.Y = 0f;
        return flat.Length();
    }

    // Near and ahead beats near and behind: behind costs a long turn.
    private void ChooseTarget(Runtime runtime, Vector3 position, Vector3 forward)
    {
        enemies.Clear();
        foreach (var tag in EnemyTags)
        {
            found.Clear();
            runtime.World.FindAllWithTag(tag, found);
            enemies.AddRange(found);
        }
        var current = Target;
        if (current is null) pullingOut = false;
        var currentScore = current is null ? float.MaxValue : Score(current, position, forward);
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var score = Score(enemy, position, forward);
            if (score < bestScore)
            {
                best = enemy;
                bestScore = score;
            }
        }
        // A dive in progress is finished before a new target is taken.
        if (current is null || (!pullingOut && bestScore < currentScore * SwitchFactor))
        {
            if (best != current)
            {
                pullingOut = false;
                integral = Vector2.Zero;
            }
            target = best;
        }
    }

    private static float Score(SceneObject enemy, Vector3 position, Vector3 forward)
    {
        var to = enemy.Transform.Position - position;
        var distance = to.Length();
        var ahead = distance > 1e-3f ? Vector3.Dot(forward, to / distance) : 1f;
        return distance * (2f - ahead);
    }

    // Aircraft fly on a rigid body; what stands on the ground does not.
    private static bool IsGroundTarget(SceneObject enemy) => enemy.GetComponent<Rigidbody>() is null;

    // Where the enemy will be when a shell gets there.
    private static Vector3 Lead(SceneObject enemy, Vector3 position)
    {
        var at = enemy.Transform.Position;
        var velocity = enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return at + velocity * (Vector3.Distance(at, position) / ShellSpeed);
    }

    private bool OnTarget(SceneObject jet, SceneObject enemy, Vector3 position, Vector3 forward)
    {
        var to = Lead(enemy, position) - position;
        var distance = to.Length();
        if (distance < 1e-3f) return false;
        var cosine = Vector3.Dot(forward, to / distance);
        if (CurrentWeapon(jet)?.Seeker == true) return distance < MissileRange && cosine > MissileCone;
        // Shells go where the nose points: fire when the line of the nose passes close enough to hit.
        var miss = distance * MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
        return cosine > 0f && distance < CannonRange && miss < MissRadius;
    }

    private float HeightAboveGround(SceneObject jet, Vector3 position)
    {
        var reach = 2000f;
        return Ground(jet, position, -Vector3.UnitY, reach, out var distance) ? distance : reach;
    }

    private bool Ground(SceneObject jet, Vector3 origin, Vector3 direction, float reach) => Ground(jet, origin, direction, reach, out _);

    // A hit on anything that stands still and is not part of the jet or a target: terrain, scenery, buildings.
    private bool Ground(SceneObject jet, Vector3 origin, Vector3 direction, float reach, out float distance)
    {
        hits.Clear();
        distance = float.MaxValue;
        Physics.RaycastAll(origin, direction, hits, reach);
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (hit.Rigidbody is not null || IsEnemy(obj) || IsPartOf(obj.Transform, jet.Transform)) continue;
            distance = MathF.Min(distance, hit.Distance);
        }
        return distance < float.MaxValue;
    }

    private static bool IsEnemy(SceneObject obj)
    {
        for (var at = obj.Transform; at is not null; at = at.Parent)
        {
            if (Array.IndexOf(EnemyTags, at.SceneObject.Tag) >= 0) return true;
        }
        return false;
    }

    private static bool IsPartOf(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (at == root) return true;
        }
        return false;
    }

    private static Vector3 Level(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
