using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;

namespace Stormwing.Game.Hud;

/// <summary>
/// Three voice cues in a row from the first frame: each waits its delay after the one before and then switches its
/// sound object on, which plays the cue. A delay of 0 still waits for the next frame.
/// </summary>
public class PlayVoice : Behaviour
{
    public SceneObject? Sound1;
    public float waitForSound1;
    public SceneObject? Sound2;
    public float waitForSound2;
    public SceneObject? Sound3;
    public float waitForSound3;

    protected override void Start() => StartRoutine(Voice1());

    private IEnumerator<Wait> Voice1()
    {
        yield return Wait.Seconds(waitForSound1);
        Sound1?.SetActive(true);
        StartRoutine(Voice2());
    }

    private IEnumerator<Wait> Voice2()
    {
        yield return Wait.Seconds(waitForSound2);
        Sound2?.SetActive(true);
        StartRoutine(Voice3());
    }

    private IEnumerator<Wait> Voice3()
    {
        yield return Wait.Seconds(waitForSound3);
        Sound3?.SetActive(true);
    }
}
