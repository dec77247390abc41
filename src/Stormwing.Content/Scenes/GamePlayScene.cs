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

    public static void Build()
    {
        // The textures and environments are needed only after the aircraft (and the panels) are built; they can be
        // painted and made on other cores meanwhile.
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
        manager.Music.AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.BattleLoop;
            a.Loop = true;
            a.Volume = 0.45f;
        });
        FlightRig.Build();

        BuildAircraft(setup);
        BuildEnvironments(setup);
        var hud = BuildPanels(manager, setup, statistics, score);
        BuildSpawnPoints(setup);
        BuildLevels(setup, hud);
    }
}
