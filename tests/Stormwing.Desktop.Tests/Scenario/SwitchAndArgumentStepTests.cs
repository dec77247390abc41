/*
 * Covers the steps that turn objects and components on and off, and the JSON forms of richer
 * values: an array for a vector, {"path": ...} for a reference and {"time": ...} for a date-time.
 * Each test sends a step list through Lab and reads values, calls, log and active objects from the
 * report, or sends one bad step through LabErrors and looks for the message. Paths may also take
 * the "type:" form, which finds an object by a component it carries.
 */
using System.Text.Json.Nodes;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Steps that switch objects and components, and values that are vectors, references and date-times.</summary>
public sealed class SwitchAndArgumentStepTests
{
    /// <summary>
    /// Keys repeat the step's own wording, including the "path@" prefix when "at" was given, even
    /// if that path is a "type:" one.
    /// </summary>
    private static JsonNode? Value(JsonObject report, string key) => report["values"]![key];

    [Fact]
    public void A_vector_a_reference_and_a_position_are_written_and_read_back()
    {
        // Each value is written and then read by a later step. Display has no read of its own; the
        // click shows that the reference works, because the panel writes "Pressed 1" into the text
        // it points to.
        var report = Lab("""
            {"set": "LabPanel.Heading", "value": [1, 2.5, -3]}, {"get": "LabPanel.Heading"},
            {"set": "LabPanel.Target", "value": {"path": "LabSwitch"}}, {"get": "LabPanel.Target"},
            {"set": "LabPanel.Display", "value": {"path": "LabCanvas/txtStatus"}}, {"click": "btnPress"},
            {"set": "Transform.Position", "at": "LabSwitch", "value": [0, 5, 9]}, {"get": "Transform.Position", "at": "LabSwitch"}
            """);

        Assert.Equal("[1,2.5,-3]", Value(report, "LabPanel.Heading")!.ToJsonString());
        Assert.Equal("LabSwitch", Value(report, "LabPanel.Target")!.GetValue<string>());
        Assert.Equal("[0,5,9]", Value(report, "LabSwitch@Transform.Position")!.ToJsonString());
        Assert.Equal("Pressed 1", report["texts"]!["LabCanvas/txtStatus"]!.GetValue<string>());
    }

    [Fact]
    public void Switching_an_object_and_a_component_off_and_on_runs_their_callbacks_in_order()
    {
        // Switching the object and switching the component log the same lines, so the snapshots
        // tell them apart: the object leaves the active list in the first and stays on it in the
        // second. The last step has no "at" and must find the component although it is disabled.
        var report = Lab("""
            {"activate": "LabSwitch", "value": false}, {"snapshot": "object off"},
            {"activate": "LabSwitch", "value": true},
            {"enable": "LabSwitch", "at": "LabSwitch", "value": false}, {"snapshot": "component off"},
            {"enable": "LabSwitch", "value": true}
            """);

        // Only the switch's own lines are compared, so other lines in the log do not matter, but
        // the order of these four does.
        var lines = Strings(report["log"]).Where(l => l.StartsWith("Lab switch", StringComparison.Ordinal));
        Assert.Equal(["Lab switch off", "Lab switch on", "Lab switch off", "Lab switch on"], lines);
        Assert.DoesNotContain("LabSwitch", Strings(report["snapshots"]!["object off"]!["active"]));
        Assert.Contains("LabSwitch", Strings(report["snapshots"]!["component off"]!["active"]));
        Assert.Contains("LabSwitch", Strings(report["active"]));
    }

    [Fact]
    public void A_call_takes_a_bool_a_date_time_and_a_vector()
    {
        // "args" carries several arguments in order, matched by kind to Book's parameters. The
        // result shows 06:59, the clock time as written beside its +08:00 offset.
        var report = Lab("""{"call": "LabPanel.Book", "args": [true, {"time": "2024-03-06T06:59:00+08:00"}, [1, 2, 3]]}""");

        var call = report["calls"]!.AsArray().Single()!;
        Assert.Equal("urgent 2024-03-06 06:59 at 1,2,3", call["result"]!.GetValue<string>());
    }

    [Fact]
    public void A_type_path_is_the_first_active_object_carrying_that_component()
    {
        // The switch is found by type while it is still active, then turned off through the same
        // kind of path; the last condition must hold once that is done. The 1 s timeouts make a
        // condition that never holds fail the run.
        var report = Lab("""
            {"until": "active:type:LabSwitch", "timeout": 1},
            {"get": "SceneObject.Name", "at": "type:LabReceiver"},
            {"activate": "type:LabSwitch", "value": false}, {"until": "inactive:type:LabSwitch", "timeout": 1}
            """);

        Assert.Equal("LabReceiver", Value(report, "type:LabReceiver@SceneObject.Name")!.GetValue<string>());
        Assert.DoesNotContain("LabSwitch", Strings(report["active"]));
    }

    /// <summary>
    /// The wording depends on the case: one argument is quoted alone, "like true", while several
    /// are quoted as the whole array. An unknown type gives "no type", but a known type that no
    /// active object carries, such as Camera here, gives "no object at". A bad reference names
    /// either the missing path or the component its object lacks.
    /// </summary>
    [Theory]
    [InlineData("""{"set": "LabPanel.Heading", "value": [1, 2]}""", "LabPanel.Heading is a Vector3; [1, 2] does not fit it")]
    [InlineData("""{"set": "LabPanel.Heading", "value": {"path": "LabSwitch"}}""", "LabPanel.Heading is a Vector3")]
    [InlineData("""{"set": "LabPanel.Target", "value": {"path": "Nowhere"}}""", "no object at 'Nowhere'")]
    [InlineData("""{"set": "LabPanel.Display", "value": {"path": "LabSwitch"}}""", "'LabSwitch' and its children have no Text")]
    [InlineData("""{"set": "LabPanel.Armed", "value": {"time": "2024-03-06T06:59:00+08:00"}}""", "LabPanel.Armed is a Boolean")]
    [InlineData("""{"call": "LabPanel.Book", "args": [true, "tomorrow", [1, 2, 3]]}""", "LabPanel.Book takes no arguments like [true, \"tomorrow\", [1, 2, 3]]")]
    [InlineData("""{"call": "LabPanel.Book", "args": [true]}""", "LabPanel.Book takes no argument like true")]
    [InlineData("""{"activate": "Nowhere", "value": true}""", "no object at 'Nowhere'")]
    [InlineData("""{"enable": "Time", "value": true}""", "Time is not a component")]
    [InlineData("""{"enable": "LabSwitch", "at": "LabCanvas", "value": true}""", "'LabCanvas' and its children have no LabSwitch")]
    [InlineData("""{"click": "type:NoSuchType"}""", "no type 'NoSuchType'")]
    [InlineData("""{"click": "type:Camera"}""", "no object at 'type:Camera'")]
    public void A_value_or_target_that_does_not_fit_is_a_step_error_naming_the_member(string step, string message) =>
        Assert.Contains(LabErrors(step), m => m.Contains(message, StringComparison.Ordinal));
}
