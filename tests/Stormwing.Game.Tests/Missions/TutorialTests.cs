/*
 * Checks the nine-step tutorial: steps count only on level 1 and only in order, the next panel
 * appears a second after a step, and the last step leads to the mission objective. Start adds the
 * tutorial and its panels to a MissionRig scene. Tests then call the handlers by name through
 * Press, let time pass, and read the step count, the panels and the level result.
 */
using Stormwing.Engine.Core;
using Stormwing.Game.Missions;

namespace Stormwing.Game.Tests.Missions;

public class TutorialTests
{
    /// <summary>
    /// Handler names in step order: the one at index i moves the count from i to i + 1. They are
    /// looked up by reflection, so renaming a handler means changing this list too.
    /// </summary>
    private static readonly string[] Order =
        ["CharacterMove", "CharacterRotate", "PickUpCar", "GunAimSet", "ShootFire", "PlayerHealth", "MissionHelp", "MissionKey", "Radar"];

    private static (MissionRig Rig, Tutorial Tutorial) Start(int level)
    {
        Tutorial tutorial = null!;
        // Mission1 wins as soon as its objective is reported and has no countdown, so a win here
        // comes from the tutorial.
        var rig = MissionRig.Start(Mission.Mission1, prefs: [("level", level)], configure: r =>
        {
            var panels = new SceneObject("Tutorials");
            tutorial = panels.AddComponent<Tutorial>();
            tutorial.tutorials = Enumerable.Range(1, 9).Select(n =>
            {
                var panel = new SceneObject("tutorial" + n, panels.Transform);
                // All panels start hidden, so one that is shown was opened by the tutorial.
                panel.SetActive(false);
                return (SceneObject?)panel;
            }).ToArray();
        });
        return (rig, tutorial);
    }

    /// <summary>
    /// Only public methods are found. A misspelt name fails here with a null reference, and an
    /// exception inside a handler arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Press(Tutorial tutorial, string handler) => typeof(Tutorial).GetMethod(handler)!.Invoke(tutorial, null);

    private static bool[] Shown(Tutorial tutorial) => tutorial.tutorials.Select(p => p!.ActiveSelf).ToArray();

    [Fact]
    public void On_level_two_no_handler_changes_anything()
    {
        var (rig, tutorial) = Start(level: 2);

        foreach (var handler in Order)
        {
            Press(tutorial, handler);
            rig.Seconds(1.1f);
        }

        Assert.Equal(0, tutorial.count);
        Assert.Equal([true, false, false, false, false, false, false, false, false], Shown(tutorial));
        Assert.False(rig.Manager.isCompleted);
        Assert.Equal(1, rig.Logged("First Click2"));
    }

    [Fact]
    public void Steps_go_only_in_order_and_a_repeated_handler_advances_once()
    {
        var (rig, tutorial) = Start(level: 1);

        // ShootFire is the fifth step, so it is ignored while the count is 0.
        Press(tutorial, "ShootFire");
        Assert.Equal(0, tutorial.count);
        Press(tutorial, "CharacterMove");
        Press(tutorial, "CharacterMove");
        Assert.Equal(1, tutorial.count);
        // The finished panel closes at once, and for the next second none is open.
        Assert.DoesNotContain(true, Shown(tutorial));

        rig.Seconds(0.9f);
        Assert.False(tutorial.tutorials[1]!.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(tutorial.tutorials[1]!.ActiveSelf);
        // One handler is already done and the other is a step too early, so neither may move the
        // count from 1.
        Press(tutorial, "CharacterMove");
        Press(tutorial, "PickUpCar");

        Assert.Equal(1, tutorial.count);
        Assert.Equal([false, true, false, false, false, false, false, false, false], Shown(tutorial));
        // CharacterMove was pressed three times but advanced once, so the line is logged even for
        // ignored presses.
        Assert.Equal(3, rig.Logged("First Click1"));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_second_after_the_ninth_step_the_objective_is_reported_once()
    {
        var (rig, tutorial) = Start(level: 1);

        foreach (var handler in Order)
        {
            Press(tutorial, handler);
            Press(tutorial, handler);
            rig.Seconds(1.1f);
        }
        rig.Seconds(0.5f);
        // By now the objective has been reported, and another press must not report it again.
        Press(tutorial, "Radar");
        rig.Seconds(3f);

        Assert.Equal(9, tutorial.count);
        Assert.DoesNotContain(true, Shown(tutorial));
        Assert.True(rig.Won);
        Assert.Equal(1, rig.Logged("Level Complete Fun"));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void The_objective_waits_the_full_second_after_the_last_step()
    {
        var (rig, tutorial) = Start(level: 1);
        // The first eight handlers, leaving Radar as the last step to be timed.
        foreach (var handler in Order[..8])
        {
            Press(tutorial, handler);
            rig.Seconds(1.1f);
        }

        Press(tutorial, "Radar");
        rig.Seconds(0.9f);
        Assert.False(rig.Manager.isCompleted);
        rig.Seconds(0.2f);

        Assert.True(rig.Won);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_its_panels_the_steps_still_lead_to_the_objective(bool noArray)
    {
        var (rig, tutorial) = Start(level: 1);
        // Replaced after the load, so the tutorial started with its panels and loses them later.
        // The short array covers two cases: null entries for the first three steps and indexes
        // past its end for the rest.
        tutorial.tutorials = noArray ? null! : new SceneObject?[3];

        foreach (var handler in Order)
        {
            Press(tutorial, handler);
            rig.Seconds(1.1f);
        }

        Assert.Equal(9, tutorial.count);
        Assert.True(rig.Won);
        Assert.Equal(0, rig.Errors);
    }
}
