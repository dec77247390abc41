using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

/// <summary>
/// The play scene: the controllers, every level's content (only the stored level is switched on), both player
/// aircraft with their companion objects, the three environments, the spawn points and the panels.
/// </summary>
public static partial class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>Every clip the play scene's objects and templates hold, the longest (made on several cores) first.</summary>
    private static readonly Func<AudioClip>[] Sounds =
    [
        static () => GameSounds.BattleLoop, static () => GameSounds.Hit, static () => GameSounds.Impact,
        static () => GameSounds.EngineHum, static () => GameSounds.MissileLaunch, static () => GameSounds.Reloading,
        static () => GameSounds.Reloaded, static () => GameSounds.Cannon, static () => GameSounds.RadioTower,
        static () => GameSounds.RadioControl, static () => GameSounds.RadioLead, static () => GameSounds.MissileWarning,
        static () => GameSounds.Explosion, static () => GameSounds.EnemyCannon,
    ];

    public static void Build()
    {
        // The sounds, textures and environments are made on other cores while the objects are built: the sounds and
        // textures are needed from the aircraft on, the environments only after the aircraft.
        GameSounds.MakeAhead(Sounds);
        Art.GameTextures.PaintAhead();
        Environments.BakeAhead();
        var game = new SceneObject("GameManager");
        var manager = game.AddComponent<GameManager>();
        game.AddComponent<KeyPressPaused>();
        var statistics = new SceneObject("Statistics").AddComponent<Statistics>();
        var score = new SceneObject("ScoreScript").AddComponent<ScoreScript>();
        var setup = new SceneObject("LevelManager").AddComponent<LevelManager>(l => l.respawnPlayer = true);
        manager.levelManager = setup;
        manager.Music = new SceneObject("Music");
        // The battle loop plays on the music object, so Sound On and Off and the pause after a win act on it.
        var music = manager.Music.AddComponent<AudioSource>(a =>
        {
            a.Loop = true;
            a.Volume = 0.45f;
        });
        FlightRig.Build();

        BuildAircraft(setup);
        BuildEnvironments(setup);
        var hud = BuildPanels(manager, setup, statistics, score);
        BuildSpawnPoints(setup);
        BuildLevels(setup, hud);
        // The longest clip is still being made on another core while the rest is built; nothing plays before the
        // scene is complete, so it is put on the music object last.
        music.Clip = GameSounds.BattleLoop;
    }
}
