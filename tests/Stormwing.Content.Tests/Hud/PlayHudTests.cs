/*
 * Plays a flight level and checks its heads-up display in two places: the draw list of
 * Runtime.Gui, where crosshair, radar and horizon appear as textures, and the scene objects under
 * the canvases, where opening cues and enemy markers live. Each test starts a run of its own, and
 * each click is followed by a frame or two before the display is read. The pause button is the
 * means of hiding the display, and the view button switches between chase and cockpit.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Tests.Hud;

public class PlayHudTests
{
    /// <summary>
    /// Counts both crosshair textures together, so a view that drew the chase and the cockpit one
    /// at once would give 2.
    /// </summary>
    private static int Crosshairs(GameRun run) =>
        run.Runtime.Gui.DrawList.Count(c => c.Texture is GameTextures.Crosshair or GameTextures.CrosshairCockpit);

    /// <summary>
    /// Single throws on no match and on several, so each call also proves that exactly one
    /// crosshair is drawn.
    /// </summary>
    private static string? Crosshair(GameRun run) =>
        run.Runtime.Gui.DrawList.Single(c => c.Texture is GameTextures.Crosshair or GameTextures.CrosshairCockpit).Texture;

    [Theory]
    [InlineData(1, "MissilePlayer", GameTextures.Crosshair)]
    [InlineData(9, "BulletPlayer", GameTextures.Crosshair)]
    public void Every_view_of_either_jet_shows_exactly_one_crosshair(int level, string jet, string chase)
    {
        var run = GameRun.Play(level).Seconds(0.5f);
        Assert.True(run.Active(jet));
        Assert.Equal(1, Crosshairs(run));
        Assert.Equal(chase, Crosshair(run));
        // The first click must lead to the cockpit and the second back to the chase view, so two
        // clicks make a full round.
        run.Click("GameCanvas/pnGamePlay/btnChangeView").Frames(2);
        Assert.Equal(NavMode.Cockpit, run.Object(jet).GetComponent<Indicator>()!.Mode);
        Assert.Equal(GameTextures.CrosshairCockpit, Crosshair(run));
        run.Click("GameCanvas/pnGamePlay/btnChangeView").Frames(2);
        Assert.Equal(chase, Crosshair(run));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_cannon_jet_flies_with_the_cockpit_hud_and_the_missile_jet_with_the_plain_indicator()
    {
        var run = GameRun.Play(9).Seconds(0.2f);
        // IsType accepts the exact type only. The lookup by Indicator also finds the derived
        // ModernIndicator, so the type check is what tells the two jets apart.
        Assert.IsType<ModernIndicator>(run.Object("BulletPlayer").GetComponent<Indicator>());
        Assert.IsType<Indicator>(run.Object("MissilePlayer").GetComponent<Indicator>());
        run.Click("GameCanvas/pnGamePlay/btnChangeView").Frames(2);
        Assert.Contains(run.Runtime.Gui.DrawList, c => c.Texture == GameTextures.HorizonLine);
        Assert.Contains(run.Runtime.Gui.DrawList, c => c.Texture == GameTextures.HorizonLadder);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Every_enemy_of_the_level_has_a_marker_and_a_killed_one_loses_it()
    {
        var run = GameRun.Play(1).Seconds(0.3f);
        var enemies = run.Enemies();
        Assert.NotEmpty(enemies);
        var layer = run.Object(EnemyMarkers.CanvasName);
        foreach (var enemy in enemies) Assert.NotNull(layer.Transform.Find(enemy.Name + ": OTI icon"));
        // The array was taken before the kill, so its length still counts the victim afterwards.
        var victim = enemies[0];
        victim.Destroy();
        run.Frames(2);
        // Markers are found by the enemy's name, so this check relies on the victim's name being
        // unique in the level.
        Assert.Null(layer.Transform.Find(victim.Name + ": OTI icon"));
        // Ground targets have markers too. With four enemies and two ground targets, one kill must
        // leave 4 + 2 - 1 = 5 children.
        Assert.Equal(enemies.Length + run.GroundTargets().Length - 1, layer.Transform.ChildCount);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Pausing_clears_the_radar_the_crosshair_and_the_markers_and_resuming_brings_them_back()
    {
        var run = GameRun.Play(1).Seconds(0.3f);
        Assert.Contains(run.Runtime.Gui.DrawList, c => c.Texture == GameTextures.RadarBackground);
        run.Click("GameCanvas/pnGamePlay/btnPause").Frames(1);
        // None of these may be drawn while paused; the radar background stands for the drawn
        // display before and after.
        string[] hudTextures = [GameTextures.RadarBackground, GameTextures.Compass, GameTextures.Crosshair, GameTextures.NavMark, GameTextures.RadarBlipEnemy];
        Assert.DoesNotContain(run.Runtime.Gui.DrawList, c => hudTextures.Contains(c.Texture));
        Assert.False(run.Active(EnemyMarkers.CanvasName));
        run.Click("GameCanvas/pnPause/btnResume").Frames(1);
        Assert.Contains(run.Runtime.Gui.DrawList, c => c.Texture == GameTextures.RadarBackground);
        Assert.True(run.Active(EnemyMarkers.CanvasName));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_level_opens_with_its_cues_which_then_clear_away()
    {
        var run = GameRun.Play(1).Frames(1);
        const string hud = "GameCanvas/pnGamePlay/";
        Assert.True(run.Active(hud + "GoBanner"));
        Assert.True(run.Active(hud + "Objective"));
        Assert.True(run.Active(hud + "WayPoint"));
        run.Seconds(1.5f);
        Assert.False(run.Active(hud + "GoBanner"));
        Assert.True(run.Active(hud + "RadioCues/Sound1"));
        Assert.True(run.Object(hud + "RadioCues/Sound1").GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        // About 13.5 seconds into the level, the objective and all three radio calls must be gone.
        run.Seconds(12f);
        Assert.False(run.Active(hud + "Objective"));
        foreach (var call in new[] { "Sound1", "Sound2", "Sound3" }) Assert.False(run.Active(hud + "RadioCues/" + call));
        // The distance is whole metres with no sign, space or decimals, such as 850m.
        Assert.Matches("^[0-9]+m$", run.Text(hud + "WayPoint/Distance"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void An_enemy_that_comes_in_while_the_hud_is_hidden_still_gets_its_marker()
    {
        var run = GameRun.Play(1).Seconds(0.3f);
        run.Click("GameCanvas/pnGamePlay/btnPause").Frames(1);
        var late = new SceneObject("Latecomer") { Tag = "Enemy" };
        // The marker is attached while its canvas is inactive, which is the case under test.
        EnemyMarkers.Attach(late);
        run.Frames(1);
        run.Click("GameCanvas/pnPause/btnResume").Frames(2);
        var icon = run.Object(EnemyMarkers.CanvasName).Transform.Find("Latecomer: OTI icon");
        Assert.NotNull(icon);
        // An icon can exist under a hidden canvas, so being found is not enough: it must be active
        // together with all its parents.
        Assert.True(icon.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, run.Errors);
    }
}
