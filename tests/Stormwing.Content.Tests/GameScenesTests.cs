/*
 * Starts a run at one scene of the catalog, clicks a button or steps time, and checks which scene
 * the run has reached and that its error count is still zero. One test pins the catalog order; the
 * others each follow a link between scenes, whether a click, a timed move or the loading scene
 * between menu and play.
 */
namespace Stormwing.Content.Tests;

public class GameScenesTests
{
    [Fact]
    public void The_scenes_are_in_build_order_with_the_missions_after_home()
    {
        var names = GameScenes.Catalog().Entries.Select(e => e.Name).ToArray();

        // The slice needs at least thirteen entries and throws on a shorter catalog, while entries
        // after mission 6 may change freely.
        Assert.Equal(["Splash", "Policy", "MainMenu", "LevelSelection", "LoadingScene", "GamePlay", "Home", "1", "2", "3", "4", "5", "6"], names[..13]);
    }

    [Theory]
    [InlineData("LevelSelection", "LevelCanvas/pnLevelSelection/btnBack", "MainMenu")]
    [InlineData("Home", "HomeCanvas/pnHome/btnHome", "MainMenu")]
    [InlineData("Home", "HomeCanvas/pnHome/btnStart", "1")]
    [InlineData("4", "MissionCanvas/pnMission/btnHome", "Home")]
    [InlineData("Policy", "PolicyCanvas/pnPolicy/btnAgree", "MainMenu")]
    public void Every_waiting_scene_has_a_way_on(string scene, string button, string next)
    {
        var run = GameRun.Start(scene);

        run.Click(button).Frames(1);

        Assert.Equal(next, run.Scene);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_splash_goes_on_to_the_main_menu_by_itself()
    {
        var run = GameRun.Start("Splash");

        Assert.True(run.Stepper.RunUntil(() => run.Scene == "MainMenu", 4f));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Play_on_the_main_menu_leads_through_the_loading_scene_into_play()
    {
        var run = GameRun.Start("MainMenu", prefs: ("level", 3));

        run.Click("MenuCanvas/pnMainMenu/btnPlay").Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "GamePlay", 5f));

        // Level 3 was stored before the menu started, so its active battle shows that the choice
        // survived two scene changes.
        Assert.True(run.Active("Levels/Level3"));
        Assert.Equal(3, run.Pref("level"));
        Assert.Equal(0, run.Errors);
    }
}
