/*
 * Drives the splash, loading and main menu scenes on a simulated clock and checks when one scene
 * gives way to the next and what stays behind. A test registers scene builders on a MenuWorld,
 * loads a scene, then advances time and reads the scene name, the bar or the log. Loading sets up
 * the loading screen and At samples its bar at a chosen time. Builders have to be registered
 * before the load that runs them.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Game.Tests.Menus;

public class SceneFlowTests
{
    [Fact]
    public void The_splash_shows_the_busy_indicator_and_opens_the_main_menu_at_3_s()
    {
        var world = MenuWorld.With()
            .Build("Splash", () => new SceneObject("Splash").AddComponent<SplashScene>())
            .Build("MainMenu", () => new SceneObject("Menu").AddComponent<MainMenuUI>());

        world.Load("Splash").Seconds(2.9f);
        Assert.Equal("Splash", world.Scene);
        Assert.True(PlatformBusy(world));

        // SecondsUntil gives -1 when the menu does not open, so the lower bound of 0 rejects that
        // case too. With 2.9 s gone, the change must come by 3.05 s.
        Assert.InRange(world.SecondsUntil("MainMenu", 1f), 0f, 0.15f);
        world.Frames(1);
        Assert.False(PlatformBusy(world));
        Assert.Equal(["MainMenu"], world.Runtime.Scenes.History.Skip(1));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// A start of 0.1 doubles to 0.8 and then 1.6, missing 1, so leaving takes ten waits: 10 s, or
    /// 5 s with half-second waits. A start of 0.125 reaches exactly 1 after three doublings and
    /// leaves at 3 s.
    /// </summary>
    [Theory]
    // timetoWait, start value, the second at which the play scene is there
    [InlineData(1f, 0.1f, 10f)]
    [InlineData(0.5f, 0.1f, 5f)]
    [InlineData(1f, 0.125f, 3f)]
    public void The_loading_screen_leaves_for_play_when_its_value_is_exactly_1(float wait, float start, float leaves)
    {
        var world = Loading(wait, start, out _);

        var took = world.SecondsUntil("GamePlay", leaves + 1f);

        Assert.InRange(took, leaves - 0.01f, leaves + 0.1f);
        Assert.Equal(1, world.Count("Agya"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_bar_doubles_every_step_and_a_start_of_one_eighth_loads_before_the_routine_ends()
    {
        var world = Loading(1f, 0.125f, out var bar);
        // Array elements are evaluated left to right, so the untouched bar is read before the
        // clock moves.
        float[] seen = [bar.FillAmount, At(world, bar, 1.02f), At(world, bar, 2.02f)];
        Assert.Equal([1f, 0.125f, 0.25f], seen);

        world.Seconds(1.1f);

        Assert.Equal("GamePlay", world.Scene);
    }

    [Fact]
    public void The_usual_bar_fills_by_5_s_and_stays_full_until_the_load()
    {
        var world = Loading(1f, 0.1f, out var bar);
        float[] seen = [At(world, bar, 1.02f), At(world, bar, 2.02f), At(world, bar, 4.02f), At(world, bar, 5.02f)];

        Assert.Equal([0.1f, 0.2f, 0.8f, 1f], seen, new ToleranceComparer(1e-5f));
        Assert.Equal("LoadingScene", world.Scene);
    }

    [Fact]
    public void Only_the_first_object_kept_across_loads_survives_a_second_even_a_different_one_is_destroyed()
    {
        var world = MenuWorld.With()
            .Build("Splash", () => new SceneObject("Services").AddComponent<DontDestroyOnLoad>())
            .Build("MainMenu", () =>
            {
                new SceneObject("Services").AddComponent<DontDestroyOnLoad>();
                new SceneObject("Other").AddComponent<DontDestroyOnLoad>();
            });

        world.Load("Splash").Load("MainMenu");

        var kept = world.Runtime.World.FindPath("Services")!;
        Assert.True(kept.KeptAcrossScenes);
        Assert.Null(world.Runtime.World.Find("Other"));
        Assert.Equal(1, Alive(world, "Services"));
        // Three components give three lines, so the two that are destroyed log as well.
        Assert.Equal(3, world.Lines().Count(l => l.StartsWith("Dont destroy : ", StringComparison.Ordinal)));
    }

    private static MenuWorld Loading(float wait, float start, out Image bar)
    {
        // A lambda cannot capture an out parameter, so the builder fills this local and bar is set
        // once the load has run it.
        Image? made = null;
        var world = MenuWorld.With().Build("LoadingScene", () =>
        {
            made = new SceneObject("Bar").AddComponent<Image>();
            new SceneObject("Loader").AddComponent<LoadingScene>(l =>
            {
                l.LoadingBar = made;
                l.timetoWait = wait;
                l.value = start;
            });
        });
        world.Load("LoadingScene");
        bar = made!;
        return world;
    }

    private static float At(MenuWorld world, Image bar, float second)
    {
        // The second is absolute clock time, not a delay, so successive calls must go forward.
        world.Stepper.RunUntil(() => world.Runtime.Time.Now >= second, second + 1f);
        return bar.FillAmount;
    }

    private static int Alive(MenuWorld world, string name)
    {
        var all = new List<SceneObject>();
        world.Runtime.World.AllObjects(all);
        return all.Count(o => o.Name == name && o.IsAlive);
    }

    private static bool PlatformBusy(MenuWorld world) =>
        world.Runtime.World.Find(BusyIndicator.PlatformOverlayName)?.GetComponentInChildren<BusyIndicator>(true)?.IsShowing == true;

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
