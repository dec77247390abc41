/*
 * Checks how the AI gun picks a target, swings onto it and asks its rack to fire. Turret builds
 * the tagged objects a test asks for and a gun at the origin facing +z, starts the world, and
 * leaves gun, look and rack in fields for the test to read. FiringRack only records the index of
 * each request, so a shot here is an entry in Shots. The tests then step frames or seconds and
 * compare the shots, the current target or the gun's heading.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Game.Ai;
using Stormwing.Game.Tests.Flight;

namespace Stormwing.Game.Tests.Ai;

public class AILookTests
{
    private SceneObject gun = null!;
    private AILook look = null!;
    private FiringRack rack = null!;

    /// <summary>
    /// The gun, look and rack fields are set only once this has run. The dice are held at 1, which
    /// is why a shot is expected as index 1. Aiming at "Player" leaves "Enemy" free to tag a decoy.
    /// </summary>
    private FlightWorld Turret(params (string Tag, Vector3 At)[] others)
    {
        return FlightWorld.Start(() =>
        {
            foreach (var (tag, at) in others)
            {
                var o = new SceneObject(tag + at.ToString()) { Tag = tag };
                o.Transform.Position = at;
            }
            gun = new SceneObject("Gun");
            rack = gun.AddComponent<FiringRack>();
            look = gun.AddComponent<AILook>(l =>
            {
                l.TargetTag = ["Player"];
                l.Dice = ScriptedDice.Always(1);
            });
        });
    }

    /// <summary>
    /// Positive degrees turn from +z towards +x: 90 degrees at 400 lands at about (400, 0, 0).
    /// </summary>
    private static Vector3 OffNose(float degrees, float distance) =>
        Rotation.Apply(Rotation.Euler(0f, degrees, 0f), Vector3.UnitZ) * distance;

    [Theory]
    // One frame at 50 fps swings the gun 6 % of the way, so a target 25 degrees off ends at 23.5 (cosine 0.917)
    // and one 28 degrees off at 26.3 (cosine 0.896): the gun fires only strictly inside about 25.8 degrees.
    [InlineData(0f, true)]
    [InlineData(25f, true)]
    [InlineData(28f, false)]
    [InlineData(180f, false)]
    public void Fires_only_while_pointing_within_the_alignment(float degreesOff, bool fires)
    {
        var world = Turret(("Player", OffNose(degreesOff, 400f)));
        Assert.Empty(rack.Shots);
        world.Frames(1);
        Assert.Equal(fires ? [1] : Array.Empty<int>(), rack.Shots);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(0.9002f, true)]
    [InlineData(0.8998f, false)]
    public void With_time_stopped_the_gun_fires_only_strictly_inside_the_alignment(float cosine, bool fires)
    {
        // Paused, the gun cannot swing: what it fires at is decided by where it points now.
        var sine = MathF.Sqrt(1f - cosine * cosine);
        var world = Turret(("Player", new Vector3(sine, 0f, cosine) * 400f));
        Engine.Time.Scale = 0f;
        rack.Shots.Clear();
        world.Frames(3);
        // Time.Scale is static, so it goes back to 1 before the asserts; a failing assert would
        // otherwise leave the clock stopped.
        Engine.Time.Scale = 1f;
        Assert.Equal(fires ? 3 : 0, rack.Shots.Count);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void It_swings_onto_a_target_and_keeps_firing_at_it()
    {
        var world = Turret(("Player", OffNose(90f, 400f)));
        world.Frames(100);
        // At 6 % a frame, 90 degrees shrinks below 25.8 after about 21 frames, which leaves
        // roughly 80 of the 100 to fire in; 50 allows a margin.
        Assert.True(rack.Shots.Count > 50, $"{rack.Shots.Count} shots");
        Assert.True(Vector3.Dot(gun.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void It_takes_the_nearest_and_looks_again_after_three_seconds()
    {
        var world = Turret(("Player", new Vector3(0f, 0f, 300f)), ("Player", new Vector3(0f, 0f, -200f)), ("Enemy", new Vector3(0f, 0f, 5f)));
        var near = look.CurrentTarget;
        Assert.Equal(new Vector3(0f, 0f, -200f), near!.Transform.Position);
        // Moving the target from 200 to 900 away makes the other player, at 300, the nearest, but
        // the gun holds its choice until the next search: still the same at 2.9 s, changed by 3.2
        // s.
        near.Transform.Position = new Vector3(0f, 0f, -900f);
        world.Stepper.Seconds(2.9f);
        Assert.Same(near, look.CurrentTarget);
        world.Stepper.Seconds(0.3f);
        Assert.Equal(new Vector3(0f, 0f, 300f), look.CurrentTarget!.Transform.Position);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void With_nothing_to_shoot_at_it_waits_and_a_destroyed_target_is_let_go()
    {
        var world = Turret();
        world.Frames(10);
        Assert.Null(look.CurrentTarget);
        var late = new SceneObject("Late") { Tag = "Player" };
        late.Transform.Position = new Vector3(0f, 0f, 100f);
        // Two frames are enough, so a gun without a target does not sit out the three-second wait.
        world.Frames(2);
        Assert.Same(late, look.CurrentTarget);
        late.Destroy();
        world.Frames(2);
        Assert.Null(look.CurrentTarget);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_new_gun_aims_at_enemies()
    {
        Assert.Equal(["Enemy"], new AILook().TargetTag);
    }
}
