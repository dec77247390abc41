using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Missions;

/// <summary>
/// Runs the objective of one on-foot mission: prepares the scene for its kind, counts soldiers or seconds down,
/// sets off the bomb, and reports the win or the loss to the level controller.
/// </summary>
public partial class MissionAI : Behaviour
{
    public Mission mission;
    public int enemiesToKill;
    public SceneObject? btnWeapon;
    public Collider? carSpecialCollider;
    public Text? txtTimer;
    public int timer;
    public SceneObject? moveJoystick;
    public Template? timeBomb;
    public Template? explosion;
    public SceneObject? explosionObjects;
    public SceneObject? pnBlood;
    public bool once;

    private readonly List<SceneObject> soldiers = [];

    protected override void Start()
    {
        switch (mission)
        {
            case Mission.Mission2:
                btnWeapon?.SetActive(false);
                StartCountdown(30);
                StartRoutine(assignCarSpecial());
                break;
            case Mission.Mission3:
                StartRoutine(assignSniper());
                enemiesToKill = CountSoldiers();
                moveJoystick?.SetActive(false);
                break;
            case Mission.Mission4:
                StartCountdown(120);
                break;
            case Mission.Mission5:
                btnWeapon?.SetActive(false);
                StartRoutine(assignBomb());
                break;
            case Mission.Mission6:
                StartRoutine(assignSniper());
                enemiesToKill = CountSoldiers();
                break;
        }
    }

    /// <summary>The objective was reached (a trigger, a fallen soldier, the tutorial's last step).</summary>
    public void MissionDone()
    {
        switch (mission)
        {
            case Mission.Mission1:
            case Mission.Mission4:
                Manager?.LevelComplete();
                break;
            case Mission.Mission2:
                Manager?.LevelComplete();
                Engine.Diagnostics.Log.Info("Mission DOne");
                break;
            case Mission.Mission3:
            case Mission.Mission6:
                enemiesToKill--;
                if (enemiesToKill <= 0)
                {
                    Manager?.LevelComplete();
                    Engine.Diagnostics.Log.Info("Mission DOne");
                }
                break;
            case Mission.Mission5:
                StartRoutine(placingBomb());
                break;
        }
    }

    /// <summary>One second of the countdown; at 0 and after, every tick reports the loss again (the first one counts).</summary>
    public void timeClock()
    {
        timer--;
        if (txtTimer is not null) txtTimer.Value = timerText.Of(timer);
        if (timer <= 0) Manager?.GameOver();
    }

    private NumberText timerText;

    private static GameManager? Manager => Scene.FindFirst<GameManager>();

    private void StartCountdown(int seconds)
    {
        txtTimer?.Transform.Parent?.SceneObject.SetActive(true);
        timer = seconds;
        CallRepeating(timeClock, 2f, 1f);
    }

    private int CountSoldiers()
    {
        Scene.FindAllWithTag("Soldier", soldiers);
        var count = soldiers.Count;
        soldiers.Clear();
        return count;
    }
}
