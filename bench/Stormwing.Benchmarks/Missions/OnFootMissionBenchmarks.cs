using BenchmarkDotNet.Attributes;
using Stormwing.Content;
using Stormwing.Engine.Hosting;

namespace Stormwing.Benchmarks.Missions;

/// <summary>
/// One frame of the assault mission: six patrolling soldiers looking for the player, two allies, the player on
/// foot, the radar, and the HUD's eleven movable controls, each placed from stored preferences every frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class OnFootMissionBenchmarks
{
    private Stepper defaultLayout = null!;
    private Stepper movedLayout = null!;

    [GlobalSetup]
    public void Setup()
    {
        defaultLayout = Started(moved: false);
        movedLayout = Started(moved: true);
    }

    private static Stepper Started(bool moved)
    {
        var stepper = new Stepper(GameScenes.Catalog());
        stepper.Runtime.MakeCurrent();
        if (moved)
        {
            string[] controls = ["Fire", "Zoom", "GunChange", "GunPickup", "GunDrop", "Jump", "Movement", "Reload", "Run", "Crouch", "Gernade"];
            for (var n = 1; n <= controls.Length; n++)
            {
                stepper.Runtime.Prefs.SetString("Customized" + n, "true");
                stepper.Runtime.Prefs.SetFloat(controls[n - 1] + "X", 100f + 60f * n);
                stepper.Runtime.Prefs.SetFloat(controls[n - 1] + "Y", 300f);
            }
        }
        // A few seconds in: every Start has run, the soldiers are on their rounds and the allies have settled.
        return stepper.Load("6").Seconds(3);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithDefaultLayout()
    {
        defaultLayout.Runtime.MakeCurrent();
        defaultLayout.Runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void FrameWithMovedLayout()
    {
        movedLayout.Runtime.MakeCurrent();
        movedLayout.Runtime.Tick(1f / 60f);
    }
}
