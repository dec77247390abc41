using System.Globalization;
using Stormwing.Content;
using Stormwing.Desktop;
using Stormwing.Desktop.Window;
using Stormwing.RenderBench;

// Run under xvfb-run: "bare" times plain Raylib drawing the cube field, "engine" times the game's renderer drawing
// the showcase with the same cubes, "both" runs one after the other and prints the ratio; "busiest" plays level 24 headless
// on the autopilot and then in the window; "shot FILE" saves a
// picture of the stress scene.
var mode = args.Length > 0 ? args[0] : "both";
var frames = args.Length > 1 && mode != "shot" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
const int warmup = 60;

double Engine()
{
    var catalog = GameScenes.Catalog().Add(StressScene.Name, StressScene.Build);
    var stats = new FrameStats();
    var options = new LaunchOptions { Scene = StressScene.Name, Frames = frames + warmup };
    var exit = DesktopApp.Run(options, catalog, new DesktopRunOptions { VSync = false, WarmupFrames = warmup, Stats = stats });
    if (exit != 0) throw new InvalidOperationException($"the game exited with {exit}");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine: {stats.FramesPerSecond:F1} fps over {stats.Frames} frames, {stats.DrawCalls} draw calls a frame, {Allocation(stats)}"));
    return stats.FramesPerSecond;
}

// What the window's side of a frame allocates (input, audio, drawing) apart from what the game's own frame does.
static string Allocation(FrameStats stats)
{
    var frames = (double)Math.Max(1, stats.Frames);
    return string.Create(CultureInfo.InvariantCulture,
        $"{stats.WindowAllocatedBytes / frames:F1} bytes allocated a frame drawing (in {stats.WindowAllocatingFrames} of {stats.Frames} frames; input and audio included), {stats.GameAllocatedBytes / frames:F1} by the game's own frame");
}

double Bare()
{
    var fps = BareLoop.Run(frames, warmup);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib: {fps:F1} fps over {frames} frames, {StressField.Count} draw calls a frame"));
    return fps;
}

// A level's flight: the engine drawing the play scene at level 24 (optionally with 1,000 extra jets in view)
// against plain Raylib drawing the same meshes from a recording of the same flight.
double LevelEngine(int extraJets)
{
    var stats = new FrameStats();
    var options = new LaunchOptions { Level = 24, Frames = frames + warmup };
    var run = new DesktopRunOptions { VSync = false, WarmupFrames = warmup, Stats = stats, FixedFrameTime = 1f / 60f };
    var exit = DesktopApp.Run(options, LevelScenes.Catalog(extraJets), run);
    if (exit != 0) throw new InvalidOperationException($"the game exited with {exit}");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine, level 24{(extraJets > 0 ? $" + {extraJets} jets" : "")}: {stats.FramesPerSecond:F1} fps over {stats.Frames} frames, {stats.DrawCalls} draw calls a frame, {Allocation(stats)}"));
    return stats.FramesPerSecond;
}

double LevelBare(int extraJets)
{
    var flight = FlightRecording.Record(24, frames + warmup, extraJets);
    var fps = BareLevelLoop.Run(flight, warmup);
    var draws = flight.Frames.Count > 0 ? flight.Frames[^1].Draws.Length : 0;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib, level 24{(extraJets > 0 ? $" + {extraJets} jets" : "")}: {fps:F1} fps over {frames} frames, {draws} draw calls a frame (last frame), {flight.Meshes.Count} meshes"));
    return fps;
}

void Level(int extraJets)
{
    var bare = LevelBare(extraJets);
    var engine = LevelEngine(extraJets);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio engine/bare, level 24{(extraJets > 0 ? $" + {extraJets} jets" : "")}: {engine / bare:F2}"));
}

switch (mode)
{
    case "level":
        Level(0);
        break;
    case "level-engine":
        LevelEngine(0);
        break;
    case "level-jets":
        Level(1000);
        break;
    case "all":
        Both();
        Level(0);
        Level(1000);
        BusiestLevel.Headless(60, warmup);
        BusiestLevel.Windowed(frames, warmup);
        break;
    case "busiest":
        BusiestLevel.Headless(60, warmup);
        BusiestLevel.Windowed(frames, warmup);
        break;
    case "shot":
        // A picture of the stress scene, to see what is being timed.
        return DesktopApp.Run(new LaunchOptions { Scene = StressScene.Name, Screenshot = args[1], Frames = 60 }, GameScenes.Catalog().Add(StressScene.Name, StressScene.Build), new DesktopRunOptions());
    case "bare":
        Bare();
        break;
    case "engine":
        Engine();
        break;
    default:
        Both();
        break;
}
return 0;

void Both()
{
    var bare = Bare();
    var engine = Engine();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio engine/bare: {engine / bare:F2}"));
}
