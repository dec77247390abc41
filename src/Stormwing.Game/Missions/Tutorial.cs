using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;

namespace Stormwing.Game.Missions;

/// <summary>
/// Walks the player through the on-foot controls on the first level, one panel at a time: each panel waits for
/// the action it asks for, and a second after the ninth the mission's objective is reported.
/// </summary>
public class Tutorial : Behaviour
{
    public const int Steps = 9;

    public SceneObject?[] tutorials = [];
    public int count;

    protected override void Start()
    {
        count = 0;
        Panel(0)?.SetActive(true);
    }

    public void CharacterMove()
    {
        Log.Info("First Click" + Preferences.Instance.Level.ToString(CultureInfo.InvariantCulture));
        Complete(0);
    }

    public void CharacterRotate() => Complete(1);

    public void PickUpCar() => Complete(2);

    public void GunAimSet() => Complete(3);

    public void ShootFire() => Complete(4);

    public void PlayerHealth() => Complete(5);

    public void MissionHelp() => Complete(6);

    public void MissionKey() => Complete(7);

    public void Radar() => Complete(8);

    /// <summary>Waits <paramref name="t"/> seconds, then shows the next panel, or after the last step reports the objective.</summary>
    public IEnumerator<Wait> WaitNextMessage(float t)
    {
        yield return Wait.Seconds(t);
        if (count == Steps) Scene.FindFirst<MissionAI>()?.MissionDone();
        else Panel(count)?.SetActive(true);
    }

    // Each handler acts only for its own step, and only on the first level.
    private void Complete(int step)
    {
        if (Preferences.Instance.Level != 1 || count != step) return;
        Panel(step)?.SetActive(false);
        count = step + 1;
        StartRoutine(WaitNextMessage(1f));
    }

    private SceneObject? Panel(int index) => tutorials is { } panels && index >= 0 && index < panels.Length ? panels[index] : null;
}
