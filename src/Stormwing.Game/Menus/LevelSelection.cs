using Stormwing.Engine;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Menus;

/// <summary>
/// The level choice: one button per level, locked or open by the stored progress, a marker on the chosen level,
/// and the way on to the loading screen or back to the main menu.
/// </summary>
public partial class LevelSelection : Behaviour
{
    /// <summary>Seconds between the play button and the loading screen.</summary>
    public const float PlayDelay = 2f;

    /// <summary>Seconds between the back button and the main menu.</summary>
    public const float BackDelay = 1f;

    /// <summary>The name of each level button's lock picture.</summary>
    public const string LockName = "lock";

    public AudioClip? BtnClickClip;
    public AudioSource? srcBtnClick;

    /// <summary>The button of level n at index n − 1.</summary>
    public Button?[] levels = [];

    /// <summary>The lock picture of the single-lock style.</summary>
    public Sprite? lockSprite;

    public bool multipleLocks;

    /// <summary>The lock picture of level n at index n − 1, in the multiple-lock style.</summary>
    public Sprite?[] multipleLockSprite = [];

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public SceneObject? music;

    /// <summary>The mission-start panel.</summary>
    public SceneObject? startmission;

    /// <summary>The level chosen in this visit; 0 until one is chosen.</summary>
    public int mylevelselect;

    public static LevelSelection? instance;

    protected override void Start()
    {
        instance = this;
        srcBtnClick = SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        Time.Scale = 1f;
        BusyIndicator.HidePlatform(SceneObject.Runtime);
        ApplyLocks();
    }

    protected override void Update() => ShowMarker();

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Bound to each level button with its number: opens the mission-start panel and stores the level.</summary>
    public void btnSelectLevel(int levelNum)
    {
        startmission?.SetActive(true);
        mylevelselect = levelNum;
        Preferences.Instance.Level = levelNum;
    }

    public void playbutton()
    {
        if (startmission?.GetComponent<Animation>() is { } animation) animation.Enabled = false;
        startDialog();
        StartRoutine(LoadLoading());
    }

    public void btn_back()
    {
        startDialog();
        StartRoutine(Backtomenu());
    }

    /// <summary>Shows the platform's large busy indicator.</summary>
    public static void startDialog()
    {
        if (Runtime.TryCurrent is { } runtime) BusyIndicator.ShowPlatform(runtime);
    }

    public void SelectLeve() => Preferences.Instance.Level = 24;

    private IEnumerator<Wait> LoadLoading()
    {
        yield return Wait.Seconds(PlayDelay);
        Scenes.Load(SceneNames.LoadingScene);
    }

    private IEnumerator<Wait> Backtomenu()
    {
        yield return Wait.Seconds(BackDelay);
        Scenes.Load(SceneNames.MainMenu);
    }
}
