using System.Text;
using System.Text.Json.Nodes;
using Stormwing.Engine.Tests.Fuzz;

namespace Stormwing.Desktop.Tests.Fuzz;

/// <summary>
/// Damages a scenario the ways a tester's edits do, so that most damaged files still run: a value swapped for an
/// extreme or a wrong one, a key or a step dropped, a step repeated, a hostile step added. One file in eight is
/// then also damaged byte by byte, for the parser.
/// </summary>
public sealed class ScenarioMutator(int seed)
{
    private static readonly string[] Values =
    [
        "0", "1", "2", "0.5", "-1", "60", "1e308", "-1e308", "1e-30", "3e38", "1e39", "100.5", "2147483648", "true",
        "null", "\"\"", "\" \"", LoneSurrogate, "\"MainMenu\"", "\"GamePlay\"", "\"NoSuchScene\"", "\"tag:Enemy\"",
        "\"scene:MainMenu\"", "\"log:Lab\"", "\"GameCanvas/pnGamePlay/btnPause\"", "\"Time.Scale\"", "\"Fire1\"",
        "\"Space\"", "\"Began\"", "[0, 1, -1]", "{}", "[]", "\"9999-12-31T23:59:59.99Z\"", "\"Asia/Shanghai\"",
    ];

    // A node cannot hold half a surrogate pair, so it stands in the tree as a marker and is put in the text at the end.
    private const string LoneSurrogate = "\"lone-surrogate-marker\"";

    private static readonly string[] Steps =
    [
        """{"set": "Time.Scale", "value": 1e30}""", """{"set": "Time.Scale", "value": 100}""",
        """{"set": "Time.StepDelta", "value": 1e-30}""", """{"set": "Time.MaxFrameDelta", "value": 3e38}""",
        """{"call": "Scenes.Load", "arg": "NoSuchScene"}""", """{"call": "Scenes.Load", "arg": 2}""",
        """{"load": "MainMenu"}""", """{"load": "GamePlay"}""", """{"destroy": "tag:Enemy"}""", """{"key": "Escape"}""",
        """{"click": "GameCanvas/pnGamePlay/btnPause"}""", """{"call": "GameManager.GiveCoin"}""",
        """{"set": "Statistics.Dimaoondscore", "value": 2147483647}""", """{"call": "Statistics.Diamondsadd"}""",
        """{"message": {"object": "GameManager", "method": "Start", "arg": ""}}""", """{"wait": 0.2}""",
        """{"until": "scene:GamePlay", "timeout": 0.5}""", """{"hold": "Fire1", "seconds": 0.3}""", """{"snapshot": "x"}""",
        """{"touch": {"x": 640, "y": 360, "phase": "Began"}}""", """{"axis": {"Horizontal": 1e30}}""",
    ];

    private readonly Random random = new(seed);

    public byte[] Mutate(byte[] original)
    {
        var root = JsonNode.Parse(original)!.AsObject();
        var count = random.Next(1, 3);
        for (var i = 0; i < count; i++) MutateOnce(root);
        var bytes = Encoding.UTF8.GetBytes(root.ToJsonString().Replace(LoneSurrogate, "\"\\ud800\"", StringComparison.Ordinal));
        return random.Next(8) == 0 ? new Mutator(random.Next()).Mutate(bytes) : bytes;
    }

    private void MutateOnce(JsonObject root)
    {
        var steps = root["steps"] as JsonArray;
        switch (random.Next(5))
        {
            case 0 or 1 when steps is not null:
                steps.Insert(random.Next(steps.Count + 1), JsonNode.Parse(Steps[random.Next(Steps.Length)]));
                break;
            case 2 when steps is { Count: > 0 }:
                var copy = steps[random.Next(steps.Count)]!.DeepClone();
                steps.Insert(random.Next(steps.Count + 1), copy);
                break;
            case 3:
                var (parent, key) = Pick(root);
                if (parent is JsonObject o && key is string k) o.Remove(k);
                else if (parent is JsonArray a && key is int n) a.RemoveAt(n);
                break;
            default:
                var (owner, slot) = Pick(root);
                var value = JsonNode.Parse(Values[random.Next(Values.Length)]);
                if (owner is JsonObject obj && slot is string name) obj[name] = value;
                else if (owner is JsonArray arr && slot is int index) arr[index] = value;
                break;
        }
    }

    // A random place in the tree: its parent and the key or index that holds it.
    private (JsonNode? Parent, object? Key) Pick(JsonObject root)
    {
        var places = new List<(JsonNode, object)>();
        Collect(root, places);
        return places.Count == 0 ? (null, null) : places[random.Next(places.Count)];
    }

    private static void Collect(JsonNode node, List<(JsonNode, object)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj)
            {
                places.Add((obj, key));
                if (child is not null) Collect(child, places);
            }
        }
        else if (node is JsonArray arr)
        {
            for (var i = 0; i < arr.Count; i++)
            {
                places.Add((arr, i));
                if (arr[i] is { } child) Collect(child, places);
            }
        }
    }
}
