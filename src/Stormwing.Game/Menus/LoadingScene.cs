using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Menus;

/// <summary>
/// The loading screen before play: the bar doubles its fill every <see cref="timetoWait"/> seconds, and the play
/// scene loads once <see cref="value"/> is exactly 1.
/// </summary>
public class LoadingScene : Behaviour
{
    public Image? LoadingBar;

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public float speed;

    /// <summary>Seconds between progress steps.</summary>
    public float timetoWait = 1f;

    /// <summary>The next fill amount.</summary>
    public float value = 0.1f;

    private bool loading;

    protected override void Start()
    {
        // The level selection's busy indicator has done its job: this screen shows its own progress.
        BusyIndicator.HidePlatform(SceneObject.Runtime);
        Time.Scale = 1f;
        StartRoutine(Loadding());
    }

    protected override void Update()
    {
        // Exactly 1: the doubling from the usual 0.1 never lands on it, so the load waits for the routine's end.
        if (value != 1f || loading) return;
        loading = true;
        Log.Info("Agya");
        Scenes.Load(SceneNames.GamePlay);
    }

    private IEnumerator<Wait> Loadding()
    {
        yield return Wait.Seconds(timetoWait);
        for (var i = 0; i < 9; i++)
        {
            Fill(value);
            value *= 2f;
            yield return Wait.Seconds(timetoWait);
        }
        Fill(value);
        value = 1f;
        StopAllRoutines();
    }

    private void Fill(float amount)
    {
        if (LoadingBar is not null) LoadingBar.FillAmount = amount;
    }
}
