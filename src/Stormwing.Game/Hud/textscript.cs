using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;

namespace Stormwing.Game.Hud;

/// <summary>
/// Hides a message and its panel <see cref="timew8"/> seconds after the component's first frame, and keeps them
/// hidden while it runs: in every frame from then on it hides them again.
/// </summary>
// The game's own name for this component, lower case as the scenes know it.
#pragma warning disable CS8981
public class textscript : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? txtimage;
    public float timew8;
    public SceneObject? parent;

    // A timer armed in every frame, each timew8 long, hides in every frame from timew8 after the first one on. So
    // one timer from the first frame stands for them all: it still ends while the component alone is switched off,
    // as the first of them would, and ends unfired with them when the object is switched off.
    private bool armed;
    private bool due;

    protected override void OnDisabled()
    {
        if (SceneObject.ActiveInHierarchy) return;
        armed = false;
        due = false;
    }

    protected override void Update()
    {
        if (!armed)
        {
            armed = true;
            StartRoutine(Textw8());
            return;
        }
        if (due) Hide();
    }

    private IEnumerator<Wait> Textw8()
    {
        yield return Wait.Seconds(timew8);
        due = true;
        Hide();
    }

    private void Hide()
    {
        txtimage?.SetActive(false);
        parent?.SetActive(false);
    }
}
