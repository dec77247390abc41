using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Level;

/// <summary>Counts the enemies still to destroy and reports the win 3 s after the count first reaches 0.</summary>
public class EnemyLeft : Behaviour
{
    public static EnemyLeft? instance;

    public int enemiesLeft;
    public bool killedAllEnemies;
    public SceneObject?[] enemies = [];
    public int enterTotalEnimes;
    public Text? finalEnemyShowText;
    public int myenemiesleft;
    public bool isComp;

    private Routine? completion;

    protected override void Created() => instance = this;

    protected override void Start()
    {
        Statistics.instance?.TotalEnemies(enterTotalEnimes);
        myenemiesleft = enterTotalEnimes;
    }

    protected override void Update()
    {
        enemiesLeft = enemies?.Length ?? 0;
        if (myenemiesleft == 0)
        {
            isComp = true;
            // One routine is enough: the level completes 3 s after the count first reached 0.
            completion ??= StartRoutine(LevellCom());
        }
        // Extra kill reports can drive the count below 0; the completion then starts on the next frame.
        if (myenemiesleft < 0) myenemiesleft = 0;
        if (finalEnemyShowText is not null)
        {
            finalEnemyShowText.Value = CountText();
        }
    }

    private (int Left, int Total) shownCount = (-1, -1);
    private string shownText = "";

    // The count is shown every frame; its text is made again only when a number in it changed.
    private string CountText()
    {
        if (shownCount != (myenemiesleft, enterTotalEnimes))
        {
            shownCount = (myenemiesleft, enterTotalEnimes);
            shownText = myenemiesleft.ToString(CultureInfo.InvariantCulture) + "/" + enterTotalEnimes.ToString(CultureInfo.InvariantCulture);
        }
        return shownText;
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator<Wait> LevellCom()
    {
        yield return Wait.Seconds(3f);
        GameManager.instance?.LevelComplete();
    }
}
