/*
 * Checks where a launcher places what it fires and how it turns the ejected shell cases. Both
 * tests set the fire rate to 0 so that a shot can leave in every frame, use templates that build
 * bare objects, and afterwards find those objects by name.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Combat;

public class ShootTests
{
    [Fact]
    public void Outlets_fire_in_turn_and_a_shorter_list_given_mid_level_starts_again_from_its_first()
    {
        WeaponLauncher gun = null!;
        var outlets = new List<Transform>();
        var arena = Arena.Start(() =>
        {
            gun = Arena.Launcher(w => (w.Ammo, w.FireRate, w.Spread, w.Missile) = (10, 0f, 0f, new Template("Shell", _ => { })));
            foreach (var x in new[] { -2f, 0f, 2f })
            {
                // Outlets are children of the gun, so their local x is also the x at which a shell
                // appears.
                var outlet = new SceneObject("Outlet", gun.Transform).Transform;
                outlet.LocalPosition = new Vector3(x, 0f, 0f);
                outlets.Add(outlet);
            }
            gun.MissileOuter = [.. outlets];
        });
        arena.Frames(5);

        gun.Shoot();
        arena.Frames(1);
        gun.Shoot();
        arena.Frames(1);
        // After two shots the next turn is the third outlet, index 2, which a list of one does not
        // have; the launcher must go back to index 0.
        gun.MissileOuter = [outlets[1]];
        gun.Shoot();
        arena.Frames(1);
        gun.Shoot();

        var placed = Scene.FindAllWithTag(SceneObject.Untagged).Where(o => o.Name == "Shell").Select(o => o.Transform.Position.X);
        Assert.Equal([-2f, 0f, 0f, 0f], placed);
        Assert.Equal(6, gun.Ammo);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void Shell_cases_leave_in_every_orientation_alike()
    {
        WeaponLauncher gun = null!;
        // Cases live 100 s, far longer than the 400 frames, so none is missing from the sample.
        var arena = Arena.Start(() => gun = Arena.Launcher(w => (w.Ammo, w.FireRate, w.Shell, w.ShellLifeTime) = (1000, 0f, new Template("Case", _ => { }), 100f)));
        for (var i = 0; i < 400; i++)
        {
            gun.Shoot();
            arena.Frames(1);
        }

        var noses = Scene.FindAllWithTag(SceneObject.Untagged).Where(o => o.Name == "Case").Select(o => o.Transform.Forward).ToList();
        Assert.Equal(400, noses.Count);
        // Over all orientations a nose is as likely within 30 degrees of level as farther from it.
        Assert.InRange(noses.Count(f => MathF.Abs(f.Y) > 0.5f) / 400f, 0.43f, 0.57f);
        Assert.InRange(noses.Average(f => f.Y), -0.1f, 0.1f);
        Assert.Equal(0, arena.Errors);
    }
}
