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
/// aircraft, the guns and the ground targets are, where the ground and the sea are, the jet's health and the
/// weapon the HUD shows) and answers only with the stick ("Mouse X", "Mouse Y"), the trigger ("Fire1") and the
/// weapon-switch key. It fights the aircraft first, with guided missiles while they last, then strafes what stands
/// on the ground with the cannon in low, shallow runs; it flies through the airfield's repair zone when badly hit,
/// breaks hard when fired at from behind, and climbs away whenever the ground or the sea comes close.
/// </summary>
internal sealed partial class Autopilot
{
    public const string PlayerTag = "Player";
    public static readonly string[] EnemyTags = ["Enemy", "Targets"];

    // Stick per radian of aim error: full stick at about 20 degrees off, gentle on the last few.
    private const float StickGain = 3f;
    private const float DampingGain = 1.2f;
    private const float IntegralGain = 1.5f;
    private const float IntegralLimit = 0.4f;
    private const float CruiseHeight = 160f;
    private const float CeilingHeight = 900f;
    private const float SafeHeight = 45f;
    private const float LookAheadSeconds = 3f;
    // About six degrees: inside it the nose is on the aim and what is left is a steady offset worth holding stick for.
    private const float IntegralWindow = 0.1f;
    private const float IntegralFade = 2f;

    private readonly List<SceneObject> found = [];
    private readonly List<SceneObject> enemies = [];
    private readonly List<RaycastHit> hits = [];
    private Vector2 integral;
    private Vector2 lastError;
    private bool hadError;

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
        var now = runtime.Time.Now;
        var height = HeightAboveGround(jet, position);
        var groundY = position.Y - height;

        WatchHealth(jet, now);
        ChooseTarget(runtime, jet, position, forward);
        var enemy = Target;
        var dt = MathF.Max(runtime.Time.UnscaledDelta, 1e-3f);
        TrackTarget(enemy, dt);
        var ground = enemy is not null && IsGroundTarget(enemy);
        ChooseWeapon(runtime, jet, enemy, ground);

        Vector3 aim;
        var strafing = false;
        var heal = Healing(runtime, jet);
        if (heal is { } zone)
        {
            aim = zone;
        }
        else if (enemy is null)
        {
            aim = position + Level(forward) * 200f + Vector3.UnitY * (CruiseHeight - height);
        }
        else if (ground)
        {
            aim = GroundRun(enemy, position, forward, height, out strafing);
        }
        else
        {
            aim = AirAim(jet, enemy, position);
            // High above the fight the ground targets drift out of reach: the aim is kept under a ceiling, one high
            // enough that an aircraft climbing away is followed up and not let go out of the top of the gunsight.
            aim.Y = MathF.Min(aim.Y, groundY + CeilingHeight);
        }
        // The repair zone floats low over the airfield: it is flown into like a strafing run, with the ground
        // watched only a little way ahead.
        var low = strafing || heal is not null;
        var reach = low ? StrafeLookAheadSeconds : LookAheadSeconds;
        var floor = low ? StrafeFloor : SafeHeight;
        // The land ahead along the heading: hills come up faster than the jet can climb over them.
        var near = TerrainAhead(jet, position, velocity, 1.5f);
        var far = MathF.Max(near, TerrainAhead(jet, position, velocity, reach));
        if (!low) aim.Y = MathF.Max(aim.Y, far + (ground ? RunHeight : SafeHeight * 1.5f));
        var turning = TurnRate(velocity, dt);
        Climbing = height < floor || position.Y - near < floor || Ground(jet, position, velocity / speed, speed * reach) || (!low && PathMeetsGround(jet, position, velocity, turning, reach, floor));
        var chasing = false;
        if (Climbing) aim = position + Escape(jet, position, forward, speed * reach) * 100f + Vector3.UnitY * 120f;
        else if (Dodge(runtime, position, forward) is { } side) aim = side;
        else if (heal is null && Break(position, forward) is { } away) aim = away;
        else chasing = enemy is not null && !ground && heal is null;

        var local = Vector3.Normalize(t.InverseTransformDirection(aim - position));
        var yawError = MathF.Atan2(local.X, local.Z);
        var pitchError = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        // The stick is the pad's: pushing it up dives, as on a real stick, so climbing toward an aim point above the
        // nose wants it pulled down. The jet levels itself when the stick is let go, so a steady aim wants a little
        // held stick: the integral supplies it.
        // The stick acts through a lag of about a second (roll, pitch and turn rates ease toward it), so the
        // command is damped by how fast the error is already closing.
        var error = new Vector2(yawError, -pitchError);
        var rate = hadError ? (error - lastError) / dt : Vector2.Zero;
        rate = Vector2.Clamp(rate, -new Vector2(3f), new Vector2(3f));
        lastError = error;
        hadError = true;
        // Only a small, steady error is integrated: summed through a long turn, the integral would hold the stick
        // over for seconds after the nose arrives and swing it past the aim.
        // A strafing run's slope, on the other hand, is a long steady error that wants a held stick.
        var dogfight = enemy is not null && !ground && heal is null && !Climbing;
        integral = Vector2.Clamp(dogfight ? Settle(integral, error, dt) : integral + error * dt, -new Vector2(IntegralLimit), new Vector2(IntegralLimit));
        var command = error * StickGain + rate * DampingGain + integral * IntegralGain;
        var stick = Vector2.Clamp(command, -Vector2.One, Vector2.One);
        // With the cannon the nose itself must be on the lead point: the stick then follows the jet's measured answer
        // instead of the error alone.
        var tracked = Track(t, position, aim, dt, chasing);
        if (chasing && CurrentWeapon(jet)?.Seeker == false) stick = tracked;
        var fireNow = !Climbing && heal is null && Trigger(runtime, jet, enemy, position, forward);
        Steer(input, stick, fireNow);
    }

    // Per axis: a small error adds up; a large one lets the sum fade within about half a second.
    private static Vector2 Settle(Vector2 integral, Vector2 error, float dt)
    {
        var fade = MathF.Min(1f, dt * IntegralFade);
        return new Vector2(Settle(integral.X, error.X, fade, dt), Settle(integral.Y, error.Y, fade, dt));
    }

    private static float Settle(float sum, float error, float fade, float dt) =>
        MathF.Abs(error) < IntegralWindow ? sum + error * dt : sum * (1f - fade);

    private static void Steer(InputState input, Vector2 stick, bool fire)
    {
        input.SetAxis("Mouse X", stick.X);
        input.SetAxis("Mouse Y", stick.Y);
        input.SetButton("Fire1", fire);
    }

    private static Vector3 Level(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
