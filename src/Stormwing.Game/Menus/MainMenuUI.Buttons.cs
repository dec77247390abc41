/*
 * Handles the main menu's button presses by switching panels, opening web pages, quitting, or
 * moving on to level selection. The shop buttons share ShopPane, while BacktoMenu uses HideShops
 * and HideMissions to return from whichever panel was open. The settings and exit panels set the
 * time scale to 0, so each must be closed through its own method to set it back to 1.
 */
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Menus;

public partial class MainMenuUI
{
    /// <summary>Seconds between the play button and level selection.</summary>
    public const float PlayDelay = 2f;

    /// <summary>The page the more-games button opens; none in this game.</summary>
    public string moreGamesUrl = "";

    /// <summary>The page the rate button opens; none in this game.</summary>
    public string rateUrl = "";

    public void btn_Play()
    {
        PlaySound();
        // The wait and the scene load happen in the routine, so this handler returns at once.
        StartRoutine(GotoPlay());
    }

    public void btn_RemoveAds() => PlaySound();

    public void btn_More_Fun()
    {
        PlaySound();
        Open(moreGamesUrl);
    }

    public void btn_rate_Now()
    {
        PlaySound();
        Open(rateUrl);
    }

    /// <summary>
    /// Hides the menu panel, unlike the shops, which keep it active; BacktoMenu reverses both
    /// steps.
    /// </summary>
    public void JetSelec()
    {
        MainMenuPanel?.SetActive(false);
        JetSelection?.SetActive(true);
    }

    public void Bullets_Pane() => ShopPane(BulletsPanel);

    public void Diamond_Pane() => ShopPane(DiamondPanel);

    public void Coin_Pane() => ShopPane(CoinPanel);

    public void Missiles_Pane() => ShopPane(MissilesPanel);

    public void BacktoMenu()
    {
        TrackPad?.SetActive(true);
        HideShops();
        MainMenuPanel?.SetActive(true);
        HideMissions();
        JetSelection?.SetActive(false);
        PlayButton?.SetActive(false);
    }

    public void SettingOn()
    {
        Time.Scale = 0f;
        settingPanel?.SetActive(true);
    }

    public void SetingBack()
    {
        Time.Scale = 1f;
        settingPanel?.SetActive(false);
    }

    public void ExitPanelOn()
    {
        Time.Scale = 0f;
        ExitPanel?.SetActive(true);
    }

    public void ExitNo()
    {
        Time.Scale = 1f;
        ExitPanel?.SetActive(false);
    }

    public void ExitYes() => Application.Quit();

    public void adnotavailable() => AdsNotAvailable?.SetActive(true);

    public void InternetnotAVAIL() => InternetNotAvailabe?.SetActive(true);

    /// <summary>
    /// Hides both notices, so one button serves whichever of them is up.
    /// </summary>
    public void BackFromAdsPanel()
    {
        AdsNotAvailable?.SetActive(false);
        InternetNotAvailabe?.SetActive(false);
    }

    private void ShopPane(SceneObject? shown)
    {
        TrackPad?.SetActive(false);
        // Comparing each panel with the requested one shows it and hides the other three in one
        // pass, so going straight from bullets to diamonds needs no HideShops first. Unset panels
        // are skipped.
        foreach (var panel in new[] { BulletsPanel, DiamondPanel, CoinPanel, MissilesPanel }) panel?.SetActive(panel == shown);
        MainMenuPanel?.SetActive(true);
        HideMissions();
    }

    private void HideShops()
    {
        BulletsPanel?.SetActive(false);
        DiamondPanel?.SetActive(false);
        CoinPanel?.SetActive(false);
        MissilesPanel?.SetActive(false);
    }

    private void HideMissions()
    {
        Missions1?.SetActive(false);
        Missions2?.SetActive(false);
        Missions3?.SetActive(false);
    }

    // An empty address means the game has no such page: asking the platform would only be refused.
    private static void Open(string url)
    {
        if (url.Length > 0) Application.OpenUrl(url);
    }

    private IEnumerator<Wait> GotoPlay()
    {
        yield return Wait.Seconds(PlayDelay);
        Scenes.Load(SceneNames.LevelSelection);
    }
}
