using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Benchmarks.Hud;

/// <summary>
/// A level's HUD with 40 marked enemies: the jet's indicator and radar, a screen marker on every enemy and the
/// battle waypoint, while the jet turns so that everything moves every frame. The baseline is the same scene
/// without the HUD; the difference is what the HUD costs a frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HudBenchmarks
{
    private Stepper bare = null!;
    private Stepper chase = null!;
    private Stepper cockpit = null!;

    [Params(40)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bare = Started(hud: false, cockpitView: false);
        chase = Started(hud: true, cockpitView: false);
        cockpit = Started(hud: true, cockpitView: true);
    }

    private Stepper Started(bool hud, bool cockpitView)
    {
        var catalog = new SceneCatalog().Add("Bench", () => Build(hud, cockpitView));
        // A few seconds so that every Start has run and every list and cached text has reached its size.
        return new Stepper(catalog, width: 1280, height: 720).Load("Bench").Seconds(3);
    }

    private void Build(bool hud, bool cockpitView)
    {
        var canvas = UiKit.Canvas("GameCanvas");
        UiKit.Canvas(EnemyMarkers.CanvasName, sortOrder: -1);

        var jet = new SceneObject("Jet") { Tag = "Player" };
        jet.Transform.Position = new Vector3(0f, 200f, 0f);
        jet.AddComponent<Spin>();
        var chaseEye = new SceneObject("ChaseCamera", jet.Transform) { Tag = Camera.MainCameraTag };
        chaseEye.Transform.LocalPosition = new Vector3(0f, 3f, -15f);
        chaseEye.AddComponent<Camera>(c => c.Enabled = !cockpitView);
        var eye = new SceneObject("CockpitCamera", jet.Transform) { Tag = Camera.MainCameraTag };
        var cockpitCamera = eye.AddComponent<Camera>(c => c.Enabled = cockpitView);
        if (hud) JetHud.Attach(jet, cockpitCamera, cockpitHud: cockpitView);

        var battle = new SceneObject("Battle");
        battle.Transform.Position = new Vector3(0f, 200f, 400f);
        for (var i = 0; i < Enemies; i++)
        {
            var angle = MathF.Tau * i / Enemies;
            var enemy = new SceneObject("Enemy" + i) { Tag = "Enemy" };
            enemy.Transform.Position = battle.Transform.Position + new Vector3(MathF.Sin(angle) * 300f, 10f * (i % 5), MathF.Cos(angle) * 300f);
            if (hud) EnemyMarkers.Attach(enemy);
        }
        if (!hud) return;
        var marker = canvas.Icon("WayPoint", GameTextures.WayPoint, UiRect.Centre(44f, 44f));
        var distance = marker.SceneObject.Label("Distance", "", UiRect.At(UiAnchor.Top, 0f, 30f, 96f, 26f));
        battle.AddComponent<MissionWayPoint>(w =>
        {
            w.img = marker;
            w.target = battle.Transform;
            w.Distance = distance;
        });
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutHud() => bare.Runtime.Tick(1f / 60f);

    [Benchmark]
    public void FrameWithChaseHud() => chase.Runtime.Tick(1f / 60f);

    [Benchmark]
    public void FrameWithCockpitHud() => cockpit.Runtime.Tick(1f / 60f);
}
