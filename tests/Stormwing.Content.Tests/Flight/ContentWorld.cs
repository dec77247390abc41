/*
 * Gives the flight tests a world that is ready to step, since the constructor loads the scene at
 * once. Start makes a build action the only scene of a new catalog, while Load takes a named scene
 * from the game's own catalog.
 */
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Content.Tests.Flight;

/// <summary>A one-scene world built in code and stepped at a fixed frame rate.</summary>
internal sealed class ContentWorld
{
    private ContentWorld(SceneCatalog catalog, string scene, int fps)
    {
        Stepper = new Stepper(catalog, 3, fps);
        Stepper.Load(scene);
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public int Errors => Runtime.Log.CountAt(LogLevel.Error);

    public static ContentWorld Start(Action build, int fps = 60) => new(new SceneCatalog().Add("Test", build), "Test", fps);

    public static ContentWorld Load(string scene, int fps = 60) => new(GameScenes.Catalog(), scene, fps);
}
