using System.Numerics;
using System.Text.Json.Nodes;
using Stormwing.Engine.Diagnostics;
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

    private static JsonObject Get(string at) => new() { ["get"] = "Transform.Position", ["at"] = at };

    private static Vector3 Position(JsonNode snapshot, string at)
    {
        var p = snapshot["values"]![$"{at}@Transform.Position"]!.AsArray();
        return new Vector3(p[0]!.GetValue<float>(), p[1]!.GetValue<float>(), p[2]!.GetValue<float>());
    }
}
