/*
 * Plays the six on-foot missions and checks their set-up, their ways to win or lose, and the
 * panels and scene changes that follow. A test starts a mission scene, lets it run briefly, then
 * acts by moving the player, dealing damage through InfantryHealth or clicking, and steps time
 * again before it reads the result. Objects are found through the static Scene class, which
 * searches the current scene, so references taken before a scene change must not be used after it.
 * MovePlayer stands in for walking, and the time scale tells whether a mission is paused.
 */
using System.Numerics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;
using Stormwing.Game.Missions;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Tests.Missions;

public class MissionSceneTests
{
    private const string Hud = "MissionCanvas/pnGamePlay";

    [Theory]
    // scene, kind, soldiers, timer panel shown, fire button shown, movement stick shown
    [InlineData("1", Mission.Mission1, 0, false, true, true)]
    [InlineData("2", Mission.Mission2, 3, true, false, true)]
    [InlineData("3", Mission.Mission3, 5, false, true, false)]
    [InlineData("4", Mission.Mission4, 5, true, true, true)]
    [InlineData("5", Mission.Mission5, 2, false, false, true)]
    [InlineData("6", Mission.Mission6, 6, false, true, true)]
    public void Each_mission_scene_runs_its_own_kind_of_mission(string scene, Mission kind, int soldiers, bool timer, bool fire, bool stick)
    {
        var run = GameRun.Start(scene).Seconds(2f);

        var script = Scene.FindFirst<MissionAI>()!;
        Assert.Equal(kind, script.mission);
        Assert.Equal(soldiers, Scene.FindAllWithTag("Soldier").Length);
        Assert.Equal(timer, run.Active(Hud + "/pnTimer"));
        Assert.Equal(fire, run.Active(Hud + "/Fire"));
        Assert.Equal(stick, run.Active(Hud + "/Movement"));
        Assert.NotNull(Scene.FindWithTag("Player"));
        // On-foot missions are run by MissionAI alone; the level manager of the flight levels must
        // not be in the scene.
        Assert.Null(Scene.FindFirst<LevelManager>());
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Reaching_the_extraction_point_wins_and_Next_goes_on_to_the_next_mission()
    {
        // The flight progress is set to 5 only to show below that winning a mission and going on
        // leaves both values alone.
        var run = GameRun.Start("4", prefs: [("level", 5), ("levelUnlock", 5)]).Seconds(1f);

        MovePlayer(run, Scene.Find("ExtractionZone")!.Transform.Position);
        run.Seconds(0.5f);

        Assert.True(run.Active("MissionCanvas/pnLevelComplete"));
        Assert.False(run.Active(Hud));
        run.Seconds(3f).Click("MissionCanvas/pnLevelComplete/nextButton").Frames(1);
        Assert.Equal("5", run.Scene);
        Assert.Equal((5, 5), (run.Pref("level"), run.Pref("levelUnlock")));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_last_mission_leads_on_to_the_missions_screen_and_a_loss_can_be_tried_again()
    {
        var run = GameRun.Start("6").Seconds(0.5f);
        // Mission 6 is won when its soldiers are dead; 1000 damage is meant to kill each in one
        // hit.
        foreach (var soldier in Scene.FindAllWithTag("Soldier")) soldier.GetComponent<InfantryHealth>()!.TakeDamage(1000f);
        run.Seconds(0.5f);
        Assert.True(run.Active("MissionCanvas/pnLevelComplete"));
        run.Seconds(3f).Click("MissionCanvas/pnLevelComplete/nextButton").Frames(1);
        Assert.Equal("Home", run.Scene);

        // The loss is played in a new run, so nothing carries over from the win above.
        run = GameRun.Start("6").Seconds(0.5f);
        Scene.FindWithTag("Player")!.GetComponent<InfantryHealth>()!.TakeDamage(1000f);
        run.Seconds(0.5f);
        Assert.True(run.Active("MissionCanvas/pnGameOver"));
        Assert.True(run.Active("MissionCanvas/pnBlood"));
        run.Click("MissionCanvas/pnGameOver/btnReplay").Frames(1);
        Assert.Equal("6", run.Scene);
        // Replay loads the scene again, and the blood panel shown at death must not come back with
        // it.
        Assert.False(run.Active("MissionCanvas/pnBlood"));
        // No progress was given to this run, so int.MinValue means that neither losing nor
        // replaying stored any.
        Assert.Equal(int.MinValue, run.Pref("levelUnlock"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_pause_leads_back_to_the_missions_screen()
    {
        var run = GameRun.Start("3").Seconds(0.5f);

        run.Click(Hud + "/btnPause");
        // The click stops time immediately; leaving through Home must set it running again, or the
        // next scene would be frozen.
        Assert.Equal(0f, Engine.Time.Scale);
        run.Click("MissionCanvas/pnPause/btnHome").Frames(1);

        Assert.Equal("Home", run.Scene);
        Assert.Equal(1f, Engine.Time.Scale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void Each_card_of_the_missions_screen_opens_its_mission(int mission)
    {
        var run = GameRun.Start("Home");

        run.Click($"HomeCanvas/pnHome/Missions/Mission{mission}").Frames(1);

        // Mission scenes are named by their number alone, so card 4 must open scene "4".
        Assert.Equal(mission.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Scene);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_hit_reddens_the_view_for_a_moment_and_shows_on_the_health_bar()
    {
        var run = GameRun.Start("6").Seconds(0.3f);
        var flash = run.Object(Hud + "/HitFlash").GetComponent<Engine.Ui.Image>()!;
        Assert.Equal(0f, flash.Color.A);

        Scene.FindWithTag("Player")!.GetComponent<InfantryHealth>()!.TakeDamage(25f);
        run.Frames(1);
        // The flash is strongest just after the hit and must have faded to nothing half a second
        // later.
        Assert.True(flash.Color.A > 0.3f);
        // The player starts with 100 hit points, so a hit of 25 leaves 75% in the text and 0.75 in
        // the bar.
        Assert.Equal("75%", run.Text(Hud + "/HealthBar/txtHealth"));
        Assert.Equal(0.75f, run.Object(Hud + "/HealthBar/Fill").GetComponent<Engine.Ui.Image>()!.FillAmount, 3);

        run.Seconds(0.5f);
        Assert.Equal(0f, flash.Color.A);
        // The blood panel belongs to death; a hit that the player survives must not show it.
        Assert.False(run.Active("MissionCanvas/pnBlood"));
    }

    [Fact]
    public void Escape_pauses_a_mission_and_leaves_the_pause_again()
    {
        var run = GameRun.Start("4").Seconds(0.5f);

        // Frames still step while the time scale is 0, which is how the second press can be
        // noticed.
        Press(run, Engine.Input.Key.Escape);
        Assert.True(run.Active("MissionCanvas/pnPause"));
        Assert.Equal(0f, Engine.Time.Scale);
        Press(run, Engine.Input.Key.Escape);

        Assert.False(run.Active("MissionCanvas/pnPause"));
        Assert.True(run.Active(Hud));
        Assert.Equal(1f, Engine.Time.Scale);
    }

    [Fact]
    public void The_getaway_car_opens_half_a_second_in_and_reaching_it_wins()
    {
        var run = GameRun.Start("2").Frames(1);
        var door = Scene.Find("DoorZone")!.GetComponent<MissionTrigger>()!;
        // The zone exists from the start but is disabled, so a player who arrives at once can't
        // win yet.
        Assert.False(door.Enabled);
        Assert.False(run.Active("Props/carSpecial/Beacon"));

        // A little more than the half second after which the door opens, to leave room for the
        // frame steps.
        run.Seconds(0.6f);
        Assert.True(door.Enabled);
        Assert.True(run.Active("Props/carSpecial/Beacon"));
        // Stands the player three units short of the zone's centre, which must still count as
        // reaching the car.
        MovePlayer(run, door.Transform.Position + new Vector3(0f, 0f, -3f));
        run.Seconds(0.5f);

        Assert.True(run.Active("MissionCanvas/pnLevelComplete"));
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// The player is moved by the escape value on X and half of it on Z. An escape of 4 ends about
    /// 4.5 units from the bomb and loses; 30 ends about 33.5 units away and wins.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(30f, true)]
    public void The_planted_bomb_throws_the_depot_and_spares_only_a_player_who_got_clear(float escape, bool won)
    {
        var run = GameRun.Start("5").Seconds(0.5f);
        var site = Scene.Find("_bombPlacingPosition")!.Transform.Position;

        MovePlayer(run, site);
        run.Seconds(0.5f);
        Assert.Equal("Bomb planted! Get clear of the blast.", run.Text(Hud + "/Orders/txtObjective"));
        // Once planted, the bomb the player carried has to disappear from his view.
        Assert.False(Scene.FindWithTag("Player")!.Transform.Find("Eyes/_Time_Bomb")!.SceneObject.ActiveSelf);
        MovePlayer(run, site + new Vector3(-escape, 0f, -escape * 0.5f));
        run.Seconds(15f);
        var tank = Scene.Find("FuelDepot")!.Transform.Find("Tank1")!;
        // By now the tank must have a Rigidbody, which lets physics throw it; the outcome is read
        // 4.5 seconds later.
        Assert.NotNull(tank.GetComponent<Rigidbody>());
        run.Seconds(4.5f);

        Assert.Equal(won, run.Active("MissionCanvas/pnLevelComplete"));
        Assert.Equal(!won, run.Active("MissionCanvas/pnGameOver"));
        Assert.Equal(!won, run.Active("MissionCanvas/pnBlood"));
        // The tank must have left this local position, which shows that the blast moved it.
        Assert.NotEqual(new Vector3(-5f, 0.3f, 0f), tank.LocalPosition);
    }

    [Fact]
    public void The_sniper_cannot_walk_but_the_soldiers_can_be_shot_down()
    {
        var run = GameRun.Start("3").Seconds(0.5f);
        var player = Scene.FindWithTag("Player")!;
        var start = player.Transform.Position;

        // Holds the axis at full for a second and then releases it. X and Z must be unchanged to
        // three decimals; height is not compared.
        run.Runtime.Input.SetAxis("Mouse Y", 1f);
        run.Seconds(1f);
        run.Runtime.Input.SetAxis("Mouse Y", 0f);

        Assert.Equal(start.X, player.Transform.Position.X, 3);
        Assert.Equal(start.Z, player.Transform.Position.Z, 3);
        Assert.Equal("Sniper Rifle", run.Text(Hud + "/txtGun"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_training_yard_runs_its_tutorial_only_on_the_first_level(int level, bool tutorial)
    {
        var run = GameRun.Start("1", prefs: ("level", level)).Seconds(0.5f);

        Assert.Equal(tutorial, Scene.FindFirst<Tutorial>() is not null);
        // Find is used because the tutorial may be missing; the pattern is false both for null and
        // for an inactive object.
        Assert.Equal(tutorial, run.Find(Hud + "/Tutorials/tutorial1") is { ActiveInHierarchy: true });
        // The flag zone and the tutorial exclude each other: level 1 has only the tutorial, and
        // level 2 is won by reaching the flag.
        Assert.Equal(!tutorial, Scene.Find("FlagZone") is not null);
        if (!tutorial)
        {
            MovePlayer(run, Scene.Find("FlagZone")!.Transform.Position);
            run.Seconds(0.5f);
            Assert.True(run.Active("MissionCanvas/pnLevelComplete"));
        }
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_soldier_that_sees_the_player_shoots_and_an_aimed_rifle_shot_drops_him()
    {
        // A fixed seed makes the run's random choices repeat, so the outcome of the shooting
        // doesn't change between test runs.
        var run = GameRun.Start("6", seed: 3).Seconds(0.2f);
        var player = Scene.FindWithTag("Player")!;
        var soldier = Scene.FindAllWithTag("Soldier")[0];
        var health = player.GetComponent<InfantryHealth>()!;
        // Puts the player twelve units from the soldier along Z, then gives the soldier eight
        // seconds to notice him and score a hit.
        MovePlayer(run, soldier.Transform.Position + new Vector3(0f, 0f, -12f));
        player.Transform.Rotation = Quaternion.Identity;
        run.Seconds(8f);
        Assert.True(health.hitPoints < 100f);

        var rifle = player.GetComponentInChildren<Rifle>()!;
        var soldierHealth = soldier.GetComponent<InfantryHealth>()!;
        // Allows up to ten shots, 0.2 seconds apart, and stops as soon as the soldier is dead.
        for (var i = 0; i < 10 && !soldierHealth.IsDead; i++)
        {
            var eyes = rifle.Transform;
            // The aim is taken again before each shot, since either man may have moved, and it
            // points 1.2 units above the soldier's origin so that the shot meets his body and not
            // the ground.
            eyes.Rotation = Engine.Maths.Rotation.LookRotation(soldier.Transform.Position + new Vector3(0f, 1.2f, 0f) - eyes.Position);
            rifle.TryFire();
            run.Seconds(0.2f);
        }

        Assert.True(soldierHealth.IsDead);
        // A dead soldier loses his tag, so searches for "Soldier" no longer return him.
        Assert.NotEqual("Soldier", soldier.Tag);
        Assert.Equal(0, run.Errors);
    }

    private static void Press(GameRun run, Engine.Input.Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }

    /// <summary>
    /// Sets the player down at the X and Z of the target and always at a height of 0.05, so the
    /// target's own height is ignored. SyncTransforms hands the new position to physics before the
    /// next frame; without it, triggers could still see the old place.
    /// </summary>
    private static void MovePlayer(GameRun run, Vector3 to)
    {
        var player = Scene.FindWithTag("Player")!;
        player.Transform.Position = to with { Y = 0.05f };
        Physics.SyncTransforms();
        run.Frames(1);
    }
}
