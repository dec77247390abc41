using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Tests.Flight;

/// <summary>A one-scene world built in code and stepped at a fixed frame rate (50 fps: one physics step a frame).</summary>
internal sealed class FlightWorld
{
    private FlightWorld(Action build, int fps, int seed)
    {
        var catalog = new SceneCatalog().Add("Test", build);
        Stepper = new Stepper(catalog, seed, fps);
        Stepper.Load("Test");
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;

    /// <summary>Builds the scene and runs its first frame (which, at 50 fps or less, holds a physics step).</summary>
    public static FlightWorld Start(Action build, int fps = 50, int seed = 7) => new(build, fps, seed);

    public FlightWorld Frames(int count)
    {
        Stepper.Frames(count);
        return this;
    }

    public int Errors => Runtime.Log.CountAt(LogLevel.Error);

    public int LinesWith(string text) => Runtime.Log.Lines.Count(l => l.Text == text);
}
