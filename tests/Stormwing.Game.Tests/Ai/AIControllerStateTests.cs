/*
 * Checks when an AI pilot changes between Idle, Patrol, Attacking and TurnPosition, and where it
 * aims its flight in each. AiWorld.Start sets up a pilot, a player and optionally a battle centre
 * and has already run the pilot's first frame when it returns, so some tests assert at once. The
 * tests then move or destroy objects, step frames and read the pilot's state, the flight's
 * PositionTarget and the shots on the rack. Scripted dice fix the random draws where the result
 * depends on them, and the error count must stay zero.
 */
using System.Numerics;
using Stormwing.Game.Ai;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Tests.Ai;

public class AIControllerStateTests
{
    [Fact]
    public void Idle_turns_to_patrol_once_the_aim_point_is_within_the_fly_distance()
    {
        var w = AiWorld.Start(new Vector3(5000f, 0f, 0f), p =>
        {
            p.AIstate = AIState.Idle;
            p.FlyDistance = 1000f;
            // Half a unit over FlyDistance keeps the pilot idle; the later aim point at exactly
            // 1000 releases it, so the limit itself counts as within.
            p.GetComponent<FlightSystem>()!.PositionTarget = new Vector3(0f, 0f, 1000.5f);
        });
        w.Frames(5);
        Assert.Equal(AIState.Idle, w.Pilot.AIstate);
        w.Flight.PositionTarget = new Vector3(0f, 0f, 1000f);
        w.Frames(1);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_chased_target_that_is_destroyed_sends_the_pilot_back_to_patrol()
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 600f), chase: true);
        w.Frames(3);
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        // During a chase the aim point is the target's own position.
        Assert.Equal(new Vector3(0f, 0f, 600f), w.Flight.PositionTarget);
        w.Player.Destroy();
        w.Frames(2);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    // Never lined up: seven seconds of patience; lined up once since the last break-off: five.
    [InlineData(false, 7f)]
    [InlineData(true, 5f)]
    public void A_pass_that_will_not_line_up_is_broken_off_after_its_patience(bool linedUpFirst, float patience)
    {
        var w = AiWorld.Start(linedUpFirst ? new Vector3(0f, 0f, 200f) : new Vector3(0f, 0f, -200f), chase: true);
        // Puts the target behind the pilot in both rows. In the lined-up row this happens only
        // after the start has already set HasAttacked.
        w.Player.Transform.Position = new Vector3(0f, 0f, -200f);
        Assert.Equal(linedUpFirst, w.Pilot.HasAttacked);
        // The checks 0.1 s before and 0.1 s after the expected moment pin down the patience
        // without depending on the exact frame.
        w.Seconds(patience - 0.1f);
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        w.Seconds(0.2f);
        Assert.Equal(AIState.TurnPosition, w.Pilot.AIstate);
        // Breaking off clears the flag, so the next pass gets the longer patience unless it lines
        // up; the target itself is kept.
        Assert.False(w.Pilot.HasAttacked);
        Assert.Same(w.Player, w.Pilot.Target);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    [InlineData(AIState.Attacking)]
    [InlineData(AIState.Patrol)]
    public void Firing_closer_than_a_third_of_the_range_breaks_off(AIState from)
    {
        // The firing range is 300, so 99 is just inside a third of it. A draw of -2 also passes
        // the firing draw, so the shot leaves in the same frame as the break-off, from either
        // state.
        var w = AiWorld.Start(new Vector3(0f, 0f, 99f), p => p.AIstate = from, ScriptedDice.Always(-2), chase: true);
        Assert.Equal(AIState.TurnPosition, w.Pilot.AIstate);
        // Draws of -2 over [-2, 1) give -1 on every axis.
        Assert.Equal(new Vector3(-1f, -1f, -1f), w.Pilot.TurnDirection);
        Assert.Single(w.Rack.Shots);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_break_off_runs_its_aim_point_ahead_and_up_then_chases_again_after_seven_seconds()
    {
        // Firing draw 0, then (-1, -1, -1) over [-2, 1): the turn offset (0, 0, 0), straight ahead and up.
        var dice = ScriptedDice.Always(0).Then(0, -1, -1, -1);
        // At 50 units the pilot fires and breaks off in its first frame. The first scripted draw
        // is for firing and the next three for the turn, whose offset is each draw plus one.
        var w = AiWorld.Start(new Vector3(0f, 0f, 50f), chase: true, dice: dice);
        Assert.Equal(AIState.TurnPosition, w.Pilot.AIstate);
        Assert.Equal(Vector3.Zero, w.Pilot.TurnDirection);
        // Out of the way, so that the chase does not break off again at once.
        w.Player.Transform.Position = new Vector3(0f, 0f, 250f);
        var before = w.Flight.PositionTarget;
        w.Frames(1);
        var speed = w.Flight.Speed;
        // The aim point moves once a frame by the full speed ahead and half of it up, not scaled
        // by the frame time.
        Assert.Equal(before + new Vector3(0f, speed * 0.5f, speed), w.Flight.PositionTarget);
        w.Seconds(6.8f);
        Assert.Equal(AIState.TurnPosition, w.Pilot.AIstate);
        w.Seconds(0.3f);
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        // The state changes first; the aim point returns to the target only in the frame after.
        w.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, 250f), w.Flight.PositionTarget);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_break_off_adds_its_offset_sideways()
    {
        // Firing draw 0, then (-2, 0, -1) over [-2, 1): the turn offset (-1, 1, 0).
        var dice = ScriptedDice.Always(0).Then(0, -2, 0, -1);
        var w = AiWorld.Start(new Vector3(0f, 0f, 50f), chase: true, dice: dice);
        // Of this offset only the sideways part shows below: x moves by -speed, while the climb
        // stays at half the speed and the way ahead at the full speed, as with a zero offset.
        Assert.Equal(new Vector3(-1f, 1f, 0f), w.Pilot.TurnDirection);
        var before = w.Flight.PositionTarget;
        w.Frames(1);
        var speed = w.Flight.Speed;
        Assert.Equal(before + new Vector3(-speed, speed * 0.5f, speed), w.Flight.PositionTarget);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void A_break_off_without_a_target_ends_in_patrol()
    {
        // The long lock time keeps the pilot without a target, yet it still fires at what is
        // ahead, and at 50 units that starts a break-off.
        var w = AiWorld.Start(new Vector3(0f, 0f, 50f), p => p.TimeToLock = 1000f, ScriptedDice.Always(0));
        Assert.Equal(AIState.TurnPosition, w.Pilot.AIstate);
        w.Player.Transform.Position = new Vector3(0f, 0f, 5000f);
        var frames = 0;
        // The cap of 1000 frames turns a break-off that never ends into a failed assertion instead
        // of an endless loop.
        while (w.Pilot.AIstate == AIState.TurnPosition && frames < 1000)
        {
            w.Frames(1);
            frames++;
        }
        // Seven seconds at 0.02 s a frame are 350 frames; the range leaves room for the frames at
        // either end.
        Assert.InRange(frames, 350, 352);
        // A break-off ends in Attacking even with no target, and the next frame finds none and
        // falls back to Patrol.
        Assert.Equal(AIState.Attacking, w.Pilot.AIstate);
        w.Frames(1);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    [InlineData(AIState.Attacking)]
    [InlineData(AIState.TurnPosition)]
    public void Straying_past_the_leash_drops_the_target_and_heads_for_the_centre(AIState from)
    {
        var centre = new Vector3(0f, 0f, 500f);
        var w = AiWorld.Start(new Vector3(0f, 0f, 2000f), p =>
        {
            p.AIstate = from;
            p.FlyDistance = 1000f;
        }, centre: centre, chase: true);
        Assert.Equal(from, w.Pilot.AIstate);
        // 1001 units from the centre at z 500, just over the leash of 1000. The start at the
        // origin was only 500 away.
        w.Jet.Transform.Position = new Vector3(0f, 0f, -501f);
        w.Frames(1);
        Assert.Equal(AIState.Idle, w.Pilot.AIstate);
        Assert.Null(w.Pilot.Target);
        Assert.Equal(centre, w.Pilot.BattlePosition);
        if (from == AIState.Attacking) Assert.Equal(centre, w.Flight.PositionTarget);
        // Back within the leash of its aim point, the pilot patrols again.
        w.Jet.Transform.Position = Vector3.Zero;
        w.Frames(1);
        Assert.Equal(AIState.Patrol, w.Pilot.AIstate);
        Assert.Equal(0, w.Errors);
    }

    [Theory]
    // The floor is applied before the state acts: a chase aims at the target's own height, below the floor too.
    [InlineData(AIState.Attacking, true, 50f)]
    [InlineData(AIState.Idle, true, 100f)]
    [InlineData(AIState.Idle, false, 20f)]
    public void The_battle_centre_height_is_a_floor_for_the_aim_point(AIState state, bool fixedFloor, float expectedY)
    {
        // The huge FlyDistance keeps the leash out of play, so only the floor and the state move
        // the aim point.
        var w = AiWorld.Start(new Vector3(0f, 50f, 600f), p => p.FlyDistance = 1e6f,
            centre: new Vector3(0f, 100f, 0f), fixedFloor: fixedFloor, chase: true);
        w.Pilot.AIstate = state;
        // Starts below the floor of 100. With the floor on, Idle leaves it raised to 100, while
        // the chase then overwrites it with the target's height of 50. With the floor off it stays
        // at 20.
        w.Flight.PositionTarget = new Vector3(0f, 20f, 600f);
        w.Frames(1);
        Assert.Equal(expectedY, w.Flight.PositionTarget.Y);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void The_centre_is_found_in_the_scene_and_followed_when_it_moves()
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 600f), centre: new Vector3(10f, 20f, 30f));
        Assert.Same(w.Centre, w.Pilot.CenterOfBattle);
        // The centre's position is read again after the start, so a moving centre carries
        // BattlePosition along.
        w.Centre!.Transform.Position = new Vector3(1f, 2f, 3f);
        w.Frames(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), w.Pilot.BattlePosition);
        Assert.Equal(0, w.Errors);
    }

    /// <summary>
    /// Height decides first: a rise of 0.6 in one frame counts as flying, but 0.5 does not, so that
    /// row is classed by its 3 units sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, TargetBehavior.Static)]
    [InlineData(3f, 0.5f, TargetBehavior.Moving)]
    [InlineData(0f, 0.6f, TargetBehavior.Flying)]
    public void The_target_is_classed_by_how_it_moved_since_the_last_frame(float dx, float dy, TargetBehavior expected)
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 600f), chase: true);
        // Moved between two frames, so the next one sees exactly this step against the position it
        // remembered.
        w.Player.Transform.Position += new Vector3(dx, dy, 0f);
        w.Frames(1);
        Assert.Equal(expected, w.Pilot.TargetMovement);
        Assert.Equal(0, w.Errors);
    }

    [Fact]
    public void Without_a_flight_model_the_pilot_does_nothing()
    {
        var w = AiWorld.Start(new Vector3(0f, 0f, 200f), p => p.AttackRate = 99, chase: true);
        w.Flight.Destroy();
        w.Frames(1);
        // Counted after the frame that follows the removal, so shots fired before it do not
        // matter. The target is still ahead and in range, so any new shot would come from a pilot
        // without a flight model.
        var shots = w.Rack.Shots.Count;
        w.Frames(10);
        Assert.Equal(shots, w.Rack.Shots.Count);
        Assert.Equal(0, w.Errors);
    }
}
