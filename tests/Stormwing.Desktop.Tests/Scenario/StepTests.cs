/*
 * Runs short step lists against the ScenarioLab scene and checks what the runner reports for each
 * step kind. Lab returns the report of a run, LabErrors the error messages of a step that must
 * fail, and RunWith gives the raw result and the runner where a test needs both. Expected frame
 * totals start at 1, because one frame builds the scene before the first step, and simulated time
 * advances by 1/60 s a frame. The lab timer rings about two seconds of game time in, and several
 * tests place their waits on either side of it.
 */
using System.Text.Json.Nodes;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Each step kind over the lab scene. The start scene is built by one frame before the steps run.</summary>
public class StepTests
{
    /// <summary>
    /// The key is the member exactly as the step spelled it, with "path@" in front when the step
    /// had an "at". A key that was not read gives null, so the callers' null-forgiving access then
    /// fails the test.
    /// </summary>
    private static JsonNode? Value(JsonObject report, string key) => report["values"]![key];

    [Fact]
    public void Wait_runs_frames_for_simulated_real_time_and_routines_follow_it()
    {
        // 1.9 s is 114 frames, 115 with the build frame, which ends before the timer rings at
        // frame 121; 2.5 s is 150 frames and passes it.
        var early = Lab("""{"wait": 1.9}""");
        var late = Lab("""{"wait": 2.5}""");

        Assert.Equal(1 + 150, late["frames"]!.GetValue<long>());
        Assert.Equal(151 / 60.0, late["realSeconds"]!.GetValue<double>(), 5);
        Assert.DoesNotContain("Lab timer rang", Strings(early["log"]));
        Assert.Contains("Lab timer rang", Strings(late["log"]));
    }

    [Fact]
    public void Frames_runs_exactly_that_many()
    {
        var report = Lab("""{"frames": 3}""");

        Assert.Equal(4, report["frames"]!.GetValue<long>());
    }

    /// <summary>
    /// The first three conditions already hold after the build frame, so the step must cost no
    /// frames and the total stays 1. The timer's line appears 120 frames later, giving 121, well
    /// inside the 5 s timeout.
    /// </summary>
    [Theory]
    [InlineData("scene:ScenarioLab", 1)]
    [InlineData("active:LabCanvas/btnPress", 1)]
    [InlineData("inactive:LabCanvas/btnHidden", 1)]
    [InlineData("log:Lab timer rang", 121)]
    public void Until_stops_as_soon_as_the_condition_holds(string condition, long frames)
    {
        var report = Lab($$"""{"until": "{{condition}}", "timeout": 5}""");

        Assert.Equal(frames, report["frames"]!.GetValue<long>());
    }

    [Fact]
    public void Until_that_never_holds_is_a_step_error_after_its_timeout()
    {
        // RunWith is used here because the frame count of a failed run is read from the runner
        // itself.
        var (result, runner) = RunWith("""{"start": "ScenarioLab", "steps": [{"until": "scene:MainMenu", "timeout": 0.5}]}""");

        Assert.Equal(1, result.ExitCode);
        // The 0.5 s timeout is 30 frames at 60 a second, on top of the build frame.
        Assert.Equal(1 + 30, runner.Runtime.Time.FrameCount);
        var error = result.Errors.Single()!;
        // Step numbers in errors count from zero.
        Assert.Equal(0, error["step"]!.GetValue<int>());
        Assert.Equal("until", error["kind"]!.GetValue<string>());
        Assert.Contains("did not hold within 0.5 s", error["message"]!.GetValue<string>());
    }

    [Fact]
    public void Click_presses_the_button_and_its_handler_changes_the_text()
    {
        // The same button is reached once by its full path and once by its bare name; "Pressed 2"
        // proves that both clicks landed on it.
        var report = Lab("""{"click": "LabCanvas/btnPress"}, {"click": "btnPress"}""");

        Assert.Equal("Pressed 2", report["texts"]!["LabCanvas/txtStatus"]!.GetValue<string>());
    }

    /// <summary>
    /// Each row fails for a different reason, so the message must tell a locked button, a hidden
    /// one, an object without a button and a missing path apart.
    /// </summary>
    [Theory]
    [InlineData("LabCanvas/btnLocked", "is not interactable")]
    [InlineData("LabCanvas/btnHidden", "is inactive")]
    [InlineData("LabCanvas/txtStatus", "has no button")]
    [InlineData("LabCanvas/btnMissing", "no object at 'LabCanvas/btnMissing'")]
    public void Click_on_a_button_a_player_cannot_press_is_a_step_error(string path, string why)
    {
        var errors = LabErrors($$"""{"click": "{{path}}"}""");

        Assert.Contains(why, Assert.Single(errors));
    }

    [Fact]
    public void Call_runs_operations_and_keeps_the_values_they_return()
    {
        // The counter runs through these calls: 40, then 42 through the lower-case "add", so
        // member names match without regard to case. ResetCounters must bring it back to zero, or
        // the next Add would not return 1.
        var report = Lab("""
            {"call": "LabPanel.Add", "arg": 40}, {"call": "LabPanel.add", "arg": 2},
            {"call": "LabPanel.Shout", "arg": "go"}, {"call": "LabPanel.Twice", "arg": 21},
            {"call": "LabPanel.ResetCounters"}, {"call": "LabPanel.Add", "arg": 1, "at": "Lab"},
            {"call": "Prefs.GetInt", "arg": "missing"}, {"call": "LabPanel.Ready"}
            """);

        // Results are compared as JSON text, so the string "GO" keeps its quotes and cannot be
        // mistaken for a number or a bool. Eight calls leave seven entries, since ResetCounters
        // adds none, and "at" shows up as the "Lab@" prefix.
        var calls = report["calls"]!.AsArray().Select(c => (c!["call"]!.GetValue<string>(), c["result"]!.ToJsonString())).ToArray();
        Assert.Equal(
            [("LabPanel.Add", "40"), ("LabPanel.add", "42"), ("LabPanel.Shout", "\"GO\""), ("LabPanel.Twice", "42"), ("Lab@LabPanel.Add", "1"), ("Prefs.GetInt", "0"), ("LabPanel.Ready", "true")],
            calls);
    }

    /// <summary>
    /// The rows cover an unknown operation, a missing argument, a fraction where Add does not
    /// accept one, an unknown type, and a target object that lacks the component.
    /// </summary>
    [Theory]
    [InlineData("""{"call": "LabPanel.Fly"}""", "no public operation 'Fly'")]
    [InlineData("""{"call": "LabPanel.Add"}""", "takes no call without an argument")]
    [InlineData("""{"call": "LabPanel.Add", "arg": 1.5}""", "takes no argument like 1.5")]
    [InlineData("""{"call": "Warship.Sail"}""", "no type 'Warship'")]
    [InlineData("""{"call": "LabPanel.Add", "arg": 1, "at": "Enemy1"}""", "'Enemy1' and its children have no LabPanel")]
    public void Call_that_cannot_be_made_is_a_step_error(string step, string why)
    {
        Assert.Contains(why, Assert.Single(LabErrors(step)));
    }

    [Fact]
    public void Get_reads_fields_and_properties_of_every_kind_into_values()
    {
        var report = Lab("""
            {"get": "LabPanel.Count"}, {"get": "LabPanel.speed"}, {"get": "LabPanel.Label"}, {"get": "LabPanel.Armed"},
            {"get": "LabPanel.Heading"}, {"get": "LabPanel.Display"}, {"get": "LabPanel.Ratio"}, {"get": "LabPanel.Edition"},
            {"get": "Transform.Position", "at": "Enemy1"}, {"get": "Time.Scale"}, {"get": "LabPanel.Title", "at": "Lab"},
            {"get": "Transform.Name"}
            """);

        var values = report["values"]!.AsObject();
        // Comparing the whole object as text also fixes the order of the keys, which is the order
        // of the steps, and the form of each kind: vectors are arrays, and a reference to a scene
        // object is its path.
        Assert.Equal(
            """{"LabPanel.Count":0,"LabPanel.speed":2.5,"LabPanel.Label":"idle","LabPanel.Armed":false,"LabPanel.Heading":[0,0,1],"LabPanel.Display":"LabCanvas/txtStatus","LabPanel.Ratio":0.5,"LabPanel.Edition":"lab-1","Enemy1@Transform.Position":[0,50,300],"Time.Scale":1,"Lab@LabPanel.Title":"Scenario Lab","Transform.Name":"Lab"}""",
            values.ToJsonString());
    }

    [Fact]
    public void Set_writes_fields_and_properties_that_later_steps_read()
    {
        // Nothing is read back from Count directly; Add returning 10 from 7 + 3 shows that the
        // write reached the live panel. Ratio is given the whole number 1 and must still read back
        // as the float 1.
        var report = Lab("""
            {"set": "LabPanel.Count", "value": 7}, {"set": "LabPanel.Speed", "value": 0.25},
            {"set": "LabPanel.Armed", "value": true}, {"set": "LabPanel.Title", "value": "雷霆"},
            {"set": "LabPanel.Ratio", "value": 1}, {"call": "LabPanel.Add", "arg": 3},
            {"get": "LabPanel.Speed"}, {"get": "LabPanel.Armed"}, {"get": "LabPanel.Title"}, {"get": "LabPanel.Ratio"}
            """);

        Assert.Equal("10", report["calls"]![0]!["result"]!.ToJsonString());
        Assert.Equal(0.25, Value(report, "LabPanel.Speed")!.GetValue<float>());
        Assert.True(Value(report, "LabPanel.Armed")!.GetValue<bool>());
        Assert.Equal("雷霆", Value(report, "LabPanel.Title")!.GetValue<string>());
        Assert.Equal(1f, Value(report, "LabPanel.Ratio")!.GetValue<float>());
    }

    [Theory]
    [InlineData("""{"set": "LabPanel.Presses", "value": 3}""", "read-only")]
    [InlineData("""{"set": "LabPanel.Count", "value": "many"}""", "is a Int32")]
    [InlineData("""{"set": "LabPanel.Count", "value": 1.5}""", "does not fit it")]
    [InlineData("""{"get": "LabPanel.Colour"}""", "no public field or property 'Colour'")]
    public void Set_or_get_that_cannot_be_done_is_a_step_error(string step, string why)
    {
        Assert.Contains(why, Assert.Single(LabErrors(step)));
    }

    [Fact]
    public void Key_is_down_in_the_next_frame_and_released_after_it()
    {
        // The snapshot stands between the two frames, so it holds only the press, while the final
        // report also has the release from the second frame.
        var report = Lab("""{"key": "Digit7"}, {"frames": 1}, {"snapshot": "pressed"}, {"frames": 1}""");

        Assert.Equal(["Key Digit7 down"], Strings(report["snapshots"]!["pressed"]!["log"]));
        Assert.Equal(["Key Digit7 down", "Key Digit7 up"], Strings(report["log"]));
    }

    [Fact]
    public void Hold_keeps_the_button_held_while_its_frames_run()
    {
        // Hold runs its own 60 frames for one second. The 5 frames after it would raise FireFrames
        // to 65 if the button were not let go.
        var report = Lab("""{"hold": "Fire1", "seconds": 1.0}, {"frames": 5}, {"get": "LabInputProbe.FireFrames"}""");

        Assert.Equal(60, Value(report, "LabInputProbe.FireFrames")!.GetValue<long>());
        Assert.Equal(1 + 65, report["frames"]!.GetValue<long>());
    }

    [Fact]
    public void Axis_and_accelerometer_stay_set_until_set_again()
    {
        // Neither step runs a frame, so the probe sees the values only during the three frames
        // that follow, and they must still be in place at the last one.
        var report = Lab("""
            {"axis": {"Mouse X": 0.5}}, {"accelerometer": [0, -0.3, -0.9]}, {"frames": 3},
            {"get": "LabInputProbe.MouseX"}, {"get": "LabInputProbe.Tilt"}
            """);

        Assert.Equal(0.5f, Value(report, "LabInputProbe.MouseX")!.GetValue<float>());
        Assert.Equal("[0,-0.3,-0.9]", Value(report, "LabInputProbe.Tilt")!.ToJsonString());
    }

    [Fact]
    public void Touch_lasts_for_the_next_frame_only()
    {
        // Three frames run, but the probe may count the touch in just one of them.
        var report = Lab("""{"touch": {"x": 100, "y": 200, "phase": "Began"}}, {"frames": 3}, {"get": "LabInputProbe.TouchesSeen"}""");

        Assert.Equal(["Touch Began at 100,200"], Strings(report["log"]));
        Assert.Equal(1, Value(report, "LabInputProbe.TouchesSeen")!.GetValue<long>());
    }

    /// <summary>
    /// The settings text is put into the scenario as it stands, so it needs its trailing comma. On
    /// a 640 by 360 screen the canvas is twice as large in each direction, so the point 300,120
    /// becomes 600,240; without the setting the two agree.
    /// </summary>
    [Theory]
    [InlineData("", "[300,120]")]
    [InlineData("\"screen\": [640, 360],", "[600,240]")]
    public void Drag_moves_the_element_to_the_screen_point_in_canvas_pixels(string settings, string position)
    {
        var report = Lab("""{"drag": {"path": "LabCanvas/dragHandle", "x": 300, "y": 120}}, {"get": "RectTransform.AnchoredPosition", "at": "LabCanvas/dragHandle"}""", settings);

        Assert.Equal(position, Value(report, "LabCanvas/dragHandle@RectTransform.AnchoredPosition")!.ToJsonString());
    }

    [Fact]
    public void Message_reaches_marked_receivers_in_the_next_frame_as_a_host_answer_would()
    {
        var report = Lab("""
            {"message": {"object": "LabReceiver", "method": "Answer", "arg": "42"}}, {"snapshot": "sent"},
            {"message": {"object": "LabReceiver", "method": "Secret", "arg": "x"}}, {"frames": 1},
            {"get": "LabReceiver.LastAnswer"}
            """);

        // No frame has run since the first message was sent, so nothing may have arrived yet.
        Assert.Empty(Strings(report["snapshots"]!["sent"]!["log"]));
        var log = Strings(report["log"]);
        Assert.Contains("LabReceiver got 42", log);
        // Secret exists on the object but is not marked as a receiver: it must not run, and the
        // log must say that no such receiver exists.
        Assert.DoesNotContain(log, l => l.StartsWith("Secret reached", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("has no receiver of that name", StringComparison.Ordinal));
        Assert.Equal("42", Value(report, "LabReceiver.LastAnswer")!.GetValue<string>());
    }

    [Fact]
    public void Load_by_name_or_build_index_takes_effect_in_the_next_frame()
    {
        // The index is looked up in the catalog, so adding or moving scenes does not break the
        // test.
        var labIndex = Stormwing.Content.GameScenes.Catalog().Find("ScenarioLab")!.BuildIndex;
        var report = Lab($$"""{"click": "LabCanvas/btnPress"}, {"load": "ScenarioLab"}, {"frames": 1}, {"load": {{labIndex}}}, {"frames": 1}""");

        // The start counts as the first load. "Ready" shows that loading built the scene anew,
        // since the click before it had changed the text.
        Assert.Equal(["ScenarioLab", "ScenarioLab", "ScenarioLab"], Strings(report["loads"]));
        Assert.Equal("Ready", report["texts"]!["LabCanvas/txtStatus"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("""{"load": "Nowhere"}""", "no scene is named 'Nowhere'")]
    [InlineData("""{"load": 99}""", "no scene has build index 99")]
    [InlineData("""{"destroy": "tag:Boss"}""", "no active object is tagged 'Boss'")]
    [InlineData("""{"destroy": "Lab/Nothing"}""", "no object at 'Lab/Nothing'")]
    [InlineData("""{"drag": {"path": "Lab", "x": 1, "y": 1}}""", "has no RectTransform")]
    public void Load_destroy_or_drag_of_what_is_not_there_is_a_step_error(string step, string why)
    {
        Assert.Contains(why, Assert.Single(LabErrors(step)));
    }

    [Fact]
    public void Destroy_removes_every_object_with_the_tag_or_the_object_at_the_path()
    {
        // No frame step follows, so the objects must already be missing from the report when the
        // steps end. The surviving btnPress shows that its siblings are left alone.
        var report = Lab("""{"destroy": "tag:Enemy"}, {"destroy": "LabCanvas/btnPause"}""");

        var active = Strings(report["active"]);
        Assert.DoesNotContain("Enemy1", active);
        Assert.DoesNotContain("Enemy2", active);
        Assert.DoesNotContain("LabCanvas/btnPause", active);
        Assert.Contains("LabCanvas/btnPress", active);
    }

    [Fact]
    public void Snapshot_keeps_the_state_of_its_moment()
    {
        var report = Lab("""{"get": "LabPanel.Count"}, {"snapshot": "before"}, {"click": "LabCanvas/btnPress"}, {"call": "LabPanel.Add", "arg": 2}, {"wait": 2}""");

        var before = report["snapshots"]!["before"]!.AsObject();
        // The key order is part of the check, so a new report section has to be added here at its
        // place.
        Assert.Equal(
            ["scene", "time", "frames", "realSeconds", "prefs", "log", "hostCalls", "loads", "active", "texts", "buttons", "gui", "calls", "values"],
            before.Select(p => p.Key));
        // The click, the call and the wait come after the snapshot and must not leak into it: it
        // still has no calls, one value and only the build frame.
        Assert.Equal("Ready", before["texts"]!["LabCanvas/txtStatus"]!.GetValue<string>());
        Assert.Empty(before["calls"]!.AsArray());
        Assert.Equal(1, before["frames"]!.GetValue<long>());
        Assert.Single(before["values"]!.AsObject());
        Assert.Equal("Pressed 1", report["texts"]!["LabCanvas/txtStatus"]!.GetValue<string>());
    }

    [Fact]
    public void Pause_button_freezes_game_time_but_not_real_time()
    {
        var report = Lab("""{"wait": 1}, {"click": "LabCanvas/btnPause"}, {"wait": 3}""");

        // Game time stops after the build frame and 60 more, 61/60 or about 1.017 s at most, while
        // real time goes on through the 180 frames of the second wait to 241 frames. The timer
        // stays silent because it follows game time.
        Assert.InRange(report["time"]!.GetValue<float>(), 1f, 1.02f);
        Assert.Equal(241 / 60.0, report["realSeconds"]!.GetValue<double>(), 5);
        Assert.DoesNotContain("Lab timer rang", Strings(report["log"]));
    }
}
