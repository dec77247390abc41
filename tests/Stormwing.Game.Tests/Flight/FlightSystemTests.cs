/*
 * Flies one aircraft in a simulated world and compares its speed, attitude and input increments
 * with values worked out by hand. Fly builds the jet with a Rigidbody and a configured
 * FlightSystem and starts the world, which already runs a first frame with a physics step in it;
 * tests of a single step therefore assert straight after Fly, and longer ones add frames. Input
 * goes in through SpeedUp, AxisControl and TurnControl or directly into the fields, and results
 * are read from the body, the transform or the FlightSystem. Each test also requires that the
 * world counted no errors.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Tests.Flight;

public class FlightSystemTests
{
    /// <summary>
    /// Filled while the world is being built, so they are null before that, and a second Fly in the
    /// same test replaces them.
    /// </summary>
    private SceneObject jet = null!;
    private FlightSystem flight = null!;
    private Rigidbody body = null!;

    /// <summary>
    /// Gravity is off so that only FlightSystem moves the body. The settings are applied as the
    /// component is added, before the first step, so that step already uses them.
    /// </summary>
    private FlightWorld Fly(Action<FlightSystem> configure, Quaternion? attitude = null, int fps = 50, Vector3? at = null)
    {
        return FlightWorld.Start(() =>
        {
            jet = new SceneObject("Jet");
            jet.Transform.SetPositionAndRotation(at ?? Vector3.Zero, attitude ?? Quaternion.Identity);
            body = jet.AddComponent<Rigidbody>(b => b.UseGravity = false);
            flight = jet.AddComponent(configure);
        }, fps);
    }

    /// <summary>
    /// Ten seconds of flight at 50 frames per second settle at 2 × Speed: 50 gives 100 and 30 gives
    /// 60. A throttle of -1 on every frame must end at the same speed as no throttle call at all.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 100f)]
    [InlineData(30f, 0f, 60f)]
    [InlineData(50f, -1f, 100f)]
    public void Without_throttle_the_speed_settles_at_twice_the_base_speed(float speed, float throttle, float expected)
    {
        var world = Fly(f => f.Speed = speed);
        for (var i = 0; i < 500; i++)
        {
            if (throttle != 0f) flight.SpeedUp(throttle);
            world.Frames(1);
        }
        Assert.Equal(expected, body.Velocity.Length(), 0.05f);
        Assert.Equal(expected, flight.CommandedSpeed, 0.05f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// NaN is listed because it fails every ordered comparison: a guard that only asked whether the
    /// throttle is below zero would let it through and spoil the speed. No frame runs between the
    /// two readings, so they must be exactly equal.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.001f)]
    [InlineData(float.NaN)]
    public void A_throttle_below_zero_leaves_the_extra_speed_alone(float throttle)
    {
        var world = Fly(_ => { });
        var before = flight.CommandedSpeed;
        flight.SpeedUp(throttle);
        Assert.Equal(before, flight.CommandedSpeed);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Calling SpeedUp without an argument, as the AI does, and with a full stick of 1 must reach
    /// the same speed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_throttle_pushes_the_speed_toward_speed_plus_speed_max(bool aiThrottle)
    {
        var world = Fly(_ => { }, fps: 60);
        for (var i = 0; i < 600; i++)
        {
            if (aiThrottle) flight.SpeedUp();
            else flight.SpeedUp(1f);
            world.Frames(1);
        }
        var speed = body.Velocity.Length();
        // The step's pull back toward Speed keeps it a little short of 50 + 60.
        Assert.InRange(speed, 108f, 110f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// AxisControl writes the roll limit of 2 over the pitch limit of 1 in LimitAxisControl itself.
    /// Switching SimpleControl off afterwards does not bring the 1 back, so the second call still
    /// finds (2, 2).
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 2f)]
    [InlineData(false, 2f, 1f)]
    public void Simple_control_ties_the_pitch_limit_to_the_roll_limit_for_good(bool simple, float expectedX, float expectedY)
    {
        var world = Fly(f => f.SimpleControl = simple);
        flight.AxisControl(Vector2.Zero);
        flight.SimpleControl = false;
        flight.AxisControl(Vector2.Zero);
        Assert.Equal(new Vector2(expectedX, expectedY), flight.LimitAxisControl);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The limits are 2 for roll and 1 for pitch, the gains 3 and 2. A stick of (5, -3) is clamped
    /// to (2, -1), scaled to (6, -2) and multiplied by 0.02, giving 0.12 and -0.04. Simple control
    /// raises the pitch limit to 2, so the same stick gives -0.08 for pitch.
    /// </summary>
    public static TheoryData<int, Vector2, bool, float, float> Sticks => new()
    {
        // fps, stick, simple control, expected roll and pitch after one call from rest: lerp(0, clamp · gain, dt)
        { 50, new Vector2(1f, 0.5f), false, 3f * 0.02f, 1f * 0.02f },
        { 25, new Vector2(1f, 0.5f), false, 3f * 0.04f, 1f * 0.04f },
        { 50, new Vector2(5f, -3f), false, 6f * 0.02f, -2f * 0.02f },
        { 50, new Vector2(5f, -3f), true, 6f * 0.02f, -4f * 0.02f },
        { 50, new Vector2(-1.5f, 1.5f), true, -4.5f * 0.02f, 3f * 0.02f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_eases_the_increments_by_the_frame_time_toward_the_clamped_scaled_input(
        int fps, Vector2 stick, bool simple, float expectedRoll, float expectedPitch)
    {
        var world = Fly(f => f.SimpleControl = simple, fps: fps);
        flight.AxisControl(stick);
        Assert.Equal(expectedRoll, flight.roll, 1e-6f);
        Assert.Equal(expectedPitch, flight.pitch, 1e-6f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// At 25 frames per second a turn of 2 with a gain of 1.5 adds 0.04 × 2 × 1.5 = 0.12. Unlike
    /// the stick, the turn is not clamped to a limit here: -3 counts in full.
    /// </summary>
    [Theory]
    [InlineData(50, 1f, 2f, 0.04f)]
    [InlineData(25, 1.5f, 2f, 0.12f)]
    [InlineData(100, 1f, -3f, -0.03f)]
    public void A_turn_adds_the_frame_time_times_the_turn_times_the_yaw_gain(int fps, float gain, float turn, float expected)
    {
        var world = Fly(f => f.SpeedYaw = gain, fps: fps);
        flight.TurnControl(turn);
        Assert.Equal(expected, flight.yaw, 1e-6f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Roll enters with its sign reversed: an increment of 3 gives an Euler Z of -3. The last row
    /// combines all three angles to check that they are applied together as one rotation.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> OneStep => new()
    {
        // start attitude, increments (pitch, yaw, roll), attitude after one step: start · Euler(pitch, yaw, −roll)
        { Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { Vector3.Zero, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 0f) },
        { Vector3.Zero, new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, -3f) },
        { Vector3.Zero, new Vector3(2f, 1f, 3f), new Vector3(2f, 1f, -3f) },
    };

    [Theory]
    [MemberData(nameof(OneStep))]
    public void A_manual_step_applies_the_increments_once_in_the_aircrafts_own_frame(Vector3 start, Vector3 increments, Vector3 expected)
    {
        var world = Fly(f =>
        {
            f.pitch = increments.X;
            f.yaw = increments.Y;
            f.roll = increments.Z;
        }, Rotation.Euler(start));
        // The default attitude rate (50 × 0.02) follows the commanded attitude in full within the step.
        Assert.True(Rotation.Angle(Rotation.Euler(expected), body.Rotation) < 0.01f, Rotation.ToEuler(body.Rotation).ToString());
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The increment is multiplied on the right of the attitude, which turns about the aircraft's
    /// own axes. On the left it would turn about the world's axes, and only a banked start tells
    /// the two apart.
    /// </summary>
    [Fact]
    public void Increments_act_about_the_aircrafts_own_axes_not_the_worlds()
    {
        // Banked 90 degrees to the left, a pitch increment swings the nose sideways in world terms.
        var banked = Rotation.Euler(0f, 0f, 90f);
        var world = Fly(f => f.pitch = 3f, banked);
        Assert.True(Rotation.Angle(banked * Rotation.Euler(3f, 0f, 0f), body.Rotation) < 0.01f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The levelling target is a bank of 1 degree, so both starts are 40 degrees away and move
    /// 1.5714 degrees in one step. 41 falls to 39.4286, while 321 rises to 322.5714, because the
    /// shorter way to 1 leads up through 360.
    /// </summary>
    [Theory]
    // Normalised linear interpolation over 40 degrees at 0.04 gives 1.571 degrees (a plain angle blend would give 1.6).
    [InlineData(41f, 39.4286f)]
    [InlineData(321f, 322.5714f)]
    public void Self_levelling_pulls_the_bank_by_twice_the_step_each_step(float bank, float afterOneStep)
    {
        var world = Fly(f =>
        {
            f.SimpleControl = true;
            f.FixedZ = true;
        }, Rotation.Euler(0f, 0f, bank));
        Assert.Equal(afterOneStep, Rotation.ToEuler(body.Rotation).Z, 0.002f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Starts lie on both sides of the target: 320 and 340 stand for -40 and -20 degrees. The rows
    /// with a heading check that levelling also works away from heading zero.
    /// </summary>
    public static TheoryData<string, Vector3> Levelling => new()
    {
        { "Z", new Vector3(0f, 30f, 40f) },
        { "Z", new Vector3(0f, 0f, 320f) },
        { "X", new Vector3(25f, 90f, 0f) },
        { "X", new Vector3(340f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Levelling))]
    public void Self_levelling_settles_the_chosen_angle_at_one_degree(string axis, Vector3 start)
    {
        var world = Fly(f =>
        {
            f.SimpleControl = true;
            f.FixedX = axis == "X";
            f.FixedZ = axis == "Z";
        }, Rotation.Euler(start));
        // Eight seconds. Each step leaves about 96% of the remaining angle, so after 400 steps
        // practically nothing of the first 40 degrees is left.
        world.Frames(400);
        var e = Rotation.ToEuler(body.Rotation);
        Assert.Equal(1f, axis == "X" ? e.X : e.Z, 0.05f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The kick scales with the direction to the aim point, not its distance. From the origin, the
    /// first step's aim point for (1000, 0, 0) is (200, 0, 0), still exactly to the right, so the
    /// full 10 degrees apply. In the last row the direction's sideways part is 0.196, which gives a
    /// bank of 1.96 degrees.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> AutopilotKicks => new()
    {
        // Straight ahead: no kick. To the right: the right wing drops 10 degrees. Above: the nose rises 2 degrees.
        { Vector3.Zero, new Vector3(0f, 0f, 1000f), Vector3.Zero },
        { Vector3.Zero, new Vector3(1000f, 0f, 0f), new Vector3(0f, 0f, -10f) },
        { Vector3.Zero, new Vector3(0f, 1000f, 0f), new Vector3(-2f, 0f, 0f) },
        // The aim point starts at the origin and covers a fifth (0.02 × 10) of the way to the target in the first
        // step: from (0, 0, -100) it lies at (20, 0, 0), so r.x = 20 / √(20² + 100²).
        { new Vector3(0f, 0f, -100f), new Vector3(100f, 0f, 0f), new Vector3(0f, 0f, -10f * 0.196116f) },
    };

    [Theory]
    [MemberData(nameof(AutopilotKicks))]
    public void The_autopilot_kicks_the_attitude_toward_the_point_every_step(Vector3 from, Vector3 point, Vector3 kickPerStep)
    {
        // With RotationSpeed 0 the slow blend toward the look rotation does nothing, leaving the kick alone.
        var world = Fly(f =>
        {
            f.AutoPilot = true;
            f.FollowTarget = true;
            f.RotationSpeed = 0f;
            f.PositionTarget = point;
        }, at: from);
        var expected = Rotation.Euler(kickPerStep);
        Assert.True(Rotation.Angle(expected, body.Rotation) < 0.01f, $"after the first step: {Rotation.ToEuler(body.Rotation)}");
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_autopilot_blends_toward_the_look_rotation_at_a_hundredth_of_the_manual_rate()
    {
        // Target at 45 degrees to the right: one step turns 1% of the way (50 × 0.01 × 0.02), then banks by
        // −10 · sin 45°.
        var world = Fly(f =>
        {
            f.AutoPilot = true;
            f.FollowTarget = true;
            f.PositionTarget = new Vector3(1000f, 0f, 1000f);
        });
        // The bank uses the direction seen before the blend, hence the full 10 × sin 45° = 7.071.
        // Measured after the blend it would be about 7.02, outside the tolerance.
        var expected = Rotation.Lerp(Quaternion.Identity, Rotation.Euler(0f, 45f, 0f), 0.01f) * Rotation.Euler(0f, 0f, -7.071068f);
        Assert.True(Rotation.Angle(expected, body.Rotation) < 0.01f, Rotation.ToEuler(body.Rotation).ToString());
        // Slightly less than 1% of 45 degrees (0.45), because the blend interpolates quaternions
        // linearly and normalises the result. The bank that follows turns about the nose and
        // leaves the heading alone.
        Assert.Equal(0.4389f, Rotation.ToEuler(body.Rotation).Y, 0.002f);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    // A reversal onto a point behind, a pull up onto a point overhead, and a dive onto one below and to the side.
    [InlineData(300f, 0f, -1000f)]
    [InlineData(0f, 1000f, 100f)]
    [InlineData(-400f, -900f, 200f)]
    public void A_turn_limit_caps_how_fast_the_autopilot_swings_the_nose(float x, float y, float z)
    {
        const float limit = 40f;
        // Flies a fresh aircraft for a further 50 frames and returns its nose direction.
        // RotationSpeed is three times the default, so that without a limit the blend would turn
        // well past what the cap allows.
        Vector3 NoseAfterOneSecond(float turnRateMax)
        {
            var world = Fly(f =>
            {
                f.AutoPilot = true;
                f.FollowTarget = true;
                f.RotationSpeed = 150f;
                f.TurnRateMax = turnRateMax;
                f.PositionTarget = new Vector3(x, y, z);
            });
            world.Frames(50);
            Assert.Equal(0, world.Errors);
            return jet.Transform.Forward;
        }
        // Angle from the starting nose direction, +Z. Rounding can push the dot product just above
        // 1, where Acos returns NaN, hence the clamp.
        static float Degrees(Vector3 a) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, a), -1f, 1f)) * MathX.Rad2Deg;

        // The first frame already holds a step: 51 steps of at most 0.8 degrees of blend and 0.4 of pitch kick.
        var capped = Degrees(NoseAfterOneSecond(limit));
        // The upper bound is 1.5 × 40 × 51 / 50 + 0.5 = 61.7 degrees. The lower bound of 24 makes
        // sure that the limit slows the turn without stopping it. The unlimited run must exceed
        // 60, which shows that the limit is what holds the nose back.
        Assert.InRange(capped, limit * 0.6f, 1.5f * limit * 51f / 50f + 0.5f);
        Assert.True(Degrees(NoseAfterOneSecond(float.PositiveInfinity)) > limit * 1.5f);
    }

    /// <summary>
    /// FollowTarget stays false. The increments are put straight into the fields, and in autopilot
    /// they must not reach the attitude even after 100 frames. The path flown must also lie along
    /// the nose.
    /// </summary>
    [Fact]
    public void The_autopilot_without_a_target_ignores_the_stick_and_flies_straight_on()
    {
        var attitude = Rotation.Euler(0f, 45f, 0f);
        var world = Fly(f =>
        {
            f.AutoPilot = true;
            f.roll = 3f;
            f.pitch = 2f;
            f.yaw = 1f;
        }, attitude);
        world.Frames(100);
        Assert.True(Rotation.Angle(attitude, body.Rotation) < 0.01f);
        var travel = Vector3.Normalize(jet.Transform.Position);
        Assert.True(Vector3.Dot(travel, Rotation.Apply(attitude, Vector3.UnitZ)) > 0.9999f);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(50, 10)]
    [InlineData(50, 50)]
    [InlineData(25, 10)]
    [InlineData(100, 21)]
    [InlineData(30, 17)]
    public void A_turn_input_decays_by_one_minus_the_step_each_physics_step_whatever_the_frame_rate(int fps, int frames)
    {
        var world = Fly(f => f.yaw = 1f, fps: fps);
        // Fly has already run the first frame, so one fewer is needed; the row with a single frame
        // adds none.
        world.Frames(frames - 1);
        // The steps are counted by the world's clock rather than derived from the frame rate,
        // since a frame can hold several physics steps or none. Ten steps leave 0.98^10 = 0.817 of
        // the turn.
        var steps = (int)world.Runtime.Time.StepCount;
        Assert.True(steps > 0);
        Assert.Equal(MathF.Pow(1f - 0.02f, steps), flight.yaw, 1e-4f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Each function returns a positive number when the nose or wing has moved the expected way, so
    /// one check serves all three. Reading the transform's axes tests the real direction of
    /// movement, independent of the Euler angle convention.
    /// </summary>
    public static TheoryData<string, Func<Transform, float>> Senses => new()
    {
        // A positive pitch lowers the nose, a positive roll lowers the right wing, a positive yaw turns right.
        { "pitch", t => -t.Forward.Y },
        { "roll", t => -t.Right.Y },
        { "yaw", t => t.Forward.X },
    };

    [Theory]
    [MemberData(nameof(Senses))]
    public void Manual_increments_turn_the_aircraft_their_way(string increment, Func<Transform, float> sense)
    {
        var world = Fly(f =>
        {
            if (increment == "pitch") f.pitch = 1f;
            if (increment == "roll") f.roll = 1f;
            if (increment == "yaw") f.yaw = 1f;
        });
        world.Frames(5);
        Assert.True(sense(jet.Transform) > 0.01f);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 55f)]
    public void Direct_velocity_replaces_a_knock_at_the_next_step(bool direct, float expectedForward)
    {
        var world = Fly(f =>
        {
            f.DirectVelocity = direct;
            f.Speed = 50f;
        });
        // The speed must have settled at 100 before the knock, because the expected forward values
        // are taken from it.
        world.Frames(400);
        // Direct velocity overwrites the knock completely in one step, leaving no upward speed.
        // The eased mode closes only a tenth of the gap.
        body.Velocity = new Vector3(0f, 50f, 0f);
        world.Frames(1);
        // Eased: lerp((0, 50, 0), (0, 0, 100), 0.02 × 5) leaves 45 up and 10 forward.
        Assert.Equal(direct ? 0f : 45f, body.Velocity.Y, 0.1f);
        Assert.Equal(direct ? expectedForward : 10f, body.Velocity.Z, 0.1f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Builds its own world because Fly adds no companions. The weapon and damage components sit on
    /// the same object and are not assigned by hand, so FlightSystem has to find them. The 12 in
    /// Mess must end up as the body's mass.
    /// </summary>
    [Fact]
    public void At_start_it_finds_its_companions_and_sets_the_mass()
    {
        var world = FlightWorld.Start(() =>
        {
            jet = new SceneObject("Jet");
            body = jet.AddComponent<Rigidbody>();
            jet.AddComponent<WeaponController>();
            jet.AddComponent<DamageManager>();
            flight = jet.AddComponent<FlightSystem>(f => f.Mess = 12f);
        });
        Assert.Same(jet.GetComponent<WeaponController>(), flight.WeaponControl);
        Assert.Same(jet.GetComponent<DamageManager>(), flight.DamageManage);
        Assert.Equal(12f, body.Mass);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The frame between removal and replacement runs without a body and must raise no error. The
    /// new body reaches 100 in one step, so FlightSystem has to look the body up again and must
    /// have kept its commanded speed; starting from Speed again would give far less.
    /// </summary>
    [Fact]
    public void A_body_that_replaces_a_removed_one_is_flown_from_the_next_step()
    {
        var world = Fly(_ => { });
        world.Frames(400);
        body.Destroy();
        world.Frames(1);
        body = jet.AddComponent<Rigidbody>(b => b.UseGravity = false);
        world.Frames(1);
        Assert.Equal(100f, body.Velocity.Z, 0.05f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// A roll increment of 2 is waiting, and it must not turn the transform directly: movement goes
    /// only through a body. Position and rotation are compared without a tolerance, as nothing may
    /// touch them.
    /// </summary>
    [Fact]
    public void Without_a_body_the_aircraft_neither_turns_nor_moves()
    {
        var world = FlightWorld.Start(() =>
        {
            jet = new SceneObject("Jet");
            flight = jet.AddComponent<FlightSystem>(f => f.roll = 2f);
        });
        world.Frames(20);
        Assert.Equal(Vector3.Zero, jet.Transform.Position);
        Assert.Equal(Quaternion.Identity, jet.Transform.Rotation);
        Assert.Null(flight.WeaponControl);
        Assert.Equal(0, world.Errors);
    }
}
