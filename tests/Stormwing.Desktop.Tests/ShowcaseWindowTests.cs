/*
 * Starts the built game as a separate process on a virtual X display and judges it by its exit
 * code, its output and the files it writes. Both tests go through RunGame, which finds the game
 * with GameDll and returns exit code and output together. Each test owns a temporary folder that
 * serves as the game's config home and holds its results, and deletes it at the end even when an
 * assertion fails.
 */
using System.Diagnostics;

namespace Stormwing.Desktop.Tests;

public sealed class ShowcaseWindowTests
{
    [XvfbFact]
    public void The_showcase_draws_a_sky_and_the_red_box_at_plus_x_on_the_right()
    {
        var folder = Directory.CreateTempSubdirectory("stormwing-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "showcase.png");
            var (exit, output) = RunGame(folder.FullName, "--scene", "Showcase", "--screenshot", shot, "--frames", "30");

            Assert.True(exit == 0, $"stormwing exited with {exit}:\n{output}");
            Assert.DoesNotContain("ALSA", output);
            // Every variant of the world shader compiled, or the showcase would be drawn without light and fog.
            Assert.DoesNotContain("world shader did not compile", output);
            var image = PngImage.Load(shot);
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);

            // Every second pixel of every second row is sampled, 230,400 in all, and each colour
            // is packed into one int so that the set counts distinct ones.
            var colours = new HashSet<int>();
            int redLeft = 0, redRight = 0;
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var (r, g, b) = image[x, y];
                    colours.Add((r << 16) | (g << 8) | b);
                    // Red must be bright and 2.5 times each other channel: (200, 70, 60) counts,
                    // as 70 × 2.5 is 175, but (200, 90, 60) does not, as 90 × 2.5 is 225.
                    if (r > 100 && r > g * 2.5 && r > b * 2.5)
                    {
                        if (x < image.Width / 2) redLeft++;
                        else redRight++;
                    }
                }
            }
            Assert.True(colours.Count > 200, $"the picture has only {colours.Count} colours");
            Assert.True(redRight > 1000, $"only {redRight} red samples on the right");
            // A few stray red samples are allowed on the left, less than a twentieth of those on
            // the right: 1,001 on the right allow 50.
            Assert.True(redLeft * 20 < redRight, $"{redLeft} red samples on the left against {redRight} on the right");

            var (skyR, _, skyB) = image[image.Width / 2, 5];
            Assert.True(skyB > skyR + 60, $"the top of the screen is not sky blue ({skyR}, {skyB})");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    internal static (int Exit, string Output) RunGame(string configHome, params string[] args)
    {
        var start = new ProcessStartInfo(Xvfb.RunPath()!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // "-a" picks a free display number and "-s" passes the screen setting on, which must stay
        // one argument. Its size matches the 1280 by 720 pictures the tests expect.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", "exec", GameDll() }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        // The run must not touch the window settings of whoever runs the tests.
        start.Environment["XDG_CONFIG_HOME"] = configHome;
        using var process = Process.Start(start)!;
        // Both streams are read from the start, since a full pipe would block the game and the
        // wait below would run into its timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // The game runs as a descendant of the started process, so the whole tree has to end.
            // The -1 then fails the callers' check for zero.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The game as built beside these tests, in the same configuration.</summary>
    internal static string GameDll()
    {
        // The test folder ends in configuration and framework, as in bin/Debug/net10.0, so the
        // parent's name is the configuration, here Debug.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // The climb ends at the first folder with the solution file; a missing build there
            // throws at once and names the expected path.
            if (!File.Exists(Path.Combine(dir.FullName, "Stormwing.sln"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Stormwing.Desktop", "bin", configuration, "net10.0", "stormwing.dll");
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException($"The game is not built at {dll}.");
        }
        throw new DirectoryNotFoundException("Stormwing.sln was not found above the test folder.");
    }

    [XvfbFact]
    public void A_scenario_in_a_window_saves_a_picture_at_each_snapshot_and_the_same_report()
    {
        var folder = Directory.CreateTempSubdirectory("stormwing-shots-");
        try
        {
            var scenario = Path.Combine(folder.FullName, "s.json");
            File.WriteAllText(scenario, """{"start": "ScenarioLab", "steps": [{"frames": 3}, {"snapshot": "lab start"}, {"click": "LabCanvas/btnPress"}, {"snapshot": "pressed"}]}""");
            var shots = Path.Combine(folder.FullName, "shots");
            var report = Path.Combine(folder.FullName, "r.json");

            var (exit, output) = RunGame(folder.FullName, "--scenario", scenario, "--report", report, "--shots", shots);

            Assert.True(exit == 0, $"stormwing exited with {exit}:\n{output}");
            // The space in "lab start" becomes a hyphen in the file name. The names are sorted
            // because the directory listing has no guaranteed order.
            Assert.Equal(["lab-start.png", "pressed.png"], Directory.GetFiles(shots).Select(Path.GetFileName).Order());
            var picture = PngImage.Load(Path.Combine(shots, "pressed.png"));
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            Assert.Contains("Pressed 1", File.ReadAllText(report));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
