/*
 * Turns the state of a run into the JSON that the scenario hands back. State reads the runtime as
 * it stands and serves two callers: each snapshot step while the scenario plays, and Report once
 * the steps are over, which adds the collected snapshots and errors. Prefs, ByPath and GuiEntry
 * build its nested parts. No frame runs in here, so the fields of one result belong to the same
 * frame.
 */
using System.Text.Json.Nodes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

public sealed partial class ScenarioRunner
{
    /// <summary>The final report: the state now, every snapshot, and every error (failed steps, then escaped exceptions).</summary>
    private JsonObject Report()
    {
        var report = State();
        // A JSON node can have only one parent, so a copy goes into the report and the runner's
        // own collection stays unattached.
        report["snapshots"] = snapshots.DeepClone();
        // Entries differ by source: a failed step carries "step" and "kind", a failed start "key",
        // an escaped exception "frame".
        var all = errors.DeepClone().AsArray();
        foreach (var e in Runtime.Exceptions)
            all.Add(new JsonObject { ["frame"] = e.Frame, ["message"] = e.ToString() });
        report["errors"] = all;
        return report;
    }

    /// <summary>Every report field but snapshots and errors, as things stand now, in the report's fixed key order.</summary>
    private JsonObject State()
    {
        var objects = new List<SceneObject>();
        Runtime.World.AllObjects(objects);
        objects.RemoveAll(static o => !o.ActiveInHierarchy);
        // The calls and values are copied because later steps go on adding to them, and because
        // attaching the same node to a second snapshot would throw.
        return new JsonObject
        {
            ["scene"] = Runtime.Scenes.Active?.Name ?? "",
            ["time"] = Runtime.Time.FrameTime,
            ["frames"] = Runtime.Time.FrameCount,
            ["realSeconds"] = Math.Round(RealSeconds, 6),
            ["prefs"] = Prefs(),
            ["log"] = new JsonArray([.. Runtime.Log.Lines.Select(l => (JsonNode?)JsonValue.Create(l.Text))]),
            ["hostCalls"] = new JsonArray([.. bridge.Calls.Select(c => (JsonNode?)new JsonObject
            {
                ["method"] = c.Method,
                ["args"] = new JsonArray([.. c.Arguments.Select(a => (JsonNode?)JsonValue.Create(a))]),
            })]),
            ["loads"] = new JsonArray([.. Runtime.Scenes.History.Select(s => (JsonNode?)JsonValue.Create(s))]),
            ["active"] = new JsonArray([.. objects.Select(o => (JsonNode?)JsonValue.Create(o.Path))]),
            ["texts"] = ByPath<Text>(objects, t => JsonValue.Create(t.Value)),
            ["buttons"] = ByPath<Button>(objects, b => new JsonObject { ["interactable"] = b.Interactable }),
            ["gui"] = new JsonArray([.. Runtime.Gui.DrawList.Select(GuiEntry)]),
            ["calls"] = calls.DeepClone(),
            ["values"] = values.DeepClone(),
        };
    }

    private JsonObject Prefs()
    {
        var prefs = new JsonObject();
        // Ordinal order keeps the keys in the same sequence whatever the store's own order or the
        // machine's culture.
        foreach (var (key, value) in Runtime.Prefs.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            prefs[key] = value.Kind switch
            {
                PrefKind.Int => JsonValue.Create(value.Int),
                PrefKind.Float => ReportValues.FloatText(value.Float),
                _ => JsonValue.Create(value.String),
            };
        }
        return prefs;
    }

    // Two active elements can share a path (siblings of one name); the later ones are kept as "PATH#2", "PATH#3".
    private static JsonObject ByPath<T>(List<SceneObject> objects, Func<T, JsonNode> describe) where T : Component
    {
        var result = new JsonObject();
        var found = new List<T>();
        foreach (var obj in objects)
        {
            found.Clear();
            obj.GetComponents(found);
            foreach (var element in found)
            {
                // Skipped before a key is chosen, so a disabled element uses up no number.
                if (!element.IsActiveAndEnabled) continue;
                var key = obj.Path;
                // Two elements on one object are numbered like siblings: three at "Menu/Row"
                // become "Menu/Row", "Menu/Row#2" and "Menu/Row#3".
                for (var n = 2; result.ContainsKey(key); n++) key = $"{obj.Path}#{n}";
                result[key] = describe(element);
            }
        }
        return result;
    }

    private static JsonNode GuiEntry(GuiCommand command)
    {
        var rect = new JsonArray(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
        // Any kind other than a texture is reported as a label.
        return command.Kind == GuiCommandKind.Texture
            ? new JsonObject { ["kind"] = "texture", ["texture"] = command.Texture, ["rect"] = rect }
            : new JsonObject { ["kind"] = "label", ["text"] = command.Text, ["rect"] = rect };
    }
}
