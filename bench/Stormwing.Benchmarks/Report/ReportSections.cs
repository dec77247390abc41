/*
 * Supplies the list that drives the performance page: `PerformanceReport.Run` hands the listed
 * types to the benchmark runner, then walks the same list to write one section per entry. For each
 * measured case `AppendSection` builds the method name and parameter text, `TargetOf` looks them
 * up in the entry's dictionary, and `Verdict` reads the target string back as a condition on the
 * mean time and the allocation. The target strings are thus both printed text and input to a small
 * parser, so a change of wording can change the Met column. A class left out of the list is
 * neither run nor given a section by the report.
 */
using Stormwing.Benchmarks.Ai;
using Stormwing.Benchmarks.Combat;
using Stormwing.Benchmarks.Core;
using Stormwing.Benchmarks.Hud;
using Stormwing.Benchmarks.Menus;
using Stormwing.Benchmarks.Missions;
using Stormwing.Benchmarks.Physics;
using Stormwing.Benchmarks.Rendering;
using Stormwing.Benchmarks.Scale;

namespace Stormwing.Benchmarks.Report;

/// <summary>Every benchmark class the performance page reports, in page order, with the targets set for it.</summary>
internal static class ReportSections
{
    /// <summary>
    /// The phrase is matched, not just printed: `Verdict` looks for these exact words, case
    /// included, and then requires zero bytes per operation. Keep it equal to `NoAllocationWords`
    /// in `PerformanceReport`; reworded in one place only, a target made of this phrase alone would
    /// get an empty Met cell instead of a yes or no. It can also follow a time bound, as in "≤ 0.1
    /// ms (≤ 10 ns a callback), allocates nothing": there the first bound is the one compared,
    /// 100,000 ns, the one in brackets is for the reader, and both time and allocation must hold
    /// for a yes.
    /// </summary>
    private const string NoAllocation = "allocates nothing";
    /// <summary>
    /// `Verdict` cuts after the first "≤" and splits on spaces and commas, so this reads as 50 and
    /// "ns", a limit of 50 ns, while "no allocation" adds the zero-byte condition. A mean of 42 ns
    /// with 0 B gives yes; 42 ns with 24 B gives a bold no. The space before the unit is needed:
    /// "50ns" would not parse as a number, and the allocation alone would then decide the verdict.
    /// Units must be spelled ns, µs or ms exactly as in `Verdict`, with the same µ character.
    /// </summary>
    private const string Lookup = "≤ 50 ns, no allocation";

    /// <summary>
    /// Order here is page order. Dictionary keys are plain text, so the compiler does not tie them
    /// to the benchmark methods: after a rename the case still runs, but its target shows as a dash
    /// and its verdict is empty, as for entries with an empty dictionary. A key with parameters,
    /// such as "Frame(Jets=1000)", is tried first and covers that case alone; a bare method name
    /// covers its cases at every parameter value. A target that starts with "the build" gets no
    /// time verdict in the table, because `AppendColdBuild` compares the child processes' median
    /// with its own 150 ms limit.
    /// </summary>
    public static readonly ReportSection[] All =
    [
        new(typeof(FrameLoopBenchmarks), "One frame",
            "A whole `Runtime.Tick(1/60 s)`: time, queued work, systems, the physics steps that fall due, `Start`, `Update`, routines, `LateUpdate`, the GUI pass and the end of the frame.",
            new Dictionary<string, string>
            {
                ["FrameWithNoBehaviours"] = NoAllocation,
                ["FrameWithEmptyUpdates"] = "≤ 0.1 ms (≤ 10 ns a callback), " + NoAllocation,
                ["FrameWithPendingRemoval"] = NoAllocation,
                ["FrameWithPreferenceFile"] = NoAllocation,
            }),
        new(typeof(SpawnBenchmarks), "Spawning and removing",
            "A five-object jet template (one behaviour and five plain components) spawned and removed a hundred times, then one frame, among 100 or 10,000 other live objects; the same with every tag, name and component type of the jet looked up beforehand (LookedUp); and the same jet switched off and on again, as a pool does. A tag, name or component type gets its index list on its first look-up, filled in the order its members joined, so what nobody looks up (the parts' names, the base classes) costs nothing to join or leave. Index entries know their slot, so leaving an index is one write, and an index gives back the slots emptied at its end at once, so a spawn removed again never costs a squeeze of the live entries; each type's index lists, callbacks and empty lifecycle methods are found once, by reference. The allocation is the objects' own (scene objects, transforms, components, and the arrays that hold a part's further components and a parent's children): nothing else shows in an allocation sample.",
            new Dictionary<string, string>
            {
                ["SpawnAndRemove"] = "≤ 1 µs a pair, the same at 100 and 10,000 live objects (within 1.5×), nothing beyond the objects",
                ["SpawnAndRemoveLookedUp"] = "≤ 1 µs a pair, the same at 100 and 10,000 live objects (within 1.5×), nothing beyond the objects",
            }),
        new(typeof(LookupBenchmarks), "Finding by tag",
            "`Scene.FindWithTag` in a world of 1,001 objects (250 \"Enemy\", 250 \"Scene\", 250 \"Bullet\", one \"Player\").",
            new Dictionary<string, string> { ["FindWithTagPlayer"] = Lookup, ["FindWithTagEnemy"] = Lookup, ["FindWithTagAbsent"] = Lookup }),
        new(typeof(MessageBenchmarks), "Name-addressed messages",
            "One damage message to a jet of four components, one of which takes it. Receivers are delegates made once per type and name and found by the name's reference; the typed send (`SendMessage(name, 10f)`) boxes nothing.",
            new Dictionary<string, string> { ["DamageAsFloat"] = "≤ 20 ns, 0 B", ["DamageAsObject"] = "≤ 20 ns, 0 B (the argument boxed by the caller)" }),
        new(typeof(PhysicsStepBenchmarks), "Physics: busy scenes",
            "One step: 300 aircraft-sized bodies among 500 static colliders; and 2,000 bodies, 1,800 of them fast shells swept every step.",
            new Dictionary<string, string> { ["Step300BodiesAmong500Statics"] = "≤ 1 ms, 0 B", ["Step2000BodiesMostlyFastShells"] = "≤ 4 ms" }),
        new(typeof(StaticSceneryBenchmarks), "Physics: scenery that grows",
            "One step of 100 moving bodies among 1,000 to 20,000 static colliders at a constant density. Scenery keeps its shapes and its own tree until it moves or changes; the moving shapes have a tree of their own, refitted between builds.",
            new Dictionary<string, string> { ["Step100BodiesAmongStatics(Statics=5000)"] = "≤ 0.3 ms" }),
        new(typeof(JetSwarmBenchmarks), "Physics and flight: jets on autopilot",
            "A whole headless frame with 1,000 or 4,000 jets (rigid body, capsule, the flight model on autopilot, three child parts) over terrain, each chasing a waypoint round a circuit. The jets are fast enough to be swept every step. The moving shapes find their contacts with each other in one walk of their tree against itself, which also notes the shapes near each; a sweep that stays near where its body stood tests only those instead of walking the tree, and a move does not visit the child parts that nothing has read since.",
            new Dictionary<string, string> { ["Frame(Jets=1000)"] = "≤ 0.5 ms", ["Frame(Jets=4000)"] = "≤ 2 ms" }),
        new(typeof(PhysicsScalingBenchmarks), "Physics: scaling",
            "One step with n bodies (r 1, 30 u/s) among n / 2 static colliders, at a constant density.",
            new Dictionary<string, string>()),
        new(typeof(RaycastBenchmarks), "Physics: queries",
            "A 500-unit ray cast and a radius-20 sphere overlap among 1,000 colliders.",
            new Dictionary<string, string> { ["RaycastAmong1000Colliders"] = "≤ 1 µs" }),
        new(typeof(ScreenMarkerBenchmarks), "UI: 1,000 screen markers",
            "The UI event system's share of a frame (layout kept up to date, the pointer's hit test, focus) on a HUD of 1,000 markers with range labels, with nothing changed and with every marker moved and every label rewritten. Elements keep what their layout hangs from and a pass refreshes each once; canvases keep their graphics for the hit test until the world's structure changes, and the hit test runs inside the same pass, reading each frame as the refresh left it.",
            new Dictionary<string, string> { ["Still"] = "≤ 50 µs, 0 B" }),
        new(typeof(CameraBenchmarks), "Cameras",
            "Camera lookups and projection with two cameras enabled.",
            new Dictionary<string, string> { ["Main"] = NoAllocation, ["Current"] = NoAllocation, ["WorldToScreenPoint"] = NoAllocation }),
        new(typeof(ParticleBenchmarks), "Particles",
            "One frame of ten particle systems with 2,000 live particles.",
            new Dictionary<string, string>()),
        new(typeof(PreferenceBenchmarks), "Stored preferences",
            "Reads and writes on a store of 203 keys; writes change the value every call.",
            new Dictionary<string, string>
            {
                ["GetInt"] = Lookup, ["GetFloat"] = Lookup, ["GetString"] = Lookup, ["GetIntAbsent"] = Lookup,
                ["SetInt"] = Lookup, ["SetFloat"] = Lookup, ["SetString"] = Lookup,
            }),
        new(typeof(ScenarioRunnerBenchmarks), "Scenario runner",
            "Ten minutes (36,001 frames at 60 fps) of the \"ScenarioLab\" scene with Fire1 held.",
            new Dictionary<string, string>()),
        new(typeof(ColdBuildBenchmarks), "Cold play-scene build",
            "A fresh process that builds the play scene once, side by side with one that starts and exits; the build's own time, measured inside the child, is below the table. The game's assemblies carry ReadyToRun code (Release builds), and the environments' meshes, the sounds and the textures are made on worker threads while the rest of the scene is built.",
            new Dictionary<string, string> { ["FreshProcessBuildingThePlayScene"] = "the build ≤ 150 ms" }),
        new(typeof(CombatFrameBenchmarks), "Combat",
            "One headless frame of the play scene at level 1, quiet and with a barrage in flight: 150 cannon shells, 50 missiles trailing smoke and 20 explosions with debris, each fired again as it expires. The barrage may add at most 0.5 ms; what it allocates is the objects fired again that frame.",
            new Dictionary<string, string> { ["FrameWithABarrageInFlight"] = "≤ 0.5 ms" }),
        new(typeof(AiBattleBenchmarks), "Enemy AI: a battle",
            "One whole headless frame (logic and physics) of a battle over the green hills: 30 AI jets, 10 anti-aircraft guns and the player's jet on its autopilot among them, about 75 rounds in flight; the fighters are too tough to die, so the battle keeps its size.",
            new Dictionary<string, string> { ["BattleFrame"] = "≤ 2 ms" }),
        new(typeof(AiSearchBenchmarks), "Enemy AI: searches",
            "30 pilots patrolling among 20 targets they may not lock yet (each searches every target every frame) and 10 guns looking for the nearest.",
            new Dictionary<string, string> { ["SearchFrame"] = NoAllocation }),
        new(typeof(HudBenchmarks), "The play HUD",
            "A frame of a level's HUD with 40 marked enemies (screen markers, crosshair and lock marks, radar, waypoint) while the jet turns, against the same scene without the HUD.",
            new Dictionary<string, string> { ["FrameWithChaseHud"] = "≤ 0.3 ms, allocates nothing", ["FrameWithCockpitHud"] = "≤ 0.3 ms, allocates nothing" }),
        new(typeof(MenuFrameBenchmarks), "Menus",
            "A frame of the main menu (the turning aircraft stand and its panels) and of level selection.",
            new Dictionary<string, string> { ["MainMenuFrame"] = NoAllocation, ["LevelSelectionFrame"] = NoAllocation }),
        new(typeof(OnFootMissionBenchmarks), "On-foot missions",
            "A frame of the assault mission (six soldiers, two allies, the HUD) with the default control layout and with every control moved.",
            new Dictionary<string, string> { ["FrameWithDefaultLayout"] = NoAllocation, ["FrameWithMovedLayout"] = NoAllocation }),
    ];
}
