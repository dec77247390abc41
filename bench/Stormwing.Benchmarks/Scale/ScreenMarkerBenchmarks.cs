using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// A HUD with 1,000 screen markers (an image each, with a range label under it) over a few buttons. Measured: the
/// UI event system's share of a frame (layout kept up to date, the pointer's hit test, focus), once with nothing
/// changed since the last frame and once with every marker moved and every label rewritten, as targets fly.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ScreenMarkerBenchmarks
{
    private const int Markers = 1_000;
    private readonly List<RectTransform> markers = [];
    private readonly List<Text> labels = [];
    private readonly string[] ranges = new string[64];
    private Stepper stepper = null!;
    private IRuntimeSystem events = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < ranges.Length; i++) ranges[i] = (i * 25).ToString(CultureInfo.InvariantCulture) + " m";
        var catalog = new SceneCatalog().Add("Hud", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            for (var i = 0; i < 4; i++) UiFactory.Button($"btn{i}", canvas.Transform, new Vector2(1f, 1f), new Vector2(-80f, -40f - 60f * i), new Vector2(120f, 48f), "Go");
            var layer = UiFactory.Stretched("Markers", canvas.Transform);
            for (var i = 0; i < Markers; i++)
            {
                var marker = UiFactory.Image($"Marker{i}", layer.Transform, Vector2.Zero, new Vector2(i % 40 * 30f, i / 40 * 28f), new Vector2(24f, 24f), null);
                labels.Add(UiFactory.Text("Range", marker.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(80f, 20f), "0 m", 14));
                markers.Add(marker.RectTransform);
            }
        });
        stepper = new Stepper(catalog).Load("Hud").Frames(3);
        stepper.Runtime.Input.PointerPosition = new Vector2(640f, 360f);
        events = stepper.Runtime.GetSystem<UiEventSystem>()!;
        Still();
    }

    [Benchmark(Baseline = true)]
    public void Still()
    {
        stepper.Runtime.MakeCurrent();
        events.EarlyFrame();
    }

    [Benchmark]
    public void EveryMarkerMoved()
    {
        stepper.Runtime.MakeCurrent();
        frame++;
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].Position = new Vector2((i % 40 * 30 + frame) % 1280, i / 40 * 18f);
            labels[i].Value = ranges[(i + frame) & 63];
        }
        events.EarlyFrame();
    }
}
