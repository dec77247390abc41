using System.Globalization;
using Stormwing.Engine;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Menus;

/// <summary>
/// The main menu: counts the visits, switches the menu, aircraft, mission, shop, settings and exit panels, shows
/// one of the three aircraft, and leads on to level selection.
/// </summary>
public partial class MainMenuUI : Behaviour
{
    public AudioClip? BtnClickClip;
    public AudioSource? srcBtnClick;
    public SceneObject? MainMenuPanel;
    public SceneObject? BulletsPanel;
    public SceneObject? DiamondPanel;
    public SceneObject? CoinPanel;
    public SceneObject? MissilesPanel;
    public SceneObject? JetSelection;
    public SceneObject? Missions1;
    public SceneObject? Missions2;
    public SceneObject? Missions3;
    public SceneObject? TrackPad;
    public SceneObject? settingPanel;
    public SceneObject? ExitPanel;
    public SceneObject? Plane1;
    public SceneObject? Plane2;
    public SceneObject? Plane3;
    public SceneObject? InfoPanel1;
    public SceneObject? InfoPanel2;
    public SceneObject? InfoPanel3;
    public SceneObject? whiteHole1;
    public SceneObject? whiteHole2;
    public SceneObject? whiteHole3;
    public SceneObject? BlackHole1;
    public SceneObject? BlackHole2;
    public SceneObject? BlackHole3;
    public SceneObject? PlayButton;
    public SceneObject? AdsNotAvailable;
    public SceneObject? InternetNotAvailabe;

    public static MainMenuUI? instance;

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public static bool firstLoad;

    protected override void Start()
    {
        instance = this;
        srcBtnClick = SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        // A won level leaves the audio paused; the menu brings it back.
        Audio.UnpauseAll();
        Time.Scale = 1f;
        // Whoever showed the busy indicator on the way here is done waiting.
        BusyIndicator.HidePlatform(SceneObject.Runtime);

        var profile = Preferences.Instance;
        profile.RateUs = profile.RateUs + 1;
        var visits = profile.RateUs;
        Log.Info(visits.ToString(CultureInfo.InvariantCulture));
        if (visits % 8 == 0) Log.Info("in rateus");

        ApplySoundSetting();
        Plane1?.SetActive(true);
        whiteHole1?.SetActive(true);
        BlackHole1?.SetActive(true);
        InfoPanel1?.SetActive(true);
        InfoPanel2?.SetActive(false);
        InfoPanel3?.SetActive(false);
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the button click.</summary>
    public void PlaySound()
    {
        if (srcBtnClick is null) return;
        srcBtnClick.Clip = BtnClickClip;
        srcBtnClick.Play();
    }
}
