/*
 * Checks how the mission script prepares a scene, counts down, counts kills, plants its bomb and
 * decides between winning and losing. A test starts a MissionRig for one mission kind, reports the
 * objective through MissionDone or lets the clock run, and reads the outcome from the level
 * controller, the panels and the log. Times add up over successive Seconds calls, so an assertion
 * depends on the steps before it. Pairs of readings just before and just after a moment pin down
 * when something happens.
 */
using Stormwing.Engine.Core;
using System.Numerics;
using Stormwing.Engine.Physics;
using Stormwing.Game.Missions;

namespace Stormwing.Game.Tests.Missions;

public class MissionAITests
{
    /// <summary>
    /// The rig builds the weapon button and stick shown and the timer panel hidden, so a row that
    /// expects otherwise proves the script changed them. The four soldiers are present for every
    /// kind, but only Mission3 and Mission6 turn them into a kill count.
    /// </summary>
    [Theory]
    // kind, weapon button shown, timer panel shown, timer, movement stick shown, soldiers to kill (of 4 tagged)
    [InlineData(Mission.Mission1, true, false, 0, true, 0)]
    [InlineData(Mission.Mission2, false, true, 30, true, 0)]
    [InlineData(Mission.Mission3, true, false, 0, false, 4)]
    [InlineData(Mission.Mission4, true, true, 120, true, 0)]
    [InlineData(Mission.Mission5, false, false, 0, true, 0)]
    [InlineData(Mission.Mission6, true, false, 0, true, 4)]
    public void Each_kind_prepares_the_scene_at_start(Mission kind, bool weapon, bool timerPanel, int timer, bool stick, int toKill)
    {
        var rig = MissionRig.Start(kind, soldiers: 4);

        Assert.Equal(weapon, rig.Active("Hud/btnWeapon"));
        Assert.Equal(timerPanel, rig.Active("Hud/pnTimer"));
        Assert.Equal(timer, rig.Script.timer);
        Assert.Equal(stick, rig.Active("Hud/moveJoystick"));
        Assert.Equal(toKill, rig.Script.enemiesToKill);
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// The readings at 0.4 s and 0.6 s bracket the half second, and the exact list also rules out a
    /// second message by then.
    /// </summary>
    [Fact]
    public void The_special_car_is_told_Action_half_a_second_into_the_car_mission()
    {
        var rig = MissionRig.Start(Mission.Mission2);
        rig.Seconds(0.4f);
        Assert.Empty(rig.CarMessages);

        rig.Seconds(0.2f);

        Assert.Equal(["Action"], rig.CarMessages);
        Assert.Equal(1, rig.Logged("car special assigning"));
    }

    [Fact]
    public void The_countdown_shows_119_at_two_seconds_and_loses_at_121_without_touching_the_campaign()
    {
        // Both prefs start at 3, so a loss that moved campaign progress would show in the final
        // comparison.
        var rig = MissionRig.Start(Mission.Mission4, prefs: [("level", 3), ("levelUnlock", 3)]);

        // The text stays empty until the first tick at 2 s. From there second n shows 121 - n: 119
        // at 2 s, 1 at 120 s and 0 at 121 s, where the level is lost. The clock here reads 1.98,
        // 2.03, 120.93 and 121.03 s.
        rig.Seconds(1.98f);
        Assert.Equal("", rig.Script.txtTimer!.Value);
        rig.Seconds(0.05f);
        Assert.Equal("119", rig.Script.txtTimer.Value);

        rig.Seconds(118.9f);
        Assert.Equal("1", rig.Script.txtTimer.Value);
        Assert.False(rig.Manager.isOver);
        rig.Seconds(0.1f);

        Assert.Equal("0", rig.Script.txtTimer.Value);
        Assert.True(rig.Lost);
        Assert.True(rig.Active("pnGameOver"));
        // Three more seconds would expose a countdown that kept running and ended the game again.
        rig.Seconds(3f);
        Assert.Equal(1, rig.Logged("Game Over Fun"));
        Assert.Equal((3, 3), (rig.Pref("level"), rig.Pref("levelUnlock")));
        Assert.Equal(0, rig.Errors);
    }

    [Theory]
    [InlineData(Mission.Mission3)]
    [InlineData(Mission.Mission6)]
    public void The_fifth_of_five_soldiers_wins_and_the_earlier_four_only_count_down(Mission kind)
    {
        var rig = MissionRig.Start(kind, soldiers: 5);

        // The count starts at five tagged soldiers, so four reports leave 1 and the level stays
        // undecided until the next one.
        for (var i = 0; i < 4; i++) rig.Script.MissionDone();
        Assert.Equal(1, rig.Script.enemiesToKill);
        Assert.False(rig.Manager.isCompleted);

        rig.Script.MissionDone();

        Assert.True(rig.Won);
        Assert.Equal(1, rig.Logged("Mission DOne"));
    }

    [Theory]
    [InlineData(Mission.Mission1)]
    [InlineData(Mission.Mission2)]
    [InlineData(Mission.Mission4)]
    public void A_reached_objective_wins_at_once_and_never_unlocks_a_flight_level(Mission kind)
    {
        var rig = MissionRig.Start(kind, prefs: [("level", 1), ("levelUnlock", 1)]);

        rig.Script.MissionDone();
        // The wait gives a delayed unlock time to appear before the prefs are compared, yet is far
        // shorter than the countdowns of Mission2 and Mission4, so the clock cannot interfere.
        rig.Seconds(3f);

        Assert.True(rig.Won);
        Assert.True(rig.Active("pnLevelComplete"));
        Assert.Equal((1, 1), (rig.Pref("level"), rig.Pref("levelUnlock")));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void The_bomb_is_planted_once_at_the_site_and_goes_off_fifteen_seconds_later()
    {
        var rig = MissionRig.Start(Mission.Mission5);
        // The site is at z = 20, so the player stands 20 units away and planting does not depend
        // on being near it.
        rig.Player.Transform.Position = new Vector3(10f, 0f, 40f);

        rig.Script.MissionDone();
        rig.Seconds(0.1f);
        // The repeated report must neither plant a second bomb nor restart the fuse.
        rig.Script.MissionDone();
        rig.Seconds(0.1f);

        Assert.Equal(1, rig.Tagged("Bomb"));
        var bomb = rig.Runtime.World.FindWithTag("Bomb")!;
        Assert.Equal(rig.Site.Transform.Position, bomb.Transform.Position);
        // The rig's bomb template sets a scale of 3, so a scale of one shows that the script
        // resets it after creating the bomb.
        Assert.Equal(Vector3.One, bomb.Transform.LocalScale);
        Assert.False(rig.Active("_Time_Bomb"));

        // This brings the clock to 14.8 s and the next step to 15.1 s, either side of the
        // explosion. The flag is turned into an int only so that it fits the tuple.
        rig.Seconds(14.6f);
        Assert.Equal((0, 1, 1), (rig.Tagged("Blast"), rig.Tagged("Bomb"), rig.Script.once ? 1 : 0));
        rig.Seconds(0.3f);
        Assert.Equal((1, 0), (rig.Tagged("Blast"), rig.Tagged("Bomb")));
        Assert.Equal(1f, rig.Debris.GetComponent<Rigidbody>()!.Drag);
        Assert.Equal(1f, rig.Object("explosionObjects/Wall").GetComponent<Rigidbody>()!.Drag);
        // The blast alone decides nothing; the result follows about four seconds later.
        Assert.False(rig.Manager.isCompleted || rig.Manager.isOver);
    }

    /// <summary>
    /// The limit is exclusive: 7.9 units loses and shows the blood panel, while exactly 8 wins.
    /// </summary>
    [Theory]
    [InlineData(7.9f, false)]
    [InlineData(8f, true)]
    public void The_blast_kills_a_player_closer_than_eight_units(float distance, bool won)
    {
        var rig = MissionRig.Start(Mission.Mission5);
        rig.Player.Transform.Position = rig.Site.Transform.Position + new Vector3(0f, 0f, distance);

        rig.Script.MissionDone();
        // The verdict falls at about 19 s, fifteen for the fuse and four after the blast, so 18.9
        // s is still open and 19.1 s is decided.
        rig.Seconds(18.9f);
        Assert.False(rig.Manager.isCompleted || rig.Manager.isOver);
        rig.Seconds(0.2f);

        Assert.Equal(won, rig.Won);
        Assert.Equal(!won, rig.Lost);
        Assert.Equal(!won, rig.Active("Hud/pnBlood"));
        Assert.Equal(0, rig.Errors);
    }
    [Theory]
    // the blown-up object hidden, so only it gets a body; shown, with one hidden part that gets none
    [InlineData(false)]
    [InlineData(true)]
    public void The_blast_gives_the_object_itself_and_only_its_shown_parts_a_body(bool shown)
    {
        var rig = MissionRig.Start(Mission.Mission5, configure: r =>
        {
            var hidden = new SceneObject("Hidden", r.Debris.Transform);
            // Inner is not switched off itself, only its parent is, so it checks that visibility
            // is judged through the whole hierarchy.
            _ = new SceneObject("Inner", hidden.Transform);
            hidden.SetActive(false);
            r.Debris.SetActive(shown);
        });

        rig.Script.MissionDone();
        rig.Seconds(15.1f);

        Assert.Equal(1f, rig.Debris.GetComponent<Rigidbody>()?.Drag);
        // Hiding the root also hides Wall, so Wall gets a body only in the shown case, while the
        // root gets one in both.
        Assert.Equal(shown, rig.Object("explosionObjects/Wall").GetComponent<Rigidbody>() is not null);
        Assert.Null(rig.Object("explosionObjects/Hidden").GetComponent<Rigidbody>());
        Assert.Null(rig.Object("explosionObjects/Hidden/Inner").GetComponent<Rigidbody>());
        Assert.Equal(0, rig.Errors);
    }
    [Theory]
    // kind, where the player stands from the bomb site, won (else lost) once the objective or the clock decides
    [InlineData(Mission.Mission2, 0f, false)]
    [InlineData(Mission.Mission4, 0f, false)]
    [InlineData(Mission.Mission5, 2f, false)]
    [InlineData(Mission.Mission5, 30f, true)]
    public void A_script_whose_scene_objects_are_all_unset_still_decides_the_level(Mission kind, float away, bool won)
    {
        var rig = MissionRig.Start(kind, configure: r =>
        {
            var m = r.Script;
            (m.btnWeapon, m.carSpecialCollider, m.txtTimer, m.moveJoystick) = (null, null, null, null);
            (m.timeBomb, m.explosion, m.explosionObjects, m.pnBlood) = (null, null, null, null);
            // Only Mission5 depends on this distance: 2 units is inside the blast range of 8 and
            // loses, 30 is outside and wins.
            r.Player.Transform.Position = r.Site.Transform.Position + new Vector3(away, 0f, 0f);
        });

        if (kind == Mission.Mission5) rig.Script.MissionDone();
        // Long enough for the slowest case, Mission4, whose countdown runs out at 121 s.
        rig.Seconds(125f);

        Assert.Equal(won, rig.Won);
        Assert.Equal(!won, rig.Lost);
        // With explosionObjects unset the script has nothing to push, so the debris stays without
        // a body even after a blast.
        Assert.Null(rig.Debris.GetComponent<Rigidbody>());
        Assert.Equal(0, rig.Errors);
    }
}
