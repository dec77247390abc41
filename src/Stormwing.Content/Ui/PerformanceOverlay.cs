using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// The performance readout that F3 shows in the top-left corner over any screen. The window writes the frame's
/// figures into it every frame; its text is rewritten four times a second, so reading it costs nothing per frame.
/// </summary>
public sealed class PerformanceOverlay : Behaviour
{
    public const string ObjectName = "PerformanceOverlay";
    private const float RefreshSeconds = 0.25f;

    public Text? Readout;

    private double frames;
    private double frameSeconds;
    private double logic;
    private double physics;
    private double render;
    private float sinceRefresh;

    /// <summary>Builds the readout, hidden, on a canvas of its own above every scene's canvases.</summary>
    public static SceneObject Build()
    {
        var canvas = UiKit.Canvas(ObjectName, sortOrder: 1001);
        // Below the HUD's top-left counters, where it covers neither the view's middle nor a button.
        var card = canvas.Card("Card", UiRect.At(UiAnchor.TopLeft, 16f, -170f, 370f, 112f), UiStyle.Shade);
        var overlay = canvas.AddComponent<PerformanceOverlay>();
        overlay.Readout = card.Label("txtReadout", "", UiRect.Centre(346f, 100f), UiStyle.SmallSize, TextAlignment.UpperLeft);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>Adds one frame: its wall time, the CPU time of its logic, physics and drawing, and the counts now.</summary>
    public void Record(double frameTime, double logicTime, double physicsTime, double renderTime, int objects, int bodies, int drawCalls)
    {
        frames++;
        frameSeconds += frameTime;
        logic += logicTime;
        physics += physicsTime;
        render += renderTime;
        sinceRefresh += (float)frameTime;
        if (sinceRefresh < RefreshSeconds || Readout is null) return;
        var fps = frameSeconds > 0 ? frames / frameSeconds : 0;
        Readout.Value = string.Create(CultureInfo.InvariantCulture,
            $"{fps:0} fps   {Ms(frameSeconds)} ms a frame\nlogic {Ms(logic)} ms   physics {Ms(physics)} ms\nrender {Ms(render)} ms   {drawCalls} draw calls\n{objects} objects   {bodies} bodies");
        frames = frameSeconds = logic = physics = render = 0;
        sinceRefresh = 0f;

        string Ms(double total) => (total * 1000.0 / Math.Max(1.0, frames)).ToString("0.00", CultureInfo.InvariantCulture);
    }
}
