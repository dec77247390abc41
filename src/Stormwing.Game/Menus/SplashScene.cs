using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Menus;

/// <summary>The first screen of the game: the busy indicator, then the main menu 3 s later.</summary>
public class SplashScene : Behaviour
{
    public const float WaitSeconds = 3f;

    protected override void Start() => StartLoad();

    /// <summary>What the splash does when it starts; also for a button.</summary>
    public void StartLoad()
    {
        LevelSelection.startDialog();
        StartRoutine(lateStart());
    }

    private IEnumerator<Wait> lateStart()
    {
        yield return Wait.Seconds(WaitSeconds);
        Scenes.Load(SceneNames.MainMenu);
    }
}
