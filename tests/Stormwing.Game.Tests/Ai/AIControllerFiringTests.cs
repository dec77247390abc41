using System.Numerics;
using Stormwing.Game.Ai;

namespace Stormwing.Game.Tests.Ai;

public class AIControllerFiringTests
{
    private static AiWorld Chasing(Vector3 playerAt, Action<AIController>? configure = null, IRandomRange? dice = null) =>
        AiWorld.Start(playerAt, p =>
        {
            p.AttackRate = 99;
            configure?.Invoke(p);
        }, dice, chase: true);

    [Theory]
    // Straight ahead at exactly the firing range: in range.
    [InlineData(0f, 300f, 0.5f, true)]
    [InlineData(0f, 300.01f, 0.5f, false)]
    // A cosine exactly at the limit fires: 1 straight ahead, 0 square to the side.
    [InlineData(0f, 200f, 1f, true)]
    [InlineData(200f, 0f, 0f, true)]
    [InlineData(200f, 0f, 0.01f, false)]
    [InlineData(0f, -200f, 0.5f, false)]
    public void Fires_at_a_target_in_range_and_ahead(float x, float z, float attackDirection, bool fires)
    {
        var w = Chasing(new Vector3(x, 0f, z), p => p.AttackDirection = attackDirection);
        Assert.Equal(fires ? 1 : 0, w.Rack.Shots.Count);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void Beyond_the_firing_range_it_throttles_up_instead_of_firing()
    {
        var w = Chasing(new Vector3(0f, 0f, 301f));
        var before = w.Flight.CommandedSpeed;
        w.Frames(20);
        Assert.Empty(w.Rack.Shots);
        Assert.True(w.Flight.CommandedSpeed > before + 5f, $"speed {before} -> {w.Flight.CommandedSpeed}");
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    [InlineData(80, 81)]
    [InlineData(0, 1)]
    [InlineData(99, 100)]
    [InlineData(500, 100)]
    [InlineData(-1, 0)]
    public void The_attack_rate_is_the_highest_draw_in_a_hundred_that_fires(int attackRate, int expectedShots)
    {
        // Every draw of the 100 frames is a firing draw, and the dice give each of 0..99 once.
        var w = Chasing(new Vector3(0f, 0f, 200f), p => p.AttackRate = attackRate, ScriptedDice.Cycle());
        w.Frames(99);
        Assert.Equal(expectedShots, w.Rack.Shots.Count);
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void With_the_nose_off_the_target_it_picks_another_launcher_for_the_next_pass()
    {
        var w = Chasing(new Vector3(0f, 0f, -200f), dice: ScriptedDice.Always(2));
        Assert.Equal(2, w.Pilot.WeaponSelected);
        // Lined up again, the next shot leaves from that launcher.
        w.Player.Transform.Position = new Vector3(0f, 0f, 200f);
        w.Frames(1);
        Assert.Equal([2], w.Rack.Shots);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_patrolling_pilot_takes_no_target_before_its_lock_time_but_fires_at_what_is_ahead()
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 200f), p =>
        {
            p.TimeToLock = 5f;
            p.AttackRate = 99;
        });
        w.Seconds(4.9f);
        Assert.Null(w.Pilot.Target);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.True(w.Rack.Shots.Count > 200, $"{w.Rack.Shots.Count} shots");
        // A 19 % chance a frame takes it within a second or so once the lock time is over.
        w.Seconds(1.5f);
        Assert.Same(w.Player, w.Pilot.Target);
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        Assert.True(w.Flight.FollowTarget);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(81, true)]
    [InlineData(99, true)]
    public void A_patrolling_pilot_takes_a_candidate_on_a_draw_of_81_or_more(int draw, bool taken)
    {
        // Sideways and out of range of the guns, so that the lock draw (and the weapon pick) are the only draws.
        var w = AiWorld.Start(new Vector3(500f, 0f, 0f), dice: ScriptedDice.Always(draw));
        // The first frame is the pilot's start: no lock yet, however short the lock time.
        Assert.Null(w.Pilot.Target);
        w.Frames(1);
        Assert.Equal(taken ? w.Player : null, w.Pilot.Target);
        Assert.Equal(taken ? AIState.Attacking : AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(taken, w.Flight.FollowTarget);
        if (taken) Assert.Equal(2, w.Pilot.WeaponSelected);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_target_farther_than_the_lock_distance_is_never_taken()
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 500f), p => p.DistanceLock = 499f, ScriptedDice.Always(99));
        w.Frames(50);
        Assert.Null(w.Pilot.Target);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }
}
