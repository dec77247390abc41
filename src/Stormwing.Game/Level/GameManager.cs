using Stormwing.Engine.Audio;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Level;

/// <summary>
/// Decides how the level ends and drives the play scene's panels: the first of win and loss wins, the other is
/// absorbed. Also carries the actions of the play scene's buttons.
/// </summary>
public partial class GameManager : Behaviour
{
    public static GameManager? instance;

    public SceneObject? pnLevelComplete;
    public SceneObject? pnGamePlay;
    public SceneObject? pnGameOver;
    public SceneObject? pnPause;
    public SceneObject? nextButton;
    public SceneObject? pnPleaseWait;
    public LevelManager? levelManager;
    public bool isCompleted;
    public bool isOver;
    public SceneObject? levelComp;
    public SceneObject? GameComp;
    public SceneObject? settingPanel;
    public SceneObject? Music;
    public SceneObject? ExitPanel;
    public int Bullets;
    public SceneObject? AdsNotAvailable;
    public SceneObject? InternetNotAvailable;

    protected override void Start()
    {
        instance = this;
        Time.Scale = 1f;
        // A won level paused the audio; it stays paused until the play scene (or the main menu) starts again.
        Audio.UnpauseAll();
        pnPleaseWait?.SetActive(false);
        if (!ControlSettings.SoundOn) Music?.SetActive(false);
        levelManager ??= Scene.FindFirst<LevelManager>();
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The number of levels, as the scene's level set-up holds them; 0 without one.</summary>
    private int LevelCount => levelManager is { IsAlive: true } ? levelManager.Levels.Length : 0;
}
