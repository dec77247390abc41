using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Level;

/// <summary>Counts the level time down a second at a time and reports the loss when it runs out.</summary>
public class Timers : Behaviour
{
    public static Timers? instance;

    public Text? Timess;
    public int timess = 120;
    public SceneObject? plane1;
    public SceneObject? plane2;

    private Routine? looseTime;

    protected override void Start()
    {
        instance = this;
        looseTime = StartRoutine(LooseTime());
    }

    protected override void Update()
    {
        // The count is shown before the time-out check: on the frame the loss is reported the texts read -1 and
        // come back to 0 on the next one.
        Statistics.instance?.Time(timess);
        if (Timess is not null) Timess.Value = timessText.Of(timess);
        if (timess < 0)
        {
            StopRoutine(looseTime);
            timess = 0;
            plane1?.SetActive(false);
            plane2?.SetActive(false);
            if (EnemyLeft.instance is { } counter) counter.isComp = true;
            GameManager.instance?.GameOver();
        }
    }

    private NumberText timessText;

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator<Wait> LooseTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            timess--;
        }
    }
}
