namespace Stormwing.Content.Tests;

public class GameScenesTests
{
    [Fact]
    public void The_menu_loading_and_play_scenes_are_in_build_order()
    {
        var names = GameScenes.Catalog().Entries.Select(e => e.Name).ToArray();

        Assert.Equal(["MainMenu", "LoadingScene", "GamePlay"], names[..3]);
    }

    [Fact]
    public void Play_on_the_main_menu_leads_through_the_loading_scene_into_play()
    {
        var run = GameRun.Start("MainMenu", prefs: ("level", 3));

        run.Click("MenuCanvas/pnMainMenu/btnPlay").Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "GamePlay", 5f));

        Assert.True(run.Active("Levels/Level3"));
        Assert.Equal(3, run.Pref("level"));
        Assert.Equal(0, run.Errors);
    }
}
