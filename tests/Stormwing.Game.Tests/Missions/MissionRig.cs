/*
 * Builds a small mission scene in code and gives tests short ways to run it and read it. Start
 * registers the scene with a Stepper, stores the prefs and loads it; the load runs Build, which
 * fills the rig's object properties, and then the caller's configure action. After that a test
 * moves time with Seconds and queries objects, tags, prefs and the log. The object properties are
 * null until Build has run.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;
using Stormwing.Game.Missions;

namespace Stormwing.Game.Tests.Missions;

/// <summary>
/// A bare on-foot mission scene: the level controller with its panels (no level set-up, as in the mission
/// scenes), the mission script with every object it names, the player, and a number of soldiers.
/// </summary>
internal sealed class MissionRig
{
    public const string Name = "Mission";

    private MissionRig(Stepper stepper) => Stepper = stepper;

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public GameManager Manager { get; private set; } = null!;
    public MissionAI Script { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public SceneObject Site { get; private set; } = null!;
    public SceneObject Debris { get; private set; } = null!;
    /// <summary>
    /// The car's probe writes into this same list, so messages appear here without looking up the
    /// probe.
    /// </summary>
    public List<string> CarMessages { get; } = [];

    public static MissionRig Start(Mission kind, int soldiers = 0, Action<MissionRig>? configure = null, (string Key, int Value)[]? prefs = null)
    {
        var catalog = new SceneCatalog();
        var stepper = new Stepper(catalog);
        var rig = new MissionRig(stepper);
        // The builder runs during the load below. Because configure follows Build, it can use
        // Script, Player, Site or Debris and change what Build set.
        catalog.Add(Name, () =>
        {
            rig.Build(kind, soldiers);
            configure?.Invoke(rig);
        });
        stepper.Runtime.MakeCurrent();
        // Prefs go in before the load, so scripts that start with the scene find them.
        foreach (var (key, value) in prefs ?? []) stepper.Runtime.Prefs.SetInt(key, value);
        stepper.Load(Name);
        return rig;
    }

    /// <summary>
    /// Hidden objects are found too, which lets tests ask about closed panels. A wrong path throws
    /// instead of passing for an inactive object.
    /// </summary>
    public SceneObject Object(string path) =>
        Runtime.World.FindPath(path, includeInactive: true) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>
    /// An object that is itself switched on still counts as inactive under a hidden parent.
    /// </summary>
    public bool Active(string path) => Object(path).ActiveInHierarchy;

    /// <summary>
    /// An unset key reads as int.MinValue, so it cannot be mistaken for a stored 0.
    /// </summary>
    public int Pref(string key) => Runtime.Prefs.GetInt(key, int.MinValue);

    public int Logged(string line) => Runtime.Log.Lines.Count(l => l.Text == line);

    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;

    /// <summary>
    /// Won and Lost are both false while the level is undecided, and also if both flags were ever
    /// set, so a test has to assert the one it expects.
    /// </summary>
    public bool Won => Manager.isCompleted && !Manager.isOver;

    public bool Lost => Manager.isOver && !Manager.isCompleted;

    public void Seconds(float seconds) => Stepper.Seconds(seconds);

    public int Tagged(string tag) => Runtime.World.CountWithTag(tag);

    private void Build(Mission kind, int soldiers)
    {
        var game = new SceneObject("GameManager");
        Manager = game.AddComponent<GameManager>();
        Manager.pnGamePlay = new SceneObject("pnGamePlay");
        Manager.pnLevelComplete = Hidden("pnLevelComplete");
        Manager.pnGameOver = Hidden("pnGameOver");

        var hud = new SceneObject("Hud");
        var timerPanel = Hidden("pnTimer", hud);
        var car = new SceneObject("carSpecial");
        car.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        car.AddComponent<CarProbe>(p => p.Heard = CarMessages);

        Player = new SceneObject("Player") { Tag = "Player" };
        // The soldiers exist before the script is added, since it takes its kill count from this
        // tag.
        for (var i = 0; i < soldiers; i++) _ = new SceneObject("Soldier" + i) { Tag = "Soldier" };

        // Neither this object nor the site is handed to the script through a field below, so their
        // names must stay as spelled.
        _ = new SceneObject("_Time_Bomb");
        Site = new SceneObject("_bombPlacingPosition");
        Site.Transform.Position = new Vector3(10f, 0f, 20f);
        Debris = new SceneObject("explosionObjects");
        _ = new SceneObject("Wall", Debris.Transform);

        Script = new SceneObject("MissionAI").AddComponent<MissionAI>(m =>
        {
            m.mission = kind;
            m.btnWeapon = new SceneObject("btnWeapon", hud.Transform);
            m.moveJoystick = new SceneObject("moveJoystick", hud.Transform);
            m.txtTimer = new SceneObject("txtTimer", timerPanel.Transform).AddComponent<Text>();
            m.carSpecialCollider = car.GetComponent<BoxCollider>();
            // The scale of 3 differs on purpose from the size a planted bomb should have, so a
            // missing reset shows. Tests count bombs and blasts by the tags Bomb and Blast.
            m.timeBomb = new Template("TimeBomb", "Bomb", o => o.Transform.LocalScale = new Vector3(3f, 3f, 3f));
            m.explosion = new Template("Explosion", "Blast", _ => { });
            m.explosionObjects = Debris;
            m.pnBlood = Hidden("pnBlood", hud);
        });
    }

    private static SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.SetActive(false);
        return obj;
    }
}
