/*
 * Lets a test chain pointer actions: Build loads the scene, and Press, MoveTo and Release each set
 * the pointer first and then step one frame that sees the new state.
 */
using System.Numerics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Ui;

/// <summary>Builds a one-scene runtime from a builder and drives its pointer frame by frame.</summary>
internal sealed class UiTestScene
{
    private UiTestScene(Stepper stepper) => Stepper = stepper;

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;

    /// <summary>
    /// The default size matches a canvas scale of 1, so tests can use canvas units as pixels.
    /// </summary>
    public static UiTestScene Build(Action build, int width = 1280, int height = 720)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Ui", build);
        var stepper = new Stepper(catalog, width: width, height: height);
        stepper.Load("Ui");
        return new UiTestScene(stepper);
    }

    public UiTestScene Press(float x, float y)
    {
        Runtime.Input.PointerPosition = new Vector2(x, y);
        Runtime.Input.PointerHeld = true;
        Stepper.Frames(1);
        return this;
    }

    /// <summary>
    /// Leaves the held state as it is, so between Press and Release it is a drag.
    /// </summary>
    public UiTestScene MoveTo(float x, float y)
    {
        Runtime.Input.PointerPosition = new Vector2(x, y);
        Stepper.Frames(1);
        return this;
    }

    public UiTestScene Release()
    {
        Runtime.Input.PointerHeld = false;
        Stepper.Frames(1);
        return this;
    }

    public UiTestScene Tap(float x, float y) => Press(x, y).Release();
}
