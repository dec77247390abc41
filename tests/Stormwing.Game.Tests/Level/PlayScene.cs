/*
 * Builds a playable level in code and offers the handles that tests use to drive and inspect it.
 * Start registers the scene with a catalog, stores the wanted preferences and loads it; the load
 * runs Build, then the caller's changes, then the first frame. After that, tests move time through
 * Seconds and Frames, report kills with Kill, and look up objects, texts, preferences and log
 * lines by name. The object names given in Build are therefore part of the contract with the
 * tests.
 */
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Level;

/// <summary>
/// A small play scene built in code: the level controller with plain panel objects, 24 empty level slots, both
/// aircraft, the objectives and statistics with a text for every field, and empty "MainMenu" and "LoadingScene".
/// </summary>
internal sealed class PlayScene
{
    public const string Name = "Play";

    private PlayScene(Stepper stepper) => Stepper = stepper;

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    /// <summary>
    /// This and the component properties below are null until Build runs during the load. A
    /// configure delegate may use them, since it is called after Build.
    /// </summary>
    public GameManager Manager { get; private set; } = null!;
    public LevelManager Setup { get; private set; } = null!;
    public EnemyLeft Counter { get; private set; } = null!;
    public Timers Timers { get; private set; } = null!;
    public ScoreScript Score { get; private set; } = null!;
    public Statistics Stats { get; private set; } = null!;
    public FlightView View { get; private set; } = null!;

    /// <summary>Stores <paramref name="prefs"/>, builds the scene (letting <paramref name="configure"/> change it before any callback) and runs its first frame.</summary>
    public static PlayScene Start(Action<PlayScene>? configure = null, (string Key, int Value)[]? prefs = null, int seed = 1)
    {
        // These settings are reached through the class and not through the runtime, so values left
        // by an earlier test would otherwise carry over.
        ControlSettings.Reset();
        var catalog = new SceneCatalog();
        var stepper = new Stepper(catalog, seed);
        var scene = new PlayScene(stepper);
        // The delegate runs when the scene is loaded and not here, so loading "Play" again would
        // build new objects, point the properties at them and apply configure once more.
        catalog.Add(Name, () =>
        {
            scene.Build();
            configure?.Invoke(scene);
        });
        // The menu and loading scenes hold a single object each, enough for a test to see that the
        // game has moved there.
        catalog.Add("MainMenu", () => _ = new SceneObject("MenuRoot"));
        catalog.Add("LoadingScene", () => _ = new SceneObject("LoadingRoot"));
        stepper.Runtime.MakeCurrent();
        // Preferences must be stored before the load, because components read them in the first
        // frame: a stored "diamond", for instance, is replaced there.
        foreach (var (key, value) in prefs ?? []) stepper.Runtime.Prefs.SetInt(key, value);
        stepper.Load(Name);
        return scene;
    }

    /// <summary>
    /// Inactive objects are found too, as many panels start hidden. A wrong path throws with its
    /// name instead of giving a null that fails later. A bare name such as "Timess" also reaches an
    /// object that has a parent.
    /// </summary>
    public SceneObject Object(string path) =>
        Runtime.World.FindPath(path, includeInactive: true) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>
    /// Looks at the whole chain of parents: levelComp is active itself but counts as inactive while
    /// pnLevelComplete is hidden.
    /// </summary>
    public bool Active(string path) => Object(path).ActiveInHierarchy;

    public string TextAt(string path) => Object(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// A missing key reads as int.MinValue, which falls outside the ranges the tests expect,
    /// whereas a default of 0 could pass for a real balance.
    /// </summary>
    public int Pref(string key) => Runtime.Prefs.GetInt(key, int.MinValue);

    public string ActiveScene => Runtime.Scenes.Active?.Name ?? "";

    /// <summary>
    /// Matches a complete line, not a part of one.
    /// </summary>
    public bool Logged(string line) => Runtime.Log.Lines.Any(l => l.Text == line);

    /// <summary>
    /// Adds logged errors to the runtime's collected exceptions, so zero means that neither kind
    /// occurred.
    /// </summary>
    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;

    public void Seconds(float seconds) => Stepper.Seconds(seconds);

    public void Frames(int count) => Stepper.Frames(count);

    /// <summary>Reports a number of kills the way a destroyed enemy does.</summary>
    public void Kill(int count = 1)
    {
        // The order matters: the statistics run before the score pays its coins, so they show the
        // balance from before the kill. No frame runs between kills, so Kill(3) reports all three
        // within the same frame.
        for (var i = 0; i < count; i++)
        {
            Counter.myenemiesleft--;
            Stats.killingEnemies();
            Score.NewRandomObject();
        }
    }

    private void Build()
    {
        // The manager comes first, and its panels are filled in at once. Its levelManager is set
        // later, in BuildLevelSetup, when that component exists.
        var game = new SceneObject("GameManager");
        Manager = game.AddComponent<GameManager>();
        game.AddComponent<KeyPressPaused>();
        Manager.pnGamePlay = new SceneObject("pnGamePlay");
        Manager.pnPause = Hidden("pnPause");
        Manager.settingPanel = Hidden("settingPanel");
        Manager.ExitPanel = Hidden("ExitPanel");
        Manager.pnLevelComplete = Hidden("pnLevelComplete");
        Manager.levelComp = new SceneObject("levelComp", Manager.pnLevelComplete.Transform);
        // Hidden on its own account, unlike levelComp and nextButton, which disappear only with
        // their parent panel. Showing pnLevelComplete alone therefore does not reveal it.
        Manager.GameComp = Hidden("GameComp", Manager.pnLevelComplete);
        Manager.nextButton = new SceneObject("nextButton", Manager.pnLevelComplete.Transform);
        Manager.pnGameOver = Hidden("pnGameOver");
        Manager.pnPleaseWait = new SceneObject("pnPleaseWait");
        Manager.Music = new SceneObject("Music");
        Manager.AdsNotAvailable = new SceneObject("AdsNotAvailable");
        Manager.InternetNotAvailable = new SceneObject("InternetNotAvailable");

        View = new SceneObject("FlightView").AddComponent<FlightView>();
        BuildStatistics();
        BuildLevelSetup();
        // Has to follow BuildLevelSetup, because the timers take their two aircraft from Setup.
        BuildObjectives();
    }

    private void BuildStatistics()
    {
        var hud = new SceneObject("Texts");
        // Names the object after the field that receives its text, so a test can read
        // Stats.HealthText1 with TextAt("HealthText1").
        Text T(string name) => new SceneObject(name, hud.Transform).AddComponent<Text>();
        Stats = new SceneObject("Statistics").AddComponent<Statistics>();
        (Stats.scores, Stats.scores1, Stats.scores2) = (T("scores"), T("scores1"), T("scores2"));
        (Stats.KilledEnemies, Stats.KilledEnemies1, Stats.KilledEnemies2) = (T("KilledEnemies"), T("KilledEnemies1"), T("KilledEnemies2"));
        (Stats.DiamondScore, Stats.DiamondScore1, Stats.DiamondScore2) = (T("DiamondScore"), T("DiamondScore1"), T("DiamondScore2"));
        (Stats.BulletText, Stats.BulletText1, Stats.BulletText2) = (T("BulletText"), T("BulletText1"), T("BulletText2"));
        (Stats.MissilesText, Stats.MissilesText1, Stats.MissilesText2) = (T("MissilesText"), T("MissilesText1"), T("MissilesText2"));
        (Stats.TimerText, Stats.TimerText1, Stats.TimerText2) = (T("TimerText"), T("TimerText1"), T("TimerText2"));
        (Stats.HealthText, Stats.HealthText1, Stats.HealthText2) = (T("HealthText"), T("HealthText1"), T("HealthText2"));

        Score = new SceneObject("ScoreScript").AddComponent<ScoreScript>();
        Score.textScore = T("textScore");
        var markers = new SceneObject("Markers");
        // All three markers start hidden, so one that shows later was activated by the score
        // component.
        Score.scoreobjects = [Hidden("Marker1", markers), Hidden("Marker2", markers), Hidden("Marker3", markers)];
    }

    private void BuildLevelSetup()
    {
        Setup = new SceneObject("LevelManager").AddComponent<LevelManager>();
        Setup.respawnPlayer = true;
        Setup.MissilePlayer = new SceneObject("MissilePlayer");
        Setup.MissilePlayerThings = new SceneObject("MissilePlayerThings");
        Setup.BulletPlayer = new SceneObject("BulletPlayer");
        Setup.BulletPlayerThing = new SceneObject("BulletPlayerThing");
        Setup.Environment1 = new SceneObject("Environment1");
        Setup.Environment2 = new SceneObject("Environment2");
        Setup.Environment3 = new SceneObject("Environment3");
        Setup.Reload = new SceneObject("Reload");
        // Both jets start at a point that matches no spawn, as the spawns have a height of 50, so
        // a jet moved to its spawn can be told from one left in place.
        foreach (var jet in new[] { Setup.MissilePlayer, Setup.BulletPlayer }) jet.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);

        var levels = new SceneObject("Levels");
        var spawns = new SceneObject("PlayerSpawns");
        Setup.Levels = new SceneObject?[24];
        Setup.playerSpawns = new SceneObject?[24];
        // Level n sits in slot n - 1 of both arrays, and its spawn has a place and heading of its
        // own: level 3 gets x = 300 and a turn of 30 degrees. A test can tell from the position
        // which spawn was used.
        for (var n = 1; n <= 24; n++)
        {
            Setup.Levels[n - 1] = Hidden($"Level{n}", levels);
            var spawn = new SceneObject($"Spawn{n}", spawns.Transform);
            spawn.Transform.Position = new System.Numerics.Vector3(100f * n, 50f, -500f);
            spawn.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 10f * n, 0f);
            Setup.playerSpawns[n - 1] = spawn;
        }
        Manager.levelManager = Setup;
    }

    private void BuildObjectives()
    {
        var objectives = new SceneObject("Objectives");
        Counter = objectives.AddComponent<EnemyLeft>(e =>
        {
            // Three enemies is the default total on which the kill counts and the "3/3" text in
            // the tests rest. A test that needs another total changes it through configure.
            e.enterTotalEnimes = 3;
            e.enemies = [];
            e.finalEnemyShowText = new SceneObject("finalEnemyShowText", objectives.Transform).AddComponent<Text>();
        });
        Timers = objectives.AddComponent<Timers>(t =>
        {
            t.Timess = new SceneObject("Timess", objectives.Transform).AddComponent<Text>();
            // Shares the level setup's own objects, so when the timers switch off an aircraft,
            // Active("MissilePlayer") sees it.
            t.plane1 = Setup.MissilePlayer;
            t.plane2 = Setup.BulletPlayer;
        });
    }

    /// <summary>
    /// Creates the object active and then switches it off. Without a parent it becomes a root
    /// object.
    /// </summary>
    private static SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.SetActive(false);
        return obj;
    }
}
