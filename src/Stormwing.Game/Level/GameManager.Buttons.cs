using Stormwing.Engine;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Economy;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Level;

public partial class GameManager
{
    public void btn_pause()
    {
        Time.Scale = 0f;
        pnGamePlay?.SetActive(false);
        pnPause?.SetActive(true);
    }

    public void btn_resume()
    {
        Time.Scale = 1f;
        pnGamePlay?.SetActive(true);
        pnPause?.SetActive(false);
    }

    public void SettingOn()
    {
        Time.Scale = 0f;
        settingPanel?.SetActive(true);
    }

    public void SetingBack()
    {
        Time.Scale = ResumeScale;
        settingPanel?.SetActive(false);
    }

    /// <summary>Shows the music object; the desktop remembers the choice in its settings, not in the profile.</summary>
    public void SoundOn()
    {
        ControlSettings.SoundOn = true;
        Music?.SetActive(true);
    }

    /// <summary>Hides the music object; the desktop remembers the choice in its settings, not in the profile.</summary>
    public void SoundOff()
    {
        ControlSettings.SoundOn = false;
        Music?.SetActive(false);
    }

    public void ExitPanelOn()
    {
        Time.Scale = 0f;
        ExitPanel?.SetActive(true);
    }

    public void ExitYes() => Application.Quit();

    public void ExitNo()
    {
        Time.Scale = ResumeScale;
        ExitPanel?.SetActive(false);
    }

    // Closing a dialog resumes play, unless the dialog was opened over the pause panel: then the player goes back
    // to that panel, and the level must stay stopped behind it.
    private float ResumeScale => pnPause is { ActiveInHierarchy: true } ? 0f : 1f;

    /// <summary>Advances the stored level, opens its group flag, and goes to the main menu to start it from there.</summary>
    public void btn_Next()
    {
        var profile = Preferences.Instance;
        if (profile.Level < LevelCount) profile.Level = profile.Level + 1;
        var level = Preferences.Instance.Level;
        if (StoredKeys.HasGroupFlag(level)) StoredKeys.GroupFlag(level).Set(1);
        Scenes.Load("MainMenu");
    }

    /// <summary>Plays the same level again; the loading scene starts the play scene afresh.</summary>
    public void btn_Replay() => Scenes.Load("LoadingScene");

    public void btn_MainMenu()
    {
        // The wait counts game time, so it must run even when the menu was opened from the pause panel.
        Time.Scale = 1f;
        StartRoutine(lateMenuGo());
    }

    /// <summary>Bound to the more-fun button, which has no action in this game.</summary>
    public void btn_moreFun()
    {
    }

    public void AdsNotAvai()
    {
        InternetNotAvailable?.SetActive(false);
        AdsNotAvailable?.SetActive(false);
    }

    public void GiveCoin() => Purse.Add(StoredKeys.Score, 1000);

    public void GiveBullets(int value2)
    {
        Bullets = Purse.Add(StoredKeys.Bullets, value2);
    }

    public void WatchAddforCoin()
    {
        StoredKeys.WatchaddCoin.Set(1);
        AdsManager.instance?.ShowRewardedVideo();
    }

    /// <summary>The grant is a fixed 500 bullets whatever the button passes.</summary>
    public void WatchAddforBullets(int value3)
    {
        StoredKeys.GiveBullets.Set(1);
        AdsManager.instance?.ShowRewardedVideo();
    }

    /// <summary>Completes the level once the rewarded video has been watched.</summary>
    public void LevelSkip()
    {
        StoredKeys.SkipLevel.Set(1);
        StoredKeys.LevelCompleteAdsOff.Set(1);
        AdsManager.instance?.ShowRewardedVideo();
    }

    private IEnumerator<Wait> lateMenuGo()
    {
        yield return Wait.Seconds(0.5f);
        Scenes.Load("MainMenu");
    }
}
