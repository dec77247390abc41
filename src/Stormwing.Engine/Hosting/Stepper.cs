using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Hosting;

/// <summary>
/// Runs a runtime at a fixed simulated frame rate: the harness of tests, benchmarks and the scenario runner.
/// </summary>
public sealed class Stepper
{
    public Stepper(SceneCatalog? catalog = null, int seed = 1, int fps = 60, StoredPreferences? prefs = null, int width = 1280, int height = 720)
    {
        Fps = fps;
        Runtime = new Runtime(new RuntimeOptions
        {
            Catalog = catalog ?? new SceneCatalog(),
            Seed = seed,
            Preferences = prefs,
            ScreenWidth = width,
            ScreenHeight = height,
        });
    }

    public Runtime Runtime { get; }
    public int Fps { get; }
    public float FrameDelta => 1f / Fps;

    /// <summary>Asks for a scene and runs the one frame that builds it.</summary>
    public Stepper Load(string scene)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.Load(scene);
        Frames(1);
        return this;
    }

    /// <summary>Runs exactly <paramref name="count"/> frames.</summary>
    public Stepper Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(FrameDelta);
        return this;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of simulated real time (rounded to whole frames).</summary>
    public Stepper Seconds(float seconds) => Frames((int)MathF.Round(seconds * Fps));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds * Fps);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Tick(FrameDelta);
        }
        return condition();
    }
}
