using System.Numerics;
using System.Text.Json.Nodes;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The autopilot flies the player's jet through the stick and the trigger only.</summary>
[Collection(PlaySceneCollection.Name)]
public sealed class AutopilotTests
{
    private const string Jet = "type:PlayerManager";

    [Fact]
    public void Without_a_player_aircraft_it_leaves_the_stick_centred_and_the_trigger_released()
    {
        var (result, runner) = RunWith("""{"start": "ScenarioLab", "autopilot": true, "steps": [{"frames": 10}]}""");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal((0f, 0f, false), (runner.Runtime.Input.GetAxis("Mouse X"), runner.Runtime.Input.GetAxis("Mouse Y"), runner.Runtime.Input.GetButton("Fire1")));
    }

    [Fact]
    public void It_turns_onto_an_enemy_and_closes_in_or_shoots_it_down_without_touching_the_ground()
    {
        string[] enemyPaths = ["Levels/Level1/Enemy1", "Levels/Level1/Enemy2"];
        var steps = new JsonArray();
        // The enemy jets are held where they start, so that where they stand before the first shot is where they
        // stay: the autopilot's fire may bring them down.
        foreach (var enemy in enemyPaths)
        {
            steps.Add(new JsonObject { ["set"] = "AIController.Enabled", ["value"] = false, ["at"] = enemy });
            steps.Add(new JsonObject { ["set"] = "Rigidbody.IsKinematic", ["value"] = true, ["at"] = enemy });
            steps.Add(Get(enemy));
        }
        for (var i = 0; i < 40; i++)
        {
            steps.Add(Get(Jet));
            steps.Add(new JsonObject { ["snapshot"] = $"t{i}" });
            steps.Add(new JsonObject { ["wait"] = 0.5 });
        }
        var scenario = new JsonObject { ["start"] = "GamePlay", ["prefs"] = new JsonObject { ["level"] = 1 }, ["autopilot"] = true, ["steps"] = steps };

        var (result, runner) = RunWith(scenario.ToJsonString());

        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        var snapshots = result.Report["snapshots"]!.AsObject();
        var jets = snapshots.Select(s => Position(s.Value!, Jet)).ToList();
        var enemies = enemyPaths.Select(e => Position(snapshots["t0"]!, e)).ToList();
        var closest = jets.Min(j => enemies.Min(e => Vector3.Distance(j, e)));
        var kills = Stormwing.Game.Level.Statistics.instance?.KillEnemyCount ?? 0;
        Assert.True(closest < 80f || kills > 0, $"the jet came no closer than {closest} to an enemy and shot none down");
        Assert.True(jets.Min(j => j.Y) > 30f, $"the jet went down to {jets.Min(j => j.Y)}");
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void It_turns_away_from_a_slope_steeper_than_it_can_climb()
    {
        // A face of the coast's hills that rises more steeply than the jet climbs, found by probing the terrain; the
        // jet is set low in front of it, flying straight at it, with nothing left to fight.
        var (_, probe) = RunWith("""{"start": "GamePlay", "prefs": {"level": 2}, "steps": [{"frames": 1}]}""");
        var (foot, rise) = SteepFace(probe.Runtime.Physics);
        var start = foot - Vector3.UnitZ * 120f + Vector3.UnitY * 50f;
        var steps = new JsonArray
        {
            new JsonObject { ["frames"] = 1 },
            new JsonObject { ["destroy"] = "tag:Enemy" },
            new JsonObject { ["destroy"] = "tag:Targets" },
            new JsonObject { ["set"] = "Transform.Position", ["value"] = new JsonArray(start.X, start.Y, start.Z), ["at"] = Jet },
        };
        for (var i = 0; i < 16; i++)
        {
            steps.Add(Get(Jet));
            steps.Add(new JsonObject { ["get"] = "DamageManager.HP", ["at"] = Jet });
            steps.Add(new JsonObject { ["snapshot"] = $"t{i}" });
            steps.Add(new JsonObject { ["wait"] = 0.5 });
        }
        var scenario = new JsonObject { ["start"] = "GamePlay", ["prefs"] = new JsonObject { ["level"] = 2 }, ["autopilot"] = true, ["steps"] = steps };

        var (result, runner) = RunWith(scenario.ToJsonString());

        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        var snapshots = result.Report["snapshots"]!.AsObject();
        var hp = snapshots.Select(s => s.Value!["values"]![$"{Jet}@DamageManager.HP"]!.GetValue<long>()).ToList();
        var path = snapshots.Select(s => Position(s.Value!, Jet)).ToList();
        // A crash ends the flight: the jet is gone and the path jumps to whatever carries its component next.
        var flown = path.Zip(path.Skip(1), (a, b) => Vector3.Distance(a, b)).Max();
        Assert.True(hp.TrueForAll(h => h == 100) && flown < 60f && !Strings(result.Report["log"]).Contains("Game Over Fun"),
            $"the jet flew into the {rise:F0} m face at {foot}: health {string.Join(", ", hp)}, path {string.Join(" ", path)}");
        Assert.True(path.Exists(p => MathF.Abs(p.X - start.X) > 40f), $"the jet never turned from the face at {foot}");
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
    }

    // The first place on a grid over the map where the terrain climbs at least 200 m over the next 200 m northward
    // from ground under 60 m, the sea excluded: steeper than the jet's best climb of about 40 degrees.
    private static (Vector3 Foot, float Rise) SteepFace(PhysicsWorld physics)
    {
        var hits = new List<RaycastHit>();
        float Height(float x, float z)
        {
            hits.Clear();
            physics.RaycastAll(new Vector3(x, 2000f, z), -Vector3.UnitY, hits, 4000f);
            var top = float.NegativeInfinity;
            foreach (var hit in hits)
            {
                if (hit.Collider is HeightfieldCollider) top = MathF.Max(top, hit.Point.Y);
            }
            return top;
        }
        for (var x = -1500f; x <= 1500f; x += 50f)
        {
            for (var z = -1500f; z <= 1500f; z += 25f)
            {
                var low = Height(x, z);
                if (low is < 5f or > 60f || Height(x, z - 120f) > low + 5f) continue;
                var high = Height(x, z + 200f);
                if (high - low >= 200f) return (new Vector3(x, low, z), high - low);
            }
        }
        throw new InvalidOperationException("no face steep enough on the map");
    }

    private static JsonObject Get(string at) => new() { ["get"] = "Transform.Position", ["at"] = at };

    private static Vector3 Position(JsonNode snapshot, string at)
    {
        var p = snapshot["values"]![$"{at}@Transform.Position"]!.AsArray();
        return new Vector3(p[0]!.GetValue<float>(), p[1]!.GetValue<float>(), p[2]!.GetValue<float>());
    }
}
