using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Physics;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Flies the player's aircraft the way a player's hands would: it looks at the world (where the jet and the
/// enemies are, where the ground is) and answers only with the stick ("Mouse X", "Mouse Y") and the trigger
/// ("Fire1"). It picks the enemy that is near and ahead, turns onto it with a little lead, fires when the nose is
/// on it, pulls up when the ground comes close, and moves on when its target is gone.
/// </summary>
internal sealed class Autopilot
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    // Stick per radian of aim error: full stick at about 20 degrees off, gentle on the last few.
    private const float StickGain = 3f;
    private const float FireCone = 0.985f;
    private const float FireRange = 900f;
    private const float ShellSpeed = 500f;
    private const float SafeHeight = 45f;
    private const float LookAheadSeconds = 3f;
    // A new target must be this much better before the current one is dropped, so the jet does not dither.
    private const float SwitchFactor = 0.6f;

    private readonly List<SceneObject> enemies = [];
    private readonly List<RaycastHit> hits = [];
    private SceneObject? target;

    /// <summary>The enemy the autopilot is flying at, if any.</summary>
    public SceneObject? Target => target is { IsAlive: true, ActiveInHierarchy: true } ? target : null;

    /// <summary>True while the ground is too close and the autopilot is climbing away from it.</summary>
    public bool Climbing { get; private set; }

    /// <summary>Writes this frame's stick and trigger into <paramref name="runtime"/>'s input; call before each frame.</summary>
    public void Fly(Runtime runtime)
    {
        var input = runtime.Input;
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
        var aim = Target is { } enemy ? Lead(enemy, position) : position + Level(forward) * 100f;
        Climbing = GroundNear(jet, position, velocity, speed);
        if (Climbing) aim = position + Level(forward) * 100f + Vector3.UnitY * 120f;

        var local = Vector3.Normalize(t.InverseTransformDirection(aim - position));
        var yawError = MathF.Atan2(local.X, local.Z);
        var pitchError = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        // The stick is the pad's: pushing it up dives, as on a real stick, so climbing toward an aim point above the
        // nose wants it pulled down.
        var stick = new Vector2(Math.Clamp(yawError * StickGain, -1f, 1f), Math.Clamp(-pitchError * StickGain, -1f, 1f));

        var fire = false;
        if (!Climbing && Target is { } aimed)
        {
            var toTarget = aimed.Transform.Position - position;
            var distance = toTarget.Length();
            fire = distance < FireRange && Vector3.Dot(forward, toTarget / MathF.Max(distance, 1e-3f)) > FireCone;
        }
        Steer(input, stick, fire);
    }

    private static void Steer(InputState input, Vector2 stick, bool fire)
    {
        input.SetAxis("Mouse X", stick.X);
        input.SetAxis("Mouse Y", stick.Y);
        input.SetButton("Fire1", fire);
    }

    // Near and ahead beats near and behind: behind costs a long turn.
    private void ChooseTarget(Runtime runtime, Vector3 position, Vector3 forward)
    {
        enemies.Clear();
        runtime.World.FindAllWithTag(EnemyTag, enemies);
        var current = Target;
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
        if (current is null || bestScore < currentScore * SwitchFactor) target = best;
    }

    private static float Score(SceneObject enemy, Vector3 position, Vector3 forward)
    {
        var to = enemy.Transform.Position - position;
        var distance = to.Length();
        var ahead = distance > 1e-3f ? Vector3.Dot(forward, to / distance) : 1f;
        return distance * (2f - ahead);
    }

    // Where the enemy will be when a shell gets there.
    private static Vector3 Lead(SceneObject enemy, Vector3 position)
    {
        var at = enemy.Transform.Position;
        var velocity = enemy.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return at + velocity * (Vector3.Distance(at, position) / ShellSpeed);
    }

    // Too low over the ground, or the ground ahead along the flight path within a few seconds.
    private bool GroundNear(SceneObject jet, Vector3 position, Vector3 velocity, float speed)
    {
        if (Ground(jet, position, -Vector3.UnitY, SafeHeight)) return true;
        return Ground(jet, position, velocity / speed, speed * LookAheadSeconds);
    }

    // A hit on anything that stands still and is not part of the jet or an enemy: terrain, scenery, buildings.
    private bool Ground(SceneObject jet, Vector3 origin, Vector3 direction, float reach)
    {
        hits.Clear();
        Physics.RaycastAll(origin, direction, hits, reach);
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (hit.Rigidbody is not null || obj.Tag == EnemyTag || IsPartOf(obj.Transform, jet.Transform)) continue;
            return true;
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
