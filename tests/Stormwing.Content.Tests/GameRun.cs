/*
 * Drives the game's real scenes for the tests, wrapping a Stepper and its Runtime. Start stores
 * the preferences, loads a scene and returns the run; Click, Seconds and Frames return the same
 * run, so a scenario reads as one chain. Nothing moves until Seconds, Frames or the Stepper itself
 * advances the clock.
 */
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests;

/// <summary>The real game's scenes on a stepper, read and pressed the way a scenario does: by object paths.</summary>
internal sealed class GameRun
{
    /// <summary>
    /// The preferences go in before Start loads the scene, so the scene finds them already stored
    /// when it is built.
    /// </summary>
    private GameRun(int seed, (string Key, int Value)[] prefs)
    {
        Stepper = new Stepper(GameScenes.Catalog(), seed);
        Runtime.MakeCurrent();
        foreach (var (key, value) in prefs) Runtime.Prefs.SetInt(key, value);
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public string Scene => Runtime.Scenes.Active?.Name ?? "";
    /// <summary>
    /// Logged errors and exceptions added together, so a test needs just one check for zero.
    /// </summary>
    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;

    /// <summary>Starts the game at <paramref name="scene"/> with <paramref name="prefs"/> stored.</summary>
    public static GameRun Start(string scene, int seed = 1, params (string Key, int Value)[] prefs)
    {
        var run = new GameRun(seed, prefs);
        run.Stepper.Load(scene);
        return run;
    }

    public static GameRun Play(int level, int seed = 1) => Start("GamePlay", seed, ("level", level));

    /// <summary>
    /// Inactive objects are found too, which lets tests read closed panels.
    /// </summary>
    public SceneObject? Find(string path) => Runtime.World.FindPath(path, includeInactive: true);

    public SceneObject Object(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>
    /// False means present but switched off, by itself or by a parent; a wrong path throws instead
    /// of passing as hidden.
    /// </summary>
    public bool Active(string path) => Object(path).ActiveInHierarchy;

    public string Text(string path) => Object(path).GetComponent<Text>()?.Value ?? throw new InvalidOperationException($"No text at '{path}'.");

    /// <summary>
    /// An absent key gives int.MinValue, which cannot be mistaken for a stored 0.
    /// </summary>
    public int Pref(string key) => Runtime.Prefs.GetInt(key, int.MinValue);

    /// <summary>Clicks the button at <paramref name="path"/>; it must be active and interactable, as for a player.</summary>
    public GameRun Click(string path)
    {
        var button = Object(path).GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button.");
        if (!button.Click()) throw new InvalidOperationException($"'{path}' cannot be clicked now.");
        return this;
    }

    public GameRun Seconds(float seconds)
    {
        Stepper.Seconds(seconds);
        return this;
    }

    public GameRun Frames(int count)
    {
        Stepper.Frames(count);
        return this;
    }

    public SceneObject[] Enemies() => Engine.Scenes.Scene.FindAllWithTag("Enemy");

    public SceneObject[] GroundTargets() => Engine.Scenes.Scene.FindAllWithTag(Templates.GroundTargets.Tag);
}
