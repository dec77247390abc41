using Stormwing.Engine.Audio;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;

namespace Stormwing.Game.Level;

public partial class GameManager
{
    /// <summary>The level is won. Ignored once it has been won, and absorbed when it was lost first.</summary>
    public void LevelComplete()
    {
        if (isCompleted) return;
        isCompleted = true;
        Log.Info("Level Complete Fun");
        if (isOver) return;
        StartRoutine(waitlevelComplete());
    }

    /// <summary>The level is lost. Ignored once it has been lost, and absorbed when it was won first.</summary>
    public void GameOver()
    {
        if (isOver) return;
        isOver = true;
        Log.Info("Game Over Fun");
        if (isCompleted) return;
        StartRoutine(waitGameOver());
    }

    private IEnumerator<Wait> waitlevelComplete()
    {
        Log.Info("Level Complete");
        var levels = LevelCount;
        var profile = Preferences.Instance;
        // Only winning the highest unlocked level opens the next one.
        if (profile.Level == profile.LevelUnlock && profile.LevelUnlock < levels) profile.LevelUnlock = profile.LevelUnlock + 1;

        pnGamePlay?.SetActive(false);
        pnLevelComplete?.SetActive(true);
        if (levels > 0 && Preferences.Instance.Level >= levels)
        {
            nextButton?.SetActive(false);
            GameComp?.SetActive(true);
            levelComp?.SetActive(false);
        }
        if (StoredKeys.LevelCompleteAdsOff.Get() == 1) StoredKeys.LevelCompleteAdsOff.Set(0);

        yield return Wait.Seconds(2f);
        Audio.PauseAll();
    }

    private IEnumerator<Wait> waitGameOver()
    {
        pnGameOver?.SetActive(true);
        pnGamePlay?.SetActive(false);
        yield return Wait.Seconds(2f);
    }
}
