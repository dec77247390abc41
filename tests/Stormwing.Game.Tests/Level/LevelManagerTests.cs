/*
 * Checks how the stored level number is turned into a scene: which aircraft, environment and level
 * content are on, and where the player stands. PlayScene.Start writes the preferences, lets a
 * callback change the setup, and starts the scene, which builds the level; the tests then look at
 * the result. The aircraft, environments and helpers start switched on and the level contents
 * start off, so building a level means switching off what it does not use and switching on its own
 * content.
 */
using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Game.Tests.Level;

public class LevelManagerTests
{
    /// <summary>
    /// Listed in the order in which the level setup switches them, which the order test below
    /// relies on only through its own expected strings.
    /// </summary>
    private static readonly string[] Switchable =
        ["Reload", "Environment1", "Environment2", "Environment3", "MissilePlayerThings", "MissilePlayer", "BulletPlayerThing", "BulletPlayer"];

    /// <summary>
    /// The rows sit on both sides of each change: 8 to 9 and 17 to 18 swap the aircraft, 16 to 17
    /// swaps the environment. Reload goes with BulletPlayer.
    /// </summary>
    [Theory]
    // level, player, reload, environment
    [InlineData(1, "MissilePlayer", false, 3)]
    [InlineData(8, "MissilePlayer", false, 3)]
    [InlineData(9, "BulletPlayer", true, 2)]
    [InlineData(16, "BulletPlayer", true, 2)]
    [InlineData(17, "BulletPlayer", true, 1)]
    [InlineData(18, "MissilePlayer", false, 1)]
    [InlineData(23, "BulletPlayer", true, 1)]
    [InlineData(24, "MissilePlayer", false, 1)]
    public void The_stored_level_switches_on_its_aircraft_environment_and_content(int level, string player, bool reload, int environment)
    {
        var scene = PlayScene.Start(prefs: [("level", level)]);
        var other = player == "MissilePlayer" ? "BulletPlayer" : "MissilePlayer";
        var companion = player == "MissilePlayer" ? "MissilePlayerThings" : "BulletPlayerThing";
        var otherCompanion = player == "MissilePlayer" ? "BulletPlayerThing" : "MissilePlayerThings";

        Assert.Equal(player, scene.Setup.Player!.Name);
        Assert.Equal(level, scene.Setup.curLevel);
        Assert.True(scene.Active(player) && scene.Active(companion));
        Assert.False(scene.Active(other) || scene.Active(otherCompanion));
        Assert.Equal(reload, scene.Active("Reload"));
        // Looking at all the environments and levels also catches one left on by mistake.
        for (var e = 1; e <= 3; e++) Assert.Equal(e == environment, scene.Active($"Environment{e}"));
        for (var n = 1; n <= 24; n++) Assert.Equal(n == level, scene.Active($"Levels/Level{n}"));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void The_player_takes_the_position_and_rotation_of_the_level_spawn_point()
    {
        var scene = PlayScene.Start(prefs: [("level", 12)]);
        var spawn = scene.Object("PlayerSpawns/Spawn12").Transform;

        Assert.Equal(spawn.Position, scene.Setup.Player!.Transform.Position);
        Assert.Equal(spawn.Rotation, scene.Setup.Player.Transform.Rotation);
    }

    [Fact]
    public void Without_respawn_the_player_keeps_its_scene_position()
    {
        var scene = PlayScene.Start(s => s.Setup.respawnPlayer = false, prefs: [("level", 12)]);

        // (1, 2, 3) is where the scene places the aircraft, so an unchanged position means that no
        // spawn point was applied.
        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Setup.Player!.Transform.Position);
        Assert.True(scene.Active("Levels/Level12"));
    }

    [Fact]
    public void A_test_level_is_built_and_stored_as_the_current_level()
    {
        var scene = PlayScene.Start(s => (s.Setup.testLevel, s.Setup.testLevelNum) = (true, 5), prefs: [("level", 11)]);

        Assert.True(scene.Active("Levels/Level5"));
        Assert.False(scene.Active("Levels/Level11"));
        // The test level replaces the stored 11 in the preferences too, so code that reads the
        // level later sees 5.
        Assert.Equal(5, scene.Pref("level"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(-3)]
    public void A_level_outside_the_table_builds_nothing(int level)
    {
        var scene = PlayScene.Start(prefs: [("level", level)]);

        Assert.Null(scene.Setup.Player);
        // Everything still being on shows that the refusal comes before the first switch.
        Assert.All(Switchable, name => Assert.True(scene.Active(name), name));
        for (var n = 1; n <= 24; n++) Assert.False(scene.Active($"Levels/Level{n}"));
        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Object("MissilePlayer").Transform.Position);
        // Refused quietly: the log carries only the game's own fixed lines.
        Assert.Empty(scene.Runtime.Log.Lines);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void A_level_beyond_the_spawn_points_is_refused_before_anything_moves()
    {
        // Ten spawn points remain, so level 12 is in the level table but has no place to spawn.
        // The aircraft is already chosen by then, yet it is not moved and the level's content
        // stays off.
        var scene = PlayScene.Start(s => s.Setup.playerSpawns = s.Setup.playerSpawns[..10], prefs: [("level", 12)]);

        Assert.Equal("BulletPlayer", scene.Setup.Player!.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Setup.Player.Transform.Position);
        Assert.False(scene.Active("Levels/Level12"));
        Assert.Empty(scene.Runtime.Log.Lines);
    }

    [Theory]
    // Objects the scene starts with on, so every switch-off is seen, in the order it happens.
    [InlineData(9, "Environment1 Environment3 MissilePlayerThings MissilePlayer")]
    [InlineData(17, "Environment2 Environment3 MissilePlayerThings MissilePlayer")]
    [InlineData(18, "Reload Environment2 Environment3 BulletPlayerThing BulletPlayer")]
    [InlineData(5, "Reload Environment1 Environment2 BulletPlayerThing BulletPlayer")]
    public void Objects_are_switched_in_the_level_table_order(int level, string switchedOff)
    {
        var order = new List<string>();
        PlayScene.Start(s =>
        {
            // The probes are attached before the level is built and share one list, so the names
            // land in the order of the switching across all objects.
            foreach (var name in Switchable) s.Object(name).AddComponent<SwitchProbe>(p => p.Seen = order);
        }, prefs: [("level", level)]);

        Assert.Equal(switchedOff.Split(' '), order);
    }

    [Fact]
    public void The_camera_set_is_found_in_the_scene()
    {
        var scene = PlayScene.Start();

        Assert.Same(scene.View, scene.Setup.View);
        // Called only to show that the found camera set can be used; the check is that no error is
        // recorded.
        scene.Setup.ChangeVieew();
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Records its object's name when switched off. An object that is already off would leave no
    /// trace, so it works only on objects that start on.
    /// </summary>
    private sealed class SwitchProbe : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        protected override void OnDisabled() => Seen.Add(Name);
    }
}
