/*
 * Checks small scene behaviours one at a time: one-off pushes, turning wheels, fading flashes,
 * camera sway, heal zones, the free view and a turning showcase. Each test creates its objects in
 * the delegate given to FlightWorld.Start and captures them in locals, then steps frames and
 * compares them with values worked out by hand. Start runs the first frame itself, so a test that
 * needs N frames in all asks Frames for N − 1. Most expected numbers rest on a physics step of
 * 0.02 seconds, and the random ones on the seed passed to Start.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Tests.Flight;

public class SceneUtilityTests
{
    /// <summary>
    /// The seeds only vary the draw; the bounds have to hold for each of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_push_stays_within_its_bounds_axis_by_axis(int seed)
    {
        AddForce push = null!;
        Rigidbody body = null!;
        var world = FlightWorld.Start(() =>
        {
            var debris = new SceneObject("Debris");
            body = debris.AddComponent<Rigidbody>(b =>
            {
                // Gravity would add to the same vertical speed that is compared below. The mass of
                // 2 makes a missing division by mass show up.
                b.UseGravity = false;
                b.Mass = 2f;
            });
            push = debris.AddComponent<AddForce>(a =>
            {
                a.Force = new Vector3(0f, 10f, 0f);
                a.RandomForce = true;
                a.TurqueForce = new Vector3(4f, -6f, 8f);
                a.RandomTurque = true;
            });
        }, seed: seed);
        // A bound of 0 leaves nothing to draw from, so these axes must stay at exactly 0.
        Assert.Equal(0f, push.Force.X);
        Assert.Equal(0f, push.Force.Z);
        Assert.InRange(push.Force.Y, -10f, 10f);
        Assert.InRange(push.TurqueForce.X, -4f, 4f);
        Assert.InRange(push.TurqueForce.Y, -6f, 6f);
        Assert.InRange(push.TurqueForce.Z, -8f, 8f);
        // Applied once, as a force: one step of F / m.
        Assert.Equal(push.Force.Y / 2f * 0.02f, body.Velocity.Y, 1e-5f);
        // Five more frames must leave the speed alone. A push of 10, for instance, gives 10 / 2 ×
        // 0.02 = 0.1 once; applied in each frame it would keep growing.
        world.Frames(5);
        Assert.Equal(push.Force.Y / 2f * 0.02f, body.Velocity.Y, 1e-5f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The mixed cases matter most: with only the spin random, its values must be the first three
    /// numbers of the sequence, so a fixed push may not use up any draws.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_push_then_the_spin_are_drawn_axis_by_axis_and_applied_once_either_way(bool randomForce, bool randomTurque)
    {
        const int Seed = 11;
        var force = new Vector3(-4f, 6f, 2f);
        var torque = new Vector3(1f, -3f, 5f);
        // The same source, drawn in the documented order: the push x, y, z, then the spin x, y, z.
        var draws = new GameRandom(Seed);
        // C# evaluates the arguments from left to right, which fixes the order x, y, z. Some
        // bounds are negative, such as −4, which calls Range(4, −4); the match therefore also
        // requires the component to pass its bounds in this same order.
        Vector3 Draw(Vector3 bound) => new(
            draws.Range(-bound.X, bound.X), draws.Range(-bound.Y, bound.Y), draws.Range(-bound.Z, bound.Z));
        // Must stay ahead of the torque line: both take from the same sequence, and swapping them
        // would swap the expected numbers.
        var expectedForce = randomForce ? Draw(force) : force;
        var expectedTorque = randomTurque ? Draw(torque) : torque;
        AddForce push = null!;
        Rigidbody body = null!;
        var world = FlightWorld.Start(() =>
        {
            var debris = new SceneObject("Debris");
            body = debris.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                // Without this, drag could slow the spin over the frames that follow and blur the
                // comparison with a single step.
                b.AngularDrag = 0f;
                b.Mass = 2f;
            });
            push = debris.AddComponent<AddForce>(a =>
            {
                a.Force = force;
                a.RandomForce = randomForce;
                a.TurqueForce = torque;
                a.RandomTurque = randomTurque;
            });
        }, seed: Seed);
        Assert.Equal(expectedForce, push.Force);
        Assert.Equal(expectedTorque, push.TurqueForce);
        world.Frames(3);
        // One step of force / mass and torque / mass, never repeated.
        Assert.True(Vector3.Distance(expectedForce / 2f * 0.02f, body.Velocity) < 1e-6f);
        // The spin is divided by the mass just as the push is. With neither random, (1, −3, 5)
        // gives (0.01, −0.03, 0.05), and the push (−4, 6, 2) gives (−0.04, 0.06, 0.02).
        Assert.True(Vector3.Distance(expectedTorque / 2f * 0.02f, body.AngularVelocity) < 1e-6f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Random_pushes_differ_from_copy_to_copy()
    {
        var draws = new HashSet<float>();
        for (var seed = 1; seed <= 5; seed++)
        {
            AddForce push = null!;
            FlightWorld.Start(() =>
            {
                var debris = new SceneObject("Debris");
                debris.AddComponent<Rigidbody>();
                push = debris.AddComponent<AddForce>(a => a.Force = new Vector3(0f, 10f, 0f));
                // Set after AddComponent has returned, which still counts because the draw happens
                // in the first frame, once the delegate is done.
                push.RandomForce = true;
            }, seed: seed);
            draws.Add(push.Force.Y);
        }
        // Allows one repeat among the five seeds. If the flag were ignored, each run would give 10
        // and the set would hold a single value.
        Assert.True(draws.Count > 3);
    }

    [Fact]
    public void A_push_without_a_body_does_nothing_and_draws_no_random_numbers()
    {
        // Returns the number that the world's random source gives next after one frame. Both
        // worlds use the default seed, so equal results mean that the push without a Rigidbody
        // took nothing from the sequence.
        uint Next(bool withPush)
        {
            var world = FlightWorld.Start(() =>
            {
                if (withPush) new SceneObject("Debris").AddComponent<AddForce>(a => a.RandomForce = a.RandomTurque = true);
            });
            return world.Runtime.Random.NextUInt();
        }
        Assert.Equal(Next(false), Next(true));
    }

    /// <summary>
    /// At 25 fps a frame holds two physics steps, at 50 one, and at 100 only every second frame has
    /// one. The total over a second is 50 in each case.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(50)]
    [InlineData(100)]
    public void A_wheel_turns_its_axis_once_per_physics_step_whatever_the_frame_rate(int fps)
    {
        SceneObject fan = null!;
        var world = FlightWorld.Start(() =>
        {
            fan = new SceneObject("Fan");
            fan.AddComponent<Wheel>(w => w.Axis = new Vector3(0f, 0f, 3f));
        }, fps);
        // Together with the frame run by Start this makes fps frames, exactly one second.
        world.Frames(fps - 1);
        // One second holds 50 steps of 3 degrees.
        Assert.Equal(150f, fan.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Ten frames are 0.2 seconds and take 0.4 off the light, a rate of 2 per second. It is dark
    /// after 25 frames, and the 50-frame row shows that it stops at 0 instead of going on to −1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.6f)]
    [InlineData(25, 0f)]
    [InlineData(50, 0f)]
    public void A_flash_fades_by_its_rate_per_second_and_stops_at_dark(int frames, float expected)
    {
        Light lamp = null!;
        var world = FlightWorld.Start(() =>
        {
            var flash = new SceneObject("MuzzleFlash");
            lamp = flash.AddComponent<Light>(l => l.Intensity = 1f);
            flash.AddComponent<FlashLight>();
        });
        world.Frames(frames - 1);
        Assert.Equal(expected, lamp.Intensity, 1e-4f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_sway_camera_without_a_parent_keeps_its_scene_pose()
    {
        SceneObject cam = null!;
        var pose = (Position: new Vector3(1f, 2f, 3f), Rotation: Rotation.Euler(10f, 20f, 0f));
        var world = FlightWorld.Start(() =>
        {
            cam = new SceneObject("Cockpit");
            cam.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            cam.AddComponent<CameraSway>();
        });
        // Two seconds, compared exactly: without a parent the pose must not drift even by a
        // rounding error.
        world.Frames(100);
        Assert.Equal(pose.Position, cam.Transform.Position);
        Assert.Equal(pose.Rotation, cam.Transform.Rotation);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_sway_camera_on_a_flying_parent_circles_close_to_its_rest_pose()
    {
        SceneObject cam = null!;
        var rest = new Vector3(0f, 1f, 2f);
        var world = FlightWorld.Start(() =>
        {
            var jet = new SceneObject("Jet");
            jet.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                // The sway frequency is taken from the parent body's speed, so the jet has to be
                // moving for the camera to circle.
                b.Velocity = new Vector3(0f, 0f, 100f);
            });
            cam = new SceneObject("Cockpit", jet.Transform);
            cam.Transform.LocalPosition = rest;
            cam.AddComponent<CameraSway>();
        });
        var offsets = new List<Vector3>();
        // 100 frames are two seconds, about 10 radians at 5 rad/s. That is more than a full turn,
        // so x passes both of its extremes.
        for (var i = 0; i < 100; i++)
        {
            world.Frames(1);
            offsets.Add(cam.Transform.LocalPosition - rest);
        }
        // Speed 100 gives a sway frequency of 5 rad/s and an offset of at most 10 × 0.02 × 0.02 per axis in x and z.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.0041f && MathF.Abs(o.Z) <= 0.0041f, o.ToString()));
        // These two checks prove that there is movement at all; the bound above would also pass
        // for a camera that never swayed. They look for most of the 0.004 amplitude on either
        // side.
        Assert.Contains(offsets, o => o.X > 0.003f);
        Assert.Contains(offsets, o => o.X < -0.003f);
        Assert.True(Rotation.Angle(Quaternion.Identity, cam.Transform.LocalRotation) < 1f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// In the fourth row the move (3, 4, 0) has length 5 and is cut to (0.6, 0.8, 0), so the dip is
    /// 0.8 × 0.2 = 0.16. The cut applies to the whole move, not to its vertical part alone, which
    /// would have given 0.2.
    /// </summary>
    public static TheoryData<Vector3, float> ParentMoves => new()
    {
        // The parent's move in one step → the camera's dip: its vertical share, cut to length 1, × 10 × 0.02.
        { new Vector3(0f, 0.5f, 0f), 0.1f },
        { new Vector3(0f, -0.25f, 0f), -0.05f },
        { new Vector3(0f, 3f, 0f), 0.2f },
        { new Vector3(3f, 4f, 0f), 0.16f },
        { new Vector3(5f, 0f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(ParentMoves))]
    public void A_sway_camera_dips_with_its_parents_vertical_motion(Vector3 move, float expectedDip)
    {
        SceneObject parent = null!;
        SceneObject cam = null!;
        var rest = new Vector3(0f, 1f, 2f);
        var world = FlightWorld.Start(() =>
        {
            parent = new SceneObject("Jet");
            cam = new SceneObject("Cockpit", parent.Transform);
            cam.Transform.LocalPosition = rest;
            cam.AddComponent<CameraSway>();
        });
        // Moved after the first frame, so the camera already holds the parent's old position at
        // the origin and the next step measures exactly this move.
        parent.Transform.Position += move;
        world.Frames(1);
        // A parent without a body leaves the frequency at 0: cos 0 = 1 puts a constant 1 × 0.02 × 10 × 0.02 in x.
        Assert.True(Vector3.Distance(rest + new Vector3(0.004f, expectedDip, 0f), cam.Transform.LocalPosition) < 1e-5f);
        // The parent stands still in this step, so the dip must be gone at once, with no easing
        // back; only the constant x offset remains.
        world.Frames(1);
        Assert.True(Vector3.Distance(rest + new Vector3(0.004f, 0f, 0f), cam.Transform.LocalPosition) < 1e-5f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_first_sway_step_measures_the_parent_from_the_origin()
    {
        SceneObject cam = null!;
        var world = FlightWorld.Start(() =>
        {
            var parent = new SceneObject("Jet");
            parent.Transform.Position = new Vector3(0f, 50f, 0f);
            cam = new SceneObject("Cockpit", parent.Transform);
            cam.AddComponent<CameraSway>();
        });
        // The parent never moved, but its height of 50 counts as a move from the origin. Cut to
        // length 1, it gives the largest dip, 1 × 10 × 0.02 = 0.2, and one step later the camera
        // is back at its rest height.
        Assert.Equal(0.2f, cam.Transform.LocalPosition.Y, 1e-5f);
        world.Frames(1);
        Assert.Equal(0f, cam.Transform.LocalPosition.Y, 1e-5f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_sway_frequency_follows_the_parent_bodys_speed_from_the_next_step()
    {
        CameraSway sway = null!;
        SceneObject cam = null!;
        var world = FlightWorld.Start(() =>
        {
            var jet = new SceneObject("Jet");
            jet.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                b.Velocity = new Vector3(0f, 0f, 100f);
            });
            cam = new SceneObject("Cockpit", jet.Transform);
            sway = cam.AddComponent<CameraSway>();
        });
        // A speed of 100 gives 5, a twentieth of it. The first step only stores this; the sway
        // first uses it in the second step.
        Assert.Equal(5f, sway.parentMagnitude, 1e-4f);
        world.Frames(1);
        // Second step at game time 0.04 with frequency 5: (cos 0.2, ·, sin 0.2) × 0.02 × 10 × 0.02.
        var expected = new Vector3(MathF.Cos(0.2f) * 0.004f, 0f, MathF.Sin(0.2f) * 0.004f);
        // y is expected to be 0 because the jet flies level along z, and the camera rests at its
        // parent's origin, so the offset is the whole local position.
        Assert.True(Vector3.Distance(expected, cam.Transform.LocalPosition) < 1e-6f, cam.Transform.LocalPosition.ToString());
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_sway_camera_follows_its_parents_turn_by_a_fifth_each_step()
    {
        SceneObject parent = null!;
        SceneObject cam = null!;
        var world = FlightWorld.Start(() =>
        {
            parent = new SceneObject("Jet");
            cam = new SceneObject("Cockpit", parent.Transform);
            cam.AddComponent<CameraSway>();
        });
        // Turned between two frames, so the next step sees the 10 degrees as the parent's turn
        // within that one step.
        parent.Transform.Rotation = Rotation.Euler(0f, 10f, 0f);
        world.Frames(1);
        // The parent turned 10 degrees in the step; the camera blends 0.02 × 10 of the way toward that extra turn.
        Assert.Equal(2f, Rotation.ToEuler(cam.Transform.LocalRotation).Y, 0.01f);
        // The parent no longer turns, and each step removes a fifth of what is left: 2 degrees
        // fall below 0.1 after about 14 steps, so 50 leave a wide margin.
        world.Frames(50);
        Assert.True(Rotation.Angle(Quaternion.Identity, cam.Transform.LocalRotation) < 0.1f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Flying_through_a_heal_zone_twice_adds_its_hit_points_each_time()
    {
        DamageManager health = null!;
        Rigidbody body = null!;
        var world = FlightWorld.Start(() =>
        {
            var jet = new SceneObject("Jet");
            jet.Transform.Position = new Vector3(0f, 0f, -10f);
            body = jet.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                // 50 units a second are 1 unit a step, so about 30 steps carry the jet from z =
                // −10 right through the zone of radius 3 and out on the far side.
                b.Velocity = new Vector3(0f, 0f, 50f);
            });
            jet.AddComponent<SphereCollider>();
            health = jet.AddComponent<DamageManager>();
            var zone = new SceneObject("HealZone");
            zone.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 3f;
                c.IsTrigger = true;
            });
            zone.AddComponent<HealActive>();
        });
        world.Frames(30);
        Assert.Equal(200, health.HP);
        // Puts the jet back in front of the zone while it keeps its speed, for a second pass.
        // Exactly 100 more points are expected, so the jump back must not count as an entry of its
        // own.
        body.Transform.Position = new Vector3(0f, 0f, -10f);
        world.Frames(30);
        Assert.Equal(300, health.HP);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Each_entry_into_a_heal_zone_adds_its_hit_points_without_a_cap()
    {
        DamageManager health = null!;
        HealZone zone = null!;
        SphereCollider hull = null!;
        var world = FlightWorld.Start(() =>
        {
            var jet = new SceneObject("Jet");
            health = jet.AddComponent<DamageManager>();
            hull = jet.AddComponent<SphereCollider>();
            zone = new SceneObject("HealZone").AddComponent<HealZone>();
        });
        // Two entries with no exit between them and no frames stepped. Each adds 100 to the
        // starting 100, and the total of 300 shows that nothing holds it at the starting value.
        zone.Enter(hull);
        zone.Enter(hull);
        Assert.Equal(300, health.HP);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_heal_zone_ignores_objects_without_hit_points()
    {
        HealZone zone = null!;
        SphereCollider rock = null!;
        var world = FlightWorld.Start(() =>
        {
            rock = new SceneObject("Rock").AddComponent<SphereCollider>();
            zone = new SceneObject("HealZone").AddComponent<HealZone>();
        });
        // The collider's object has no DamageManager to receive points, so the entry must pass
        // without an exception or a logged error.
        zone.Enter(rock);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The signs are easy to get wrong: A moves toward +x and D toward −x, while Q goes up and E
    /// goes down. Opposite keys cancel, and keys on different axes add up without being cut to
    /// length 1, as (1, 1, 1) shows.
    /// </summary>
    public static TheoryData<Key[], Vector3> Moves => new()
    {
        { [Key.W], new Vector3(0f, 0f, 1f) },
        { [Key.A], new Vector3(1f, 0f, 0f) },
        { [Key.D], new Vector3(-1f, 0f, 0f) },
        { [Key.W, Key.S], Vector3.Zero },
        { [Key.W, Key.A, Key.Q], new Vector3(1f, 1f, 1f) },
        { [Key.E], new Vector3(0f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_free_view_moves_one_unit_a_frame_per_held_key(Key[] keys, Vector3 perFrame)
    {
        SceneObject eye = null!;
        var world = FlightWorld.Start(() =>
        {
            eye = new SceneObject("FreeView");
            eye.AddComponent<BasicController>();
        });
        // Pressed after Start, so the first frame moves nothing and exactly four frames count.
        foreach (var key in keys) world.Runtime.Input.SetKey(key, true);
        world.Frames(4);
        Assert.Equal(perFrame * 4f, eye.Transform.Position);
        // D also logs a line in each frame it is held, so four frames give four lines; the other
        // keys log none.
        Assert.Equal(keys.Contains(Key.D) ? 4 : 0, world.LinesWith("Ddddd"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Its_key_opens_the_free_view_at_the_camera_on_screen_and_closes_it()
    {
        SceneObject free = null!;
        var world = FlightWorld.Start(() =>
        {
            var chase = new SceneObject("ChaseCamera") { Tag = Camera.MainCameraTag };
            chase.Transform.Position = new Vector3(5f, 6f, 7f);
            chase.AddComponent<Camera>();
            free = new SceneObject("FreeView");
            free.AddComponent<Camera>();
            // Starts closed, so the first press of the key has to open it. Its own position is
            // still the origin then, which makes the copied position visible in the check.
            free.SetActive(false);
            chase.AddComponent<FreeViewKey>(k => k.FreeView = free);
        });
        world.Runtime.Input.SetKey(Key.F2, true);
        world.Frames(1);
        Assert.True(free.ActiveSelf);
        Assert.Equal(new Vector3(5f, 6f, 7f), free.Transform.Position);
        // The key is released for a frame so that the next press counts as a new one and closes
        // the view.
        world.Runtime.Input.SetKey(Key.F2, false);
        world.Frames(1);
        world.Runtime.Input.SetKey(Key.F2, true);
        world.Frames(1);
        Assert.False(free.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_drag_sets_the_heading_absolutely_and_the_idle_turn_resumes_from_there()
    {
        SceneObject stand = null!;
        var world = FlightWorld.Start(() =>
        {
            stand = new SceneObject("Showcase");
            stand.AddComponent<CameraRotator>(r => r.speedRotator = 10f);
        });
        // With the frame run by Start this is one second, so the idle turn has covered its 10
        // degrees.
        world.Frames(49);
        Assert.Equal(10f, stand.Transform.EulerAngles.Y, 0.01f);
        world.Runtime.Input.SetAxis("Mouse X", 5f);
        world.Frames(1);
        // A further idle frame would have added 0.2 degrees, well outside the tolerance, so the
        // drag must have replaced the idle turn in this frame and not been added to it.
        Assert.Equal(10f, stand.Transform.EulerAngles.Y, 0.01f);
        world.Runtime.Input.SetAxis("Mouse X", 0f);
        world.Frames(50);
        // One more idle second adds 10 degrees to the heading that the drag left behind.
        Assert.Equal(20f, stand.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>Lets the test deliver the trigger entry that the physics world would send.</summary>
    private sealed class HealZone : HealActive
    {
        /// <summary>
        /// Calls the handler directly, so a test decides how often and with which collider an entry
        /// happens, without overlapping bodies or stepping physics.
        /// </summary>
        public void Enter(Collider other) => TriggerEnter(other);
    }
}
