/*
 * Flies one enemy jet at a time against a circling target for up to a simulated minute and judges
 * the flight by its statistics. Fly builds the scene, steps it frame by frame and condenses the
 * run into a Flight record; the tests choose jet, seed and lock time and assert on that record.
 * The limits they assert are derived from Floor and Leash, which also shape the scene, so changing
 * either constant moves both together.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Tests.Enemies;

public class EnemyJetFlightTests
{
    /// <summary>
    /// Height of the battle centre and of the jet's start. CirclingTarget's own default height is
    /// also 150 and has to be changed along with it to keep the two level.
    /// </summary>
    private const float Floor = 150f;
    private const float Leash = 900f;

    /// <summary>
    /// DamageDone is the hit points the target lost, and States holds the pilot's states in order,
    /// without immediate repeats.
    /// </summary>
    private sealed record Flight(float Closest, float Lowest, float Farthest, int FramesOffLeash, int ShellsSeen, int DamageDone,
        List<AIState> States, bool Alive, float EndDistanceFromCentre, int Errors);

    private static Flight Fly(EnemyKind kind, int seed, float timeToLock = 1.5f)
    {
        SceneObject target = null!;
        SceneObject jet = null!;
        var catalog = new SceneCatalog().Add("Sky", () =>
        {
            var ground = new SceneObject("Ground") { Tag = Environments.SceneTag };
            ground.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(20000f, 10f, 20000f);
                // Half the box's height of 10 below zero, which puts the top of the ground at
                // exactly 0.
                c.Center = new Vector3(0f, -5f, 0f);
            });
            var centre = new SceneObject("BattleCenter");
            centre.Transform.Position = new Vector3(0f, Floor, 0f);
            centre.AddComponent<BattleCenter>();
            target = new SceneObject("Player") { Tag = PlayerJets.PlayerTag };
            target.AddComponent<CirclingTarget>();
            target.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                b.IsKinematic = true;
            });
            target.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 1.2f;
                c.Height = 11f;
                c.Direction = Axis.Z;
            });
            target.AddComponent<DamageManager>(d =>
            {
                d.isPlayer = true;
                // Large enough for the target to take a minute of hits, since the flight needs it
                // to the end and the loss is measured from this figure.
                d.HP = 1_000_000;
            });
            // The start lies 600 from the centre, inside the leash, and about 721 from the
            // target's first position at (400, 150, 0), so a close approach has to be flown.
            jet = EnemyJets.Template(kind, new EnemySkill(100, 30, 300, Leash, timeToLock)).Instantiate(new Vector3(0f, Floor, -600f), Quaternion.Identity);
        });
        var stepper = new Stepper(catalog, seed, 60);
        stepper.Load("Sky");

        float closest = float.MaxValue, lowest = float.MaxValue, farthest = 0f;
        var offLeash = 0;
        var shells = 0;
        var states = new List<AIState>();
        var objects = new List<SceneObject>();
        var pilot = jet.GetComponent<AIController>()!;
        for (var frame = 0; frame < 60 * 60 && jet.IsAlive; frame++)
        {
            stepper.Frames(1);
            // The jet may have died during the step just taken, and its state and position are not
            // sampled after that.
            if (!jet.IsAlive) break;
            // Only changes are recorded: Attacking for 200 frames and then TurnPosition adds two
            // entries.
            if (states.Count == 0 || states[^1] != pilot.AIstate) states.Add(pilot.AIstate);
            var at = jet.Transform.Position;
            closest = MathF.Min(closest, Vector3.Distance(at, target.Transform.Position));
            lowest = MathF.Min(lowest, at.Y);
            var fromCentre = Vector3.Distance(at, new Vector3(0f, Floor, 0f));
            farthest = MathF.Max(farthest, fromCentre);
            if (fromCentre > Leash) offLeash++;
            // Sampled every half second, so a shot still flying at two samples counts twice. The
            // sum shows that something was fired, not how many shots.
            if (frame % 30 == 0)
            {
                objects.Clear();
                stepper.Runtime.World.AllObjects(objects);
                shells += objects.Count(o => o.Name == EnemyMunitions.Shell.Name || o.Name == EnemyMunitions.Missile.Name);
            }
        }
        // NaN fails any less-than check, so a dead jet cannot pass for one that ended near the
        // centre.
        var end = jet.IsAlive ? Vector3.Distance(jet.Transform.Position, new Vector3(0f, Floor, 0f)) : float.NaN;
        var log = stepper.Runtime.Log;
        return new Flight(closest, lowest, farthest, offLeash, shells, 1_000_000 - target.GetComponent<DamageManager>()!.HP, states,
            jet.IsAlive, end, log.CountAt(LogLevel.Error) + stepper.Runtime.Exceptions.Count);
    }

    [Theory]
    [InlineData(EnemyKind.Interceptor, 3)]
    [InlineData(EnemyKind.Fighter, 3)]
    [InlineData(EnemyKind.Striker, 3)]
    [InlineData(EnemyKind.Fighter, 11)]
    public void A_jet_closes_in_fires_breaks_off_and_comes_back_for_a_minute_without_crashing(EnemyKind kind, int seed)
    {
        var flight = Fly(kind, seed);

        Assert.True(flight.Alive, "the jet did not live through the minute");
        Assert.True(flight.Closest < 150f, $"closest approach {flight.Closest}");
        Assert.True(flight.ShellsSeen > 0, "nothing was fired");
        // Broke off at least once and took up the chase again afterwards.
        var breakOff = flight.States.IndexOf(AIState.TurnPosition);
        // An index of 0 fails as well as -1, because a break-off has to follow some other state.
        // With Attacking, TurnPosition, Attacking the index is 1, and the search below starts at
        // the last entry.
        Assert.True(breakOff > 0, string.Join(" ", flight.States));
        Assert.Contains(AIState.Attacking, flight.States.Skip(breakOff + 1));
        // The floor keeps it well above the ground; the leash brings it back every time it strays.
        Assert.True(flight.Lowest > Floor - 40f, $"down to {flight.Lowest}");
        Assert.True(flight.Farthest < Leash + 400f, $"strayed {flight.Farthest} from the centre");
        // At most a third of the 3600 frames may be spent beyond 900 from the centre.
        Assert.True(flight.FramesOffLeash < 60 * 20, $"{flight.FramesOffLeash} frames off the leash");
        Assert.True(flight.EndDistanceFromCentre < Leash + 200f, $"ends {flight.EndDistanceFromCentre} from the centre");
        Assert.Equal(0, flight.Errors);
    }

    [Fact]
    public void A_pilot_that_never_takes_a_target_still_patrols_the_battle_and_comes_back_to_it()
    {
        // A lock time of a million, against the usual 1.5, cannot run out within the minute, so
        // the jet has only its patrol to keep it near the centre.
        var flight = Fly(EnemyKind.Interceptor, 5, timeToLock: 1e6f);

        Assert.True(flight.Alive);
        Assert.True(flight.Farthest < Leash + 400f, $"strayed {flight.Farthest} from the centre");
        Assert.True(flight.EndDistanceFromCentre < Leash + 200f, $"ends {flight.EndDistanceFromCentre} from the centre");
        Assert.Equal(0, flight.Errors);
    }

    [Fact]
    public void Over_a_minute_the_jets_fire_hurts_a_target_that_flies_a_steady_circle()
    {
        // The damage of two separate flights is added up, so a hit by either jet is enough.
        var hurt = new[] { EnemyKind.Fighter, EnemyKind.Striker }.Sum(kind => Fly(kind, 3).DamageDone);
        Assert.True(hurt > 0, "no hit in two minutes");
    }
}
