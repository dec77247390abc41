/*
 * Turns the "steps" list of a scenario into ScenarioStep values, refusing a step that has an
 * unknown key, kind or value. ReadSteps walks the array and hands each element to ReadStep, which
 * finds the key that names the kind and passes that key's value, with the whole object, to
 * ReadKind. ReadKind fills a copy of the step with the fields its kind uses, leaning on Member and
 * ReadTouch for the larger shapes. Each helper reports trouble by throwing
 * ScenarioFormatException, and ReadStep puts the step in front of messages from ReadKind.
 */
using System.Numerics;
using System.Text.Json;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Scenario;

public static partial class ScenarioParser
{
    /// <summary>
    /// The colon belongs to each prefix. None of these is the start of another ("inactive:" does
    /// not begin with "active:"), so the order of the list does not affect the match.
    /// </summary>
    private static readonly string[] UntilKinds = ["scene:", "active:", "inactive:", "log:"];

    /// <summary>
    /// Keeps the steps in file order and numbers them from 0, the index seen in messages such as
    /// steps[0]. An empty array gives an empty list.
    /// </summary>
    private static List<ScenarioStep> ReadSteps(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new ScenarioFormatException("'steps' wants a list of steps.");
        var steps = new List<ScenarioStep>();
        var labels = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var element in value.EnumerateArray())
        {
            var step = ReadStep(index, element);
            // Snapshot labels must be unique within the scenario. Add returns false for a repeat,
            // and the comparison is ordinal, so "Menu" and "menu" count as two labels.
            if (step.Kind == StepKind.Snapshot && !labels.Add(step.Text))
                throw new ScenarioFormatException($"{step}: the label '{step.Text}' is already used by an earlier snapshot.");
            steps.Add(step);
            index++;
        }
        return steps;
    }

    /// <summary>
    /// The kind may stand anywhere among the step's keys, so all keys are scanned before any value
    /// is read.
    /// </summary>
    private static ScenarioStep ReadStep(int index, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException($"steps[{index}]: a step is a JSON object, not {element.GetRawText()}.");
        StepKind? kind = null;
        foreach (var p in element.EnumerateObject())
        {
            // TryParse ignores case, and the second test then demands the all-lowercase spelling.
            // For {"Wait": 1} the parse gives Wait, but "Wait" differs from "wait", so the key is
            // passed over and the step ends as an unknown kind.
            if (!Enum.TryParse<StepKind>(p.Name, true, out var k) || p.Name != k.ToString().ToLowerInvariant()) continue;
            // A repeated key lands here too: the enumeration yields both entries of {"wait": 1,
            // "wait": 2}, and the second finds kind already set.
            if (kind is not null) throw new ScenarioFormatException($"steps[{index}]: one step names two kinds, '{kind.Value.ToString().ToLowerInvariant()}' and '{p.Name}'.");
            kind = k;
        }
        if (kind is null)
        {
            // The first key is quoted as the likely misspelt kind. It is null only for an empty
            // object, which gets its own message.
            var first = element.EnumerateObject().Select(p => p.Name).FirstOrDefault();
            throw new ScenarioFormatException(first is null
                ? $"steps[{index}]: the step names no kind."
                : $"steps[{index}]: unknown step kind '{first}'.");
        }
        var step = new ScenarioStep(index, kind.Value);
        var main = element.GetProperty(step.KindName);
        try
        {
            return ReadKind(step, main, element);
        }
        catch (ScenarioFormatException e)
        {
            // ReadKind's messages name only the key at fault, so the step is added here, once for
            // all kinds.
            throw new ScenarioFormatException($"{step}: {e.Message}");
        }
    }

    /// <summary>
    /// Each case calls Allow before it reads a value, so an unknown key is reported ahead of a bad
    /// value. A new kind needs a case here that lists its optional keys, or Allow will refuse them.
    /// </summary>
    private static ScenarioStep ReadKind(ScenarioStep step, JsonElement main, JsonElement whole)
    {
        var name = step.KindName;
        switch (step.Kind)
        {
            case StepKind.Wait:
                Allow(whole, name);
                return step with { Number = Duration(name, main) };
            case StepKind.Frames:
                Allow(whole, name);
                return step with { Number = Int(name, main, 0, 100_000_000) };
            case StepKind.Until:
                Allow(whole, name, "timeout");
                var condition = NonEmpty(name, main);
                // The condition must have text after its prefix: "log:" has the same length as its
                // prefix and is refused, while "scene:Menu" passes. Text keeps the whole
                // condition, prefix included.
                var prefix = UntilKinds.FirstOrDefault(k => condition.StartsWith(k, StringComparison.Ordinal));
                if (prefix is null || condition.Length == prefix.Length)
                    throw new ScenarioFormatException($"'until' wants scene:NAME, active:PATH, inactive:PATH or log:TEXT, not \"{condition}\".");
                // The timeout key is optional, and 30 stands in when it is left out.
                var timeout = whole.TryGetProperty("timeout", out var t) ? Duration("timeout", t) : 30.0;
                return step with { Text = condition, Number = timeout };
            case StepKind.Click:
            case StepKind.Destroy:
            case StepKind.Snapshot:
                Allow(whole, name);
                var text = NonEmpty(name, main);
                // Only the bare prefix is refused here. "tag:Enemy" goes on unchanged, and so does
                // a text without the prefix.
                if (step.Kind == StepKind.Destroy && text == "tag:") throw new ScenarioFormatException("'destroy' wants tag:TAG with a tag.");
                return step with { Text = text };
            case StepKind.Call:
                Allow(whole, name, "arg", "args", "at");
                // Member runs before the arguments are read, so a malformed "Type.Member" is
                // reported first. It also reads "at".
                return Member(step, main, whole) with { Arguments = CallArguments(whole) };
            case StepKind.Get:
                Allow(whole, name, "at");
                return Member(step, main, whole);
            case StepKind.Set:
                Allow(whole, name, "value", "at");
                return Member(step, main, whole) with { Value = Argument("value", Required(whole, name, "value")) };
            case StepKind.Activate:
                Allow(whole, name, "value");
                return step with { Text = NonEmpty(name, main), Switch = Bool("value", Required(whole, name, "value")) };
            case StepKind.Enable:
                Allow(whole, name, "at", "value");
                var typeName = NonEmpty(name, main);
                // The opposite of Member's rule: this kind names a whole type, so "Player.Health"
                // or a type name with its namespace is refused.
                if (typeName.Contains('.', StringComparison.Ordinal)) throw new ScenarioFormatException($"'enable' wants a type name, not \"{typeName}\".");
                return step with
                {
                    Text = typeName,
                    At = whole.TryGetProperty("at", out var enableAt) ? NonEmpty("at", enableAt) : null,
                    Switch = Bool("value", Required(whole, name, "value")),
                };
            case StepKind.Key:
                Allow(whole, name);
                var keyName = NonEmpty(name, main);
                // Key.None is a member of the enum, so ExactName alone would accept "None"; the
                // second test refuses it.
                if (!ExactName(keyName, out Key key) || key == Key.None)
                    throw new ScenarioFormatException($"unknown key name \"{keyName}\" (A…Z, Digit0…Digit9, Space, Escape, Enter, Left, Right, Up, Down, F1…F12).");
                return step with { Key = key, Text = keyName };
            case StepKind.Hold:
                Allow(whole, name, "seconds");
                if (!whole.TryGetProperty("seconds", out var seconds)) throw new ScenarioFormatException("'hold' needs \"seconds\".");
                return step with { Text = NonEmpty(name, main), Number = Duration("seconds", seconds) };
            case StepKind.Axis:
                Allow(whole, name);
                // The kind test must come first, because EnumerateObject throws
                // InvalidOperationException on anything but an object. An empty object is refused,
                // as it would set no axis.
                if (main.ValueKind != JsonValueKind.Object || !main.EnumerateObject().Any()) throw new ScenarioFormatException("'axis' wants an object of axis name → value.");
                // The pairs follow file order, and Float gets a name such as axis.Horizontal so
                // that an error points at the single axis.
                return step with { Axes = [.. main.EnumerateObject().Select(p => new KeyValuePair<string, float>(p.Name, Float($"axis.{p.Name}", p.Value)))] };
            case StepKind.Accelerometer:
                Allow(whole, name);
                // GetArrayLength throws on a value that is not an array, so the kind is tested
                // before it. The exact length also makes the three index reads below valid.
                if (main.ValueKind != JsonValueKind.Array || main.GetArrayLength() != 3) throw new ScenarioFormatException("'accelerometer' wants [x, y, z].");
                return step with { Vector = new Vector3(Float(name, main[0]), Float(name, main[1]), Float(name, main[2])) };
            case StepKind.Touch:
                Allow(whole, name);
                return step with { Touch = ReadTouch(main) };
            case StepKind.Drag:
                Allow(whole, name);
                // Keys also proves that main is an object, which Required depends on:
                // TryGetProperty throws InvalidOperationException on other kinds.
                Keys(main, name, "path", "x", "y");
                return step with { Text = NonEmpty("drag.path", Required(main, name, "path")), Point = new Vector2(Float("drag.x", Required(main, name, "x")), Float("drag.y", Required(main, name, "y"))) };
            case StepKind.Message:
                Allow(whole, name);
                Keys(main, name, "object", "method", "arg");
                // The object and method names must not be empty. The argument is optional and read
                // with Str, so an empty string is allowed but a number is not.
                return step with
                {
                    MessageObject = NonEmpty("message.object", Required(main, name, "object")),
                    MessageMethod = NonEmpty("message.method", Required(main, name, "method")),
                    MessageArgument = main.TryGetProperty("arg", out var arg) ? Str("message.arg", arg) : "",
                };
            case StepKind.Load:
                Allow(whole, name);
                // The JSON type picks the field: "Menu" goes to Text and 2 goes to BuildIndex.
                // Other types, such as null or true, reach Int and fail there with its
                // whole-number message.
                return main.ValueKind == JsonValueKind.String
                    ? step with { Text = NonEmpty(name, main) }
                    : step with { BuildIndex = Int(name, main, 0, int.MaxValue) };
            default:
                throw new ScenarioFormatException($"the step kind '{name}' is not known.");
        }
    }

    /// <summary>
    /// Shared by call, get and set. Text keeps the full "Type.Member", and At is null when the step
    /// has no "at".
    /// </summary>
    private static ScenarioStep Member(ScenarioStep step, JsonElement main, JsonElement whole)
    {
        var text = NonEmpty(step.KindName, main);
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        // Exactly one dot, with text on both sides. "Player.Health" has its dot at 6 and passes;
        // ".Health" (dot at 0), "Player." (dot at the last index) and "A.B.C" (a second dot) are
        // refused.
        if (dot <= 0 || dot == text.Length - 1 || text.IndexOf('.', dot + 1) >= 0)
            throw new ScenarioFormatException($"'{step.KindName}' wants \"Type.Member\", not \"{text}\".");
        var at = whole.TryGetProperty("at", out var a) ? NonEmpty("at", a) : null;
        return step with { Text = text, At = at };
    }

    private static Touch ReadTouch(JsonElement main)
    {
        // Must run before the Required calls, which need main to be an object.
        Keys(main, "touch", "x", "y", "phase", "finger");
        var phaseName = NonEmpty("touch.phase", Required(main, "touch", "phase"));
        if (!ExactName(phaseName, out TouchPhase phase))
            throw new ScenarioFormatException($"'touch.phase' is Began, Moved, Stationary or Ended, not \"{phaseName}\".");
        // Finger is optional and falls back to 0; a given one must be 0 to 9.
        var finger = main.TryGetProperty("finger", out var f) ? Int("touch.finger", f, 0, 9) : 0;
        var position = new Vector2(Float("touch.x", Required(main, "touch", "x")), Float("touch.y", Required(main, "touch", "y")));
        return new Touch(finger, position, Vector2.Zero, phase);
    }

    // Only a member's own name: a number, a comma list ("A,B" would parse as another key) or padding is refused.
    private static bool ExactName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        // The name list is searched first with an exact, case-sensitive match, so TryParse only
        // sees text that is already a member name.
        return Array.IndexOf(Enum.GetNames<T>(), name) >= 0 && Enum.TryParse(name, false, out value);
    }

    /// <summary>
    /// Needs obj to be a JSON object. A key written with null counts as present, so refusing null
    /// is left to the converter that reads the value. If the key is repeated, TryGetProperty gives
    /// the last one.
    /// </summary>
    private static JsonElement Required(JsonElement obj, string what, string key) =>
        obj.TryGetProperty(key, out var value) ? value : throw new ScenarioFormatException($"'{what}' needs \"{key}\".");

    /// <summary>
    /// Does for a nested object what Allow does for the step itself, and checks the JSON kind as
    /// well. Names match by exact case, so "X" is unknown where "x" is expected.
    /// </summary>
    private static void Keys(JsonElement obj, string what, params string[] known)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException($"'{what}' wants an object.");
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0) throw new ScenarioFormatException($"unknown key '{what}.{p.Name}'.");
        }
    }

    // The keys a step may carry besides its kind; anything else is a mistake in the file.
    private static void Allow(JsonElement whole, params string[] known)
    {
        // The caller has to pass the kind's own name in known too, since that key is enumerated
        // with the rest.
        foreach (var p in whole.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0) throw new ScenarioFormatException($"unknown key '{p.Name}'.");
        }
    }
}
