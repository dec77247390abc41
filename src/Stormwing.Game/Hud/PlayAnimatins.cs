using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Hud;

/// <summary>
/// Starts up to ten interface elements one after another, <see cref="TimeToAnimate"/> seconds apart from the first
/// frame on: each gets its animator and its sound switched on. Elements past the tenth never start.
/// </summary>
public class PlayAnimatins : Behaviour
{
    private const int MaxElements = 10;

    /// <summary>The elements in starting order, each with an animator and an audio source.</summary>
    public List<SceneObject?> UI = [];

    /// <summary>Seconds before the first element and between elements.</summary>
    public float TimeToAnimate = 2f;

    private int i;

    /// <summary>The index of the element started last (of the next one, before the tenth).</summary>
    public int Index => i;

    protected override void Start() => StartRoutine(startAnim());

    private IEnumerator<Wait> startAnim()
    {
        yield return Wait.Seconds(TimeToAnimate);
        for (var n = 1; n <= MaxElements; n++)
        {
            // A shorter list ends the sequence at its last element.
            if (i >= UI.Count) break;
            StartElement(UI[i]);
            if (n == MaxElements) break;
            i++;
            yield return Wait.Seconds(TimeToAnimate);
        }
        StopAllRoutines();
    }

    private static void StartElement(SceneObject? element)
    {
        if (element is null || !element.IsAlive) return;
        if (element.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (element.GetComponent<AudioSource>() is { } sound) sound.Enabled = true;
    }
}
