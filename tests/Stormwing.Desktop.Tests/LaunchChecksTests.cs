/*
 * Covers the refusals that come before a window opens, at three depths. Contradictory options
 * already fail in LaunchOptions.Parse with a FormatException; an unknown scene or a missing
 * display is reported by LaunchChecks.Problem as text, with null meaning the launch may go on. The
 * last test starts the built game as a process and reads its exit code and stderr.
 */
using System.Diagnostics;
using Stormwing.Content;

namespace Stormwing.Desktop.Tests;

public sealed class LaunchChecksTests
{
    /// <summary>
    /// Only DISPLAY is answered, from the argument, and other variables read as unset, so the
    /// environment of the machine running the tests has no say.
    /// </summary>
    private static string? Problem(string[] args, string? display) =>
        LaunchChecks.Problem(LaunchOptions.Parse(args), GameScenes.Catalog(), name => name == "DISPLAY" ? display : null);

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_there_are()
    {
        var problem = Problem(["--scene", "Nowhere"], ":0");

        Assert.NotNull(problem);
        Assert.Contains("'Nowhere'", problem);
        Assert.All(GameScenes.Catalog().Entries, e => Assert.Contains(e.Name, problem));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_display_the_window_is_refused_and_the_ways_to_run_are_named(string? display)
    {
        var problem = Problem([], display);

        Assert.NotNull(problem);
        Assert.Contains("xvfb-run", problem);
        Assert.Contains("--headless", problem);
    }

    /// <summary>
    /// The first case has no scenario to picture, the second has one but no window to draw it in.
    /// </summary>
    [Theory]
    [InlineData("--shots", "dir")]
    [InlineData("--headless", "--scenario", "s.json", "--report", "r.json", "--shots", "dir")]
    public void Pictures_of_a_scenario_need_the_scenario_and_a_window(params string[] args) =>
        Assert.Contains("--shots", Assert.Throws<FormatException>(() => LaunchOptions.Parse(args)).Message);

    [Fact]
    public void A_scenario_drawn_in_a_window_needs_a_display() =>
        Assert.NotNull(Problem(["--scenario", "s.json", "--report", "r.json", "--shots", "dir"], null));

    [Theory]
    [InlineData(new[] { "--scene", "GamePlay" }, ":0")]
    [InlineData(new string[0], ":99")]
    [InlineData(new[] { "--headless", "--scenario", "s.json", "--report", "r.json" }, null)]
    public void A_known_scene_with_a_display_or_a_headless_run_starts(string[] args, string? display) =>
        Assert.Null(Problem(args, display));

    [Theory]
    [InlineData(false, "--scene", "Nowhere")]
    [InlineData(true)]
    public async Task The_game_says_why_and_exits_with_2_before_any_window_opens(bool withoutDisplay, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ShowcaseWindowTests.GameDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child inherits this process's environment, so DISPLAY has to be taken out. In the
        // other case a made-up display gets past the display check, leaving the unknown scene as
        // the reason to refuse.
        if (withoutDisplay) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = ":12345";

        using var process = Process.Start(start)!;
        // Stderr is drained before the wait, since a child blocked on a full stderr pipe would not
        // exit.
        var stderr = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromMinutes(1)).Token);

        Assert.Equal(2, process.ExitCode);
        Assert.StartsWith("stormwing: There is no ", stderr);
    }
}
