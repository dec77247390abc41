/*
 * Plays the on-foot missions and checks the player's speeds, jump, rifle, grenade and the edge of
 * the world. Start loads a scene and hands back the run, the player and the rifle; a test then
 * sets input or calls their methods directly. Simulated time moves only when the run is stepped
 * with Frames or Seconds, so input is set before a step and released after it.
 */
using System.Numerics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Tests.Missions;

public class OnFootPlayerTests
{
    /// <summary>
    /// Steps 0.3 s before the lookup, so the positions a test records come from a scene that has
    /// already been running.
    /// </summary>
    private static (GameRun Run, OnFootPlayer Player, Rifle Rifle) Start(string scene = "6")
    {
        var run = GameRun.Start(scene).Seconds(0.3f);
        var player = Scene.FindFirst<OnFootPlayer>()!;
        return (run, player, player.rifle!);
    }

    [Theory]
    // pace, units a second
    [InlineData("walk", 4.5f)]
    [InlineData("run", 8f)]
    [InlineData("crouch", 2f)]
    public void The_player_walks_runs_and_crouches_at_their_speeds(string pace, float speed)
    {
        var (run, player, _) = Start();
        if (pace == "run") player.Run();
        if (pace == "crouch") player.Crouch();
        var start = player.Transform.Position;

        run.Runtime.Input.SetAxis("Mouse Y", 1f);
        run.Seconds(1f);
        run.Runtime.Input.SetAxis("Mouse Y", 0f);

        // One second of travel equals the speed. Precision 0 rounds both sides to whole units, and
        // 4.5 rounds to the even 4, so a walk of 3.5 to 4.5 units passes.
        Assert.Equal(speed, player.Transform.Position.Z - start.Z, 0);
        Assert.Equal(start.X, player.Transform.Position.X, 3);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        var (run, player, _) = Start();
        var ground = player.Transform.Position.Y;

        run.Runtime.Input.SetKey(Key.J, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(Key.J, false);
        run.Seconds(0.3f);
        Assert.True(player.Transform.Position.Y > ground + 0.8f);

        run.Seconds(1.2f);
        Assert.Equal(ground, player.Transform.Position.Y, 1);
    }

    [Fact]
    public void The_magazine_empties_then_reloads_from_the_reserve()
    {
        var (run, _, rifle) = Start();
        for (var shot = 0; shot < 30; shot++)
        {
            // The 0.12 s after a shot is long enough for the next TryFire to be accepted. No
            // reload is asked for: the thirtieth shot has to start it.
            Assert.True(rifle.TryFire());
            run.Seconds(0.12f);
        }

        Assert.True(rifle.Reloading);
        Assert.False(rifle.TryFire());
        run.Seconds(1.6f);

        Assert.Equal((30, 90), (rifle.Loaded, rifle.reserve));
        Assert.Equal("30 / 90", run.Text("MissionCanvas/pnGamePlay/Ammo/txtAmmo"));
    }

    [Fact]
    public void A_dropped_gun_lies_at_the_feet_until_it_is_picked_up_again()
    {
        var (run, player, rifle) = Start();

        player.DropGun();
        run.Frames(1);
        // The rifle found at the start is still referenced after the drop, so the refusal comes
        // from the gun's own state.
        Assert.False(rifle.TryFire());
        Assert.Equal("Unarmed", run.Text("MissionCanvas/pnGamePlay/txtGun"));
        Assert.Single(Scene.FindAllWithTag(OnFootPlayer.PickupTag), p => p.Name == "DroppedGun");

        run.Seconds(0.2f);
        player.PickUp();
        run.Frames(1);

        Assert.True(rifle.armed);
        Assert.True(rifle.TryFire());
        Assert.DoesNotContain(Scene.FindAllWithTag(OnFootPlayer.PickupTag), p => p.Name == "DroppedGun");
    }

    [Fact]
    public void A_grenade_thrown_at_soldiers_brings_down_those_near_the_blast()
    {
        var (run, player, _) = Start();
        var soldier = Scene.FindAllWithTag("Soldier")[0];
        // Stands the player 13 units short of the soldier on Z, facing +Z, so the throw goes
        // towards him. The transform is written directly, hence the sync to physics before
        // throwing.
        player.Transform.Position = soldier.Transform.Position + new Vector3(0f, 0.05f, -13f);
        player.Transform.Rotation = Quaternion.Identity;
        Physics.SyncTransforms();

        player.ThrowGrenade();
        run.Seconds(3f);

        Assert.Equal(2, player.grenades);
        Assert.True(soldier.GetComponent<InfantryHealth>()!.hitPoints < 100f);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Nobody_walks_off_the_edge_of_the_world()
    {
        var (run, player, _) = Start("4");
        player.Transform.Position = new Vector3(0f, 0.05f, -140f);
        player.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 180f, 0f);
        Physics.SyncTransforms();

        player.Run();
        run.Runtime.Input.SetAxis("Mouse Y", 1f);
        // At 8 units a second, 3 s of running from -140 would reach -164, so only something that
        // stops the player keeps Z above -150. The height check rules out a fall.
        run.Seconds(3f);
        run.Runtime.Input.SetAxis("Mouse Y", 0f);

        Assert.True(player.Transform.Position.Z > -150f);
        Assert.True(player.Transform.Position.Y > -0.5f);
    }
}
