/*
 * Drives the level grid and its briefing, and checks which level buttons can be pressed for a
 * given saved progress. OpenLevels reads that from the Interactable flag of the 24 buttons. Most
 * tests start the scene through GameRun; the single-lock test builds a catalog and a Stepper of
 * its own so that it can pass multipleLocks: false.
 */
using Stormwing.Content.Scenes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Input;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Menus;

public class LevelSelectionSceneTests
{
    private const string Levels = "LevelCanvas/levels";

    [Fact]
    public void A_new_player_finds_the_first_level_of_every_group_open()
    {
        var run = GameRun.Start("LevelSelection").Frames(1);

        // The 24 levels form three groups of eight, so the groups open at 1, 9 and 17.
        Assert.Equal([1, 9, 17], OpenLevels(run));
        Assert.False(run.Active($"{Levels}/Level9/lock"));
        Assert.True(run.Active($"{Levels}/Level10/lock"));
        Assert.Equal("lock_group2", run.Object($"{Levels}/Level10/lock").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_single_lock_style_opens_levels_in_order_only()
    {
        var catalog = new SceneCatalog().Add("Single", () => LevelSelectionScene.Build(multipleLocks: false));
        var stepper = new Stepper(catalog);
        stepper.Runtime.MakeCurrent();
        // The progress must be stored before the scene loads. With 2 stored, this style opens
        // levels 1 and 2 but not the group starts 9 and 17.
        stepper.Runtime.Prefs.SetInt("levelUnlock", 2);
        stepper.Load("Single").Frames(1);

        var open = Enumerable.Range(1, 24).Where(n => stepper.Runtime.World.FindPath($"{Levels}/Level{n}")!.GetComponent<Button>()!.Interactable);

        Assert.Equal([1, 2], open);
        Assert.Equal("lock", stepper.Runtime.World.FindPath($"{Levels}/Level3/lock")!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Choosing_a_level_marks_it_shows_its_briefing_and_escape_goes_back_to_the_grid()
    {
        var run = GameRun.Start("LevelSelection", prefs: ("levelUnlock", 12)).Frames(1);

        run.Click($"{Levels}/Level12").Frames(1);

        Assert.Equal(12, run.Pref("level"));
        Assert.True(run.Active($"{Levels}/Level12/Select12"));
        Assert.True(run.Active("LevelCanvas/startmission"));
        Assert.Equal("Level 12 · Desert Canyon\nShoot down 4 enemy aircraft and destroy 2 ground targets.\nTime 3:20 · you fly the cannon jet.",
            run.Text("LevelCanvas/startmission/panelMission/txtMission"));
        // Level 3 is open at this progress, yet it must not react while the briefing covers the
        // grid.
        Assert.False(run.Object($"{Levels}/Level3").GetComponent<Button>()!.Interactable);

        // The first Escape only closes the briefing; the second one leaves the scene, which may
        // take up to 1.2 seconds.
        Press(run, Key.Escape);
        Assert.False(run.Active("LevelCanvas/startmission"));
        Assert.True(run.Object($"{Levels}/Level3").GetComponent<Button>()!.Interactable);
        Press(run, Key.Escape);
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "MainMenu", 1.2f));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Every_level_has_a_briefing_naming_its_number()
    {
        var briefings = LevelSelectionScene.Briefings();

        Assert.Equal(24, briefings.Length);
        // The array starts at zero, so level n is at n - 1; indexes 16 and 17 below are levels 17
        // and 18.
        Assert.All(Enumerable.Range(1, 24), n => Assert.StartsWith($"Level {n} · ", briefings[n - 1]));
        Assert.Contains("the cannon jet", briefings[16]);
        Assert.Contains("the missile jet", briefings[17]);
    }

    private static int[] OpenLevels(GameRun run) =>
        Enumerable.Range(1, 24).Where(n => run.Object($"{Levels}/Level{n}").GetComponent<Button>()!.Interactable).ToArray();

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second call with the same
    /// key counts as a new press.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }
}
