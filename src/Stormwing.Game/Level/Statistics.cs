using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Level;

/// <summary>
/// The numbers of a level as the player sees them: coins, kills, diamonds, shots, time left and health, each on up
/// to three texts (the in-play HUD and the two end panels).
/// </summary>
public class Statistics : Behaviour
{
    public static Statistics? instance;

    public int myscore;
    public Text? scores;
    public Text? scores1;
    public Text? scores2;
    public int KillEnemyCount;
    public Text? KilledEnemies;
    public Text? KilledEnemies1;
    public Text? KilledEnemies2;
    public int Dimaoondscore;
    public int Diamonndcurrentscore;
    public Text? DiamondScore;
    public Text? DiamondScore1;
    public Text? DiamondScore2;
    public int dimaonds;
    public int BulletsCountss;
    public Text? BulletText;
    public Text? BulletText1;
    public Text? BulletText2;
    public int MissilesCountss;
    public Text? MissilesText;
    public Text? MissilesText1;
    public Text? MissilesText2;
    public int TimerCount;
    public Text? TimerText;
    public Text? TimerText1;
    public Text? TimerText2;
    public float health;
    public Text? HealthText;
    public Text? HealthText1;
    public Text? HealthText2;

    protected override void Created() => instance = this;

    protected override void Start()
    {
        CoinScore();
        Diamondsadd();
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    public void CoinScore()
    {
        myscore = StoredKeys.Score.Get();
        Show(myscore, scores, scores1, scores2);
    }

    /// <summary>Every play scene starts with a fresh diamond count: it replaces the stored one, it is not added to it.</summary>
    public void Diamondsadd()
    {
        Diamonndcurrentscore = GameRandom.Shared.Range(500, 1500);
        Dimaoondscore = Purse.Add(Dimaoondscore, Diamonndcurrentscore);
        StoredKeys.Diamond.Set(Dimaoondscore);
        dimaonds = StoredKeys.Diamond.Get();
        Show(Dimaoondscore, DiamondScore, DiamondScore1, DiamondScore2);
    }

    public void killingEnemies()
    {
        KillEnemyCount++;
        CoinScore();
        Show(KillEnemyCount, KilledEnemies, KilledEnemies1, KilledEnemies2);
    }

    public void BulletsCount()
    {
        BulletsCountss++;
        Show(BulletsCountss, BulletText, BulletText1, BulletText2);
    }

    public void MissilesCount()
    {
        MissilesCountss++;
        Show(MissilesCountss, MissilesText, MissilesText1, MissilesText2);
    }

    public void Time(int sec)
    {
        TimerCount = sec;
        // Called every frame by the countdown.
        Show(timerText.Of(TimerCount), TimerText, TimerText1, TimerText2);
    }

    private NumberText timerText;

    /// <summary>Health in percent, shown with up to seven significant digits (two thirds reads "66.66666%").</summary>
    public void Healthh(float life)
    {
        health = life;
        Show(life.ToString("G7", CultureInfo.InvariantCulture) + "%", HealthText, HealthText1, HealthText2);
    }

    /// <summary>Told the level's enemy total; nothing shows it.</summary>
    public void TotalEnemies(int total)
    {
    }

    /// <summary>Told of a head shot; nothing counts it.</summary>
    public void Headshots()
    {
    }

    private static void Show(int value, Text? a, Text? b, Text? c) => Show(value.ToString(CultureInfo.InvariantCulture), a, b, c);

    private static void Show(string value, Text? a, Text? b, Text? c)
    {
        if (a is not null) a.Value = value;
        if (b is not null) b.Value = value;
        if (c is not null) c.Value = value;
    }
}
