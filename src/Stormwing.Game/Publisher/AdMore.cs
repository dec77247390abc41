using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

/// <summary>
/// The rewards overlay: a seven-day sign-in, a lucky wheel and stamina, with a coin balance of its own ("Coin",
/// apart from the game's "score"). It lives for the run and wires its own buttons by their names.
/// </summary>
public sealed partial class AdMore : Behaviour
{
    public const string CoinKey = "Coin";

    public int[] 签到金币 = [5, 10, 15, 20, 25, 30, 35];
    public int[] 抽奖金币 = [35, 40, 20, 5, 10, 25, 30, 15];
    public int defaultTiLi = 10;

    /// <summary>True when the program starts: the sign-in panel opens on the first start in a run only.</summary>
    public static bool onceGame = true;

    /// <summary>While set, runs every frame: the wheel's spin step.</summary>
    public Action? a;

    /// <summary>The wheel's speed over normalised time 0 to 1.</summary>
    public KeyCurve? curve;

    public Text? 体力Txt;
    public Text? 金币Txt;

    private SceneObject? 签到;
    private SceneObject? 抽奖;
    private SceneObject? 主签到;
    private SceneObject? 主抽奖;
    private SceneObject? 体力;

    private StoredPreferences Prefs => SceneObject.Runtime.Prefs;

    protected override void Start()
    {
        var all = new List<AdMore>();
        SceneObject.Runtime.World.FindAll(all);
        if (all.Count >= 2)
        {
            // The engine's search order decides which copy goes; the survivor keeps the overlay for the run.
            var first = all[0];
            first.SceneObject.DestroyNow();
            if (first == this) return;
        }
        SceneObject.KeepAcrossScenes(SceneObject);

        签到 = Child("签到");
        抽奖 = Child("抽奖");
        SetUpSignIn();
        SetUpWheel();
        SetUpStamina();
        CallRepeating(Regenerate, RegenerationPeriod, RegenerationPeriod);
        Regenerate();
        coinTxtUpdate(Coin);
        Wire(MyHelper.FindChild(Child("主页"), "金币"), "金币激励", AddTenCoins);
        Wire(Child("金币不足"), "金币激励", AddTenCoins);
    }

    protected override void Update() => a?.Invoke();

    public void isShow(bool show)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(show);
    }

    /// <summary>Shows <paramref name="coin"/>, or the stored balance when it is 0.</summary>
    public void coinTxtUpdate(int coin)
    {
        if (金币Txt is null) return;
        金币Txt.Value = (coin == 0 ? Coin : coin).ToString(CultureInfo.InvariantCulture);
    }

    private int Coin
    {
        get => Prefs.GetInt(CoinKey, 0);
        set => Save(CoinKey, value);
    }

    // A reward the player was shown must survive a crash, so every change goes to disk at once.
    private void Save(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Flush();
    }

    private void AddTenCoins()
    {
        Coin += 10;
        coinTxtUpdate(Coin);
    }

    private SceneObject? Child(string name) => Transform.Find(name)?.SceneObject;

    private static SceneObject? Under(SceneObject? parent, string name) => parent?.Transform.Find(name)?.SceneObject;

    private static void Show(SceneObject? obj, bool show) => obj?.SetActive(show);

    /// <summary>Adds <paramref name="action"/> to the button named <paramref name="button"/> directly under <paramref name="parent"/>.</summary>
    private static void Wire(SceneObject? parent, string button, Action action) =>
        Under(parent, button)?.GetComponent<Button>()?.OnClick.AddListener(action);

    private static DateTime LocalNow => Clock.Current.LocalDateTime;
}
