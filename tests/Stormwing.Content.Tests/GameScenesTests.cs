namespace Stormwing.Content.Tests;

public class GameScenesTests
{
    [Fact]
    public void The_scenes_are_in_build_order_with_the_missions_after_home()
    {
        var names = GameScenes.Catalog().Entries.Select(e => e.Name).ToArray();

        Assert.Equal(["Splash", "Policy", "MainMenu", "LevelSelection", "LoadingScene", "GamePlay", "Home", "1", "2", "3", "4", "5", "6", "ControlLayout"], names[..14]);
    }

    [Theory]
    [InlineData("LevelSelection", "LevelCanvas/pnLevelSelection/btnBack", "MainMenu")]
    [InlineData("Home", "HomeCanvas/pnHome/btnHome", "MainMenu")]
    [InlineData("Home", "HomeCanvas/pnHome/btnStart", "1")]
    [InlineData("ControlLayout", "LayoutCanvas/pnLayout/btnDone", "MainMenu")]
    [InlineData("Policy", "PolicyCanvas/pnPolicy/btnAgree", "MainMenu")]
    public void Every_waiting_scene_has_a_way_on(string scene, string button, string next)
    {
        var run = GameRun.Start(scene);

        run.Click(button);

        // Level selection waits a second before it goes back, as its busy indicator says.
        Assert.True(run.Stepper.RunUntil(() => run.Scene == next, 1.2f));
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
    public void Play_on_the_main_menu_leads_through_the_aircraft_level_selection_and_loading_into_the_chosen_level()
    {
        var run = GameRun.Start("MainMenu", prefs: ("levelUnlock", 3));

        run.Click("MenuCanvas/pnMainMenu/btnPlay").Click("MenuCanvas/JetSelection/PlayButton");
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "LevelSelection", 2.2f));
        run.Frames(1).Click("LevelCanvas/levels/Level3").Click("LevelCanvas/startmission/btnPlay");
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "LoadingScene", 2.2f));
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "GamePlay", 10.5f));

        Assert.True(run.Active("Levels/Level3"));
        Assert.Equal(3, run.Pref("level"));
        Assert.Equal(["MainMenu", "LevelSelection", "LoadingScene", "GamePlay"], run.Runtime.Scenes.History);
        Assert.Equal(0, run.Errors);
    }
}
