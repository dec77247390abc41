using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Tests.Hud;

/// <summary>A scene built in code on a screen of a chosen size, stepped at 50 fps, with helpers to read the GUI draw list.</summary>
internal sealed class HudWorld
{
    private HudWorld(Action build, int width, int height)
    {
        var catalog = new SceneCatalog().Add("Test", build);
        Stepper = new Stepper(catalog, seed: 3, fps: 50, width: width, height: height);
        Stepper.Load("Test");
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;

    public static HudWorld Start(Action build, int width = 1280, int height = 720) => new(build, width, height);

    public HudWorld Frames(int count)
    {
        Stepper.Frames(count);
        return this;
    }

    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;

    /// <summary>This frame's GUI commands that draw the named texture.</summary>
    public GuiCommand[] Drawn(string texture) => [.. Runtime.Gui.DrawList.Where(c => c.Texture == texture)];

    /// <summary>A plain texture of the given size (its pixels do not matter to the GUI list).</summary>
    public static Texture Tex(string name, int width, int height) => new(name, width, height);

    /// <summary>A camera tagged "MainCamera" at <paramref name="at"/> looking along <paramref name="look"/>.</summary>
    public static Camera MainCamera(Vector3 at, Vector3 look, string name = "Camera")
    {
        var obj = new SceneObject(name) { Tag = Camera.MainCameraTag };
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotation.LookRotation(look);
        return obj.AddComponent<Camera>(c => c.FieldOfView = 60f);
    }

    public static SceneObject Tagged(string name, string tag, Vector3 at)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        return obj;
    }

    /// <summary>Where a GUI command's rectangle centre lands on screen, through its matrix.</summary>
    public static Vector2 ScreenCentre(GuiCommand c) =>
        Vector2.Transform(new Vector2(c.Rect.X + c.Rect.Width / 2f, c.Rect.Y + c.Rect.Height / 2f), c.Matrix);

    /// <summary>The clockwise turn of a GUI command's matrix, degrees in (-180, 180].</summary>
    public static float Turn(GuiCommand c) => MathF.Atan2(c.Matrix.M12, c.Matrix.M11) * MathX.Rad2Deg;
}
