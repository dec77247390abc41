using Stormwing.Content.Ui;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Window;

/// <summary>
/// What the desktop adds over every screen: the controls help (F1), the performance readout (F3), and the pause
/// that follows the window losing the focus. The overlays outlive scene loads.
/// </summary>
internal sealed class DesktopOverlays
{
    private SceneObject? help;
    private SceneObject? performance;
    private PerformanceOverlay? readout;
    private bool wasFocused = true;

    public void Create(Runtime runtime)
    {
        runtime.MakeCurrent();
        help = HelpOverlay.Build();
        performance = PerformanceOverlay.Build();
        readout = performance.GetComponent<PerformanceOverlay>();
        SceneObject.KeepAcrossScenes(help);
        SceneObject.KeepAcrossScenes(performance);
    }

    /// <summary>Acts on this frame's overlay keys (F1, F3) and the window's focus; call before each frame.</summary>
    public void Update(Runtime runtime, bool focused, bool helpKey, bool performanceKey)
    {
        if (helpKey)
        {
            Toggle(help);
            // Reading the help in the middle of a fight should not cost the fight.
            if (help is { ActiveSelf: true }) PauseIfPlaying(runtime);
        }
        if (performanceKey) Toggle(performance);
        if (wasFocused && !focused && ControlSettings.PauseOnFocusLoss) PauseIfPlaying(runtime);
        wasFocused = focused;
    }

    /// <summary>Hands the frame's figures to the performance readout while it shows.</summary>
    public void Record(Runtime runtime, double frameTime, double renderTime, int drawCalls)
    {
        if (readout is null || !performance!.ActiveSelf) return;
        var t = runtime.LastFrameTimings;
        readout.Record(frameTime, t.LogicSeconds, t.PhysicsSeconds, renderTime, runtime.World.ObjectCount, runtime.Physics.BodyCount, drawCalls);
    }

    private static void Toggle(SceneObject? overlay)
    {
        if (overlay is { IsAlive: true }) overlay.SetActive(!overlay.ActiveSelf);
    }

    // Only the play HUD's own pause button: a dialog's back button, which Escape would press, must stay alone.
    private static void PauseIfPlaying(Runtime runtime)
    {
        if (runtime.World.Find(UiEventSystem.PauseButtonName)?.GetComponent<Button>() is { } pause && pause.IsActiveAndEnabled && pause.Interactable)
            pause.Click();
    }
}
