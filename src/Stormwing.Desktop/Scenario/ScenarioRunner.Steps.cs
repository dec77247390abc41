/*
 * Carries out a single scenario step. RunStep picks the action by kind: waits, holds and untils
 * run frames themselves, clicks and drags hand RunFrame to the pointer, and key and touch steps
 * only queue input for the next frame that runs. A step that cannot do what it asks throws
 * StepFailedException, which Run records before it goes on with the next step.
 */
using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

public sealed partial class ScenarioRunner
{
    private void RunStep(ScenarioStep step)
    {
        // Steps can reach static members such as a type's Current, so this run's runtime has to be
        // the current one first.
        Runtime.MakeCurrent();
        switch (step.Kind)
        {
            case StepKind.Wait: RunFrames(FramesFor(step.Number)); break;
            case StepKind.Frames: RunFrames((long)step.Number); break;
            case StepKind.Until: RunUntil(step.Text, step.Number); break;
            case StepKind.Click: Click(step.Text); break;
            case StepKind.Call: Call(step); break;
            case StepKind.Get: Get(step); break;
            case StepKind.Set: Set(step); break;
            case StepKind.Activate: At(step.Text).SetActive(step.Switch); break;
            case StepKind.Enable: Enable(step); break;
            case StepKind.Key: pendingKeys.Add(step.Key); break;
            case StepKind.Hold: Hold(step.Text, step.Number); break;
            // Axes and acceleration are set at once, and RunFrame does not put them back as it
            // does keys and touches.
            case StepKind.Axis:
                foreach (var (axis, value) in step.Axes) Runtime.Input.SetAxis(axis, value);
                break;
            case StepKind.Accelerometer: Runtime.Input.Acceleration = step.Vector; break;
            case StepKind.Touch: pendingTouches.Add(step.Touch); break;
            case StepKind.Drag: Drag(step); break;
            case StepKind.Message: bridge.Reply(step.MessageObject, step.MessageMethod, step.MessageArgument); break;
            case StepKind.Load: Load(step); break;
            case StepKind.Destroy: Destroy(step.Text); break;
            case StepKind.Snapshot:
                // The state is stored before the callback runs; a label used twice keeps only the
                // later state.
                snapshots[step.Text] = State();
                AfterSnapshot?.Invoke(step.Text);
                break;
            default: throw new StepFailedException($"the step kind '{step.KindName}' cannot run.");
        }
    }

    /// <summary>
    /// Tests before each frame and once more after the last, so a condition that already holds
    /// costs no frame and a timeout of 0 still gets one test.
    /// </summary>
    private void RunUntil(string condition, double timeout)
    {
        var test = Condition(condition);
        // Rounded up so the wait is never shorter than asked: 0.51 s at 30 fps is 15.3, hence 16
        // frames.
        var frames = (long)Math.Ceiling(timeout * scenario.Fps);
        for (long i = 0; i < frames; i++)
        {
            if (test()) return;
            RunFrame();
        }
        if (!test())
            throw new StepFailedException($"\"{condition}\" did not hold within {timeout.ToString(CultureInfo.InvariantCulture)} s.");
    }

    /// <summary>
    /// Splits at the first colon, so the argument may hold more of them: "scene:A:B" waits for the
    /// scene "A:B". The returned test is called once per frame by RunUntil.
    /// </summary>
    private Func<bool> Condition(string condition)
    {
        var colon = condition.IndexOf(':', StringComparison.Ordinal);
        var kind = condition[..colon];
        var argument = condition[(colon + 1)..];
        switch (kind)
        {
            // The name alone is not enough: while a load is pending the active scene is still the
            // outgoing one, which may have the same name.
            case "scene": return () => Runtime.Scenes.Active?.Name == argument && !Runtime.Scenes.IsLoadPending;
            case "active": return () => ScenarioPaths.Find(Runtime.World, argument, false) is not null;
            // Also holds when nothing exists at the path.
            case "inactive": return () => ScenarioPaths.Find(Runtime.World, argument, false) is null;
            default:
                // Only lines not yet looked at are searched on each frame, so a chatty log stays cheap.
                var log = Runtime.Log;
                // Counts lines since the log began, dropped ones included. Starting at zero lets a
                // line logged before this step satisfy the condition.
                var seen = 0L;
                return () =>
                {
                    var lines = log.Lines;
                    // Turns the absolute count into an index: with 120 seen and 50 dropped, the
                    // search starts at 70. If unseen lines were dropped too, it starts at 0.
                    var start = (int)Math.Max(0, seen - log.DroppedLines);
                    for (var i = start; i < lines.Count; i++)
                    {
                        if (lines[i].Text.Contains(argument, StringComparison.Ordinal)) return true;
                    }
                    seen = log.DroppedLines + lines.Count;
                    return false;
                };
        }
    }

    private void Click(string path)
    {
        // Inactive objects are found as well, so the checks below can tell a missing button from
        // an inactive one.
        var obj = ScenarioPaths.Find(Runtime.World, path, true) ?? throw new StepFailedException($"no object at '{path}'.");
        var button = obj.GetComponent<Button>() ?? throw new StepFailedException($"'{path}' has no button.");
        if (!button.IsActiveAndEnabled) throw new StepFailedException($"the button '{path}' is inactive.");
        if (!button.Interactable) throw new StepFailedException($"the button '{path}' is not interactable.");
        Pointer.Click(button, RunFrame);
    }

    private void Drag(ScenarioStep step)
    {
        var obj = ScenarioPaths.Find(Runtime.World, step.Text, true) ?? throw new StepFailedException($"no object at '{step.Text}'.");
        if (!obj.ActiveInHierarchy) throw new StepFailedException($"'{step.Text}' is inactive.");
        // The pointer returns null on success, otherwise the reason for the failure.
        if (Pointer.Drag(obj, step.Point, RunFrame) is { } why) throw new StepFailedException(why);
    }

    private void Hold(string button, double seconds)
    {
        Runtime.Input.SetButton(button, true);
        try
        {
            // Rounds to the nearest frame, halves up: 0.25 s at 30 fps is 7.5, so 8 frames.
            RunFrames(FramesFor(seconds));
        }
        finally
        {
            // Released even when a frame throws, for instance on the frame budget; otherwise the
            // button would stay down for the steps that follow.
            Runtime.Input.SetButton(button, false);
        }
    }

    private void Load(ScenarioStep step)
    {
        var catalog = Runtime.Scenes.Catalog;
        // A build index takes precedence over the name. Either is looked up in the catalog first,
        // so an unknown scene fails this step by name or number.
        if (step.BuildIndex is { } index)
        {
            if (catalog.Find(index) is null) throw new StepFailedException($"no scene has build index {index.ToString(CultureInfo.InvariantCulture)}.");
            Runtime.Scenes.Load(index);
        }
        else
        {
            if (catalog.Find(step.Text) is null) throw new StepFailedException($"no scene is named '{step.Text}'.");
            Runtime.Scenes.Load(step.Text);
        }
    }

    private void Destroy(string target)
    {
        if (target.StartsWith("tag:", StringComparison.Ordinal))
        {
            var tag = target[4..];
            // The matches are collected before any is destroyed, so the world is not searched
            // while it changes. A tag removes every match, a path just one object.
            var tagged = new List<SceneObject>();
            Runtime.World.FindAllWithTag(tag, tagged);
            if (tagged.Count == 0) throw new StepFailedException($"no active object is tagged '{tag}'.");
            foreach (var obj in tagged) obj.DestroyNow();
            return;
        }
        var found = ScenarioPaths.Find(Runtime.World, target, true) ?? throw new StepFailedException($"no object at '{target}'.");
        found.DestroyNow();
    }
}
