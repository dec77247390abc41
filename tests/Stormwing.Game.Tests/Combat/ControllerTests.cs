/*
 * Checks how a weapon controller collects its launchers, steps through them and fires by index.
 * Rack builds a jet with the given number of launchers as children, starts the arena and returns
 * the controller with the list it filled. The tests then switch or launch and read the current
 * index, the ammunition and which launcher is active.
 */
using Stormwing.Engine.Core;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Combat;

public class ControllerTests
{
    private static (Arena Arena, WeaponController Controller, WeaponLauncher[] Launchers) Rack(int count)
    {
        WeaponController controller = null!;
        var arena = Arena.Start(() =>
        {
            var jet = new SceneObject("Jet");
            for (var i = 0; i < count; i++)
            {
                // With 10 rounds and a fire rate of 0, a launcher that is asked to fire has rounds
                // to spend, so unchanged ammunition means it was not asked.
                new SceneObject("Gun" + i, jet.Transform).AddComponent<WeaponLauncher>(w => (w.Ammo, w.FireRate) = (10, 0f));
            }
            controller = jet.AddComponent<WeaponController>();
        });
        return (arena, controller, controller.WeaponLists.Select(l => l!).ToArray());
    }

    [Fact]
    public void The_rack_lists_its_launchers_in_hierarchy_order_sharing_the_controller_tags()
    {
        var (arena, controller, launchers) = Rack(2);

        Assert.Equal(["Gun0", "Gun1"], launchers.Select(l => l.Name));
        // The tag list is one shared instance, so a change to its contents through the controller
        // reaches the launchers.
        Assert.All(launchers, l => Assert.Same(controller.TargetTag, l.TargetTag));
        Assert.True(launchers[0].OnActive);
        Assert.False(launchers[1].OnActive);
        Assert.Equal(0, arena.Errors);
    }

    [Theory]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(0, new[] { 0, 0 })]
    public void Switching_weapons_steps_through_the_list_and_wraps(int count, int[] expected)
    {
        var (arena, controller, _) = Rack(count);
        var seen = new List<int>();
        foreach (var _ in expected)
        {
            controller.SwitchWeapon();
            seen.Add(controller.CurrentWeapon);
        }
        Assert.Equal(expected, seen);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void Firing_launcher_5_of_two_fires_nothing_and_leaves_both_inactive_until_the_index_changes()
    {
        var (arena, controller, launchers) = Rack(2);
        arena.Frames(10);

        controller.LaunchWeapon(5);
        Assert.Equal(5, controller.CurrentWeapon);
        Assert.All(launchers, l => Assert.Equal(10, l.Ammo));
        arena.Frames(3);
        Assert.All(launchers, l => Assert.False(l.OnActive));
        // Without an argument the current index is used, which is still 5, so again no round is
        // spent.
        controller.LaunchWeapon();
        Assert.All(launchers, l => Assert.Equal(10, l.Ammo));

        controller.LaunchWeapon(1);
        arena.Frames(1);
        Assert.Equal([10, 9], launchers.Select(l => l.Ammo));
        Assert.True(launchers[1].OnActive);
        // A negative index gives null instead of throwing, even on a controller that belongs to no
        // scene.
        Assert.Null(new WeaponController { CurrentWeapon = -1 }.GetCurrentWeapon());
        Assert.Equal(0, arena.Errors);
    }
}
