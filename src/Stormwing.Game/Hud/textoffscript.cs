using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;

namespace Stormwing.Game.Hud;

/// <summary>Hides a short message 0.8 s after the component's first frame.</summary>
// The game's own name for this component, lower case as the scenes know it.
#pragma warning disable CS8981
public class textoffscript : Behaviour
#pragma warning restore CS8981
{
    private const float ShowFor = 0.8f;

    public SceneObject? txt;

    protected override void Start() => StartRoutine(txtoff());

    private IEnumerator<Wait> txtoff()
    {
        yield return Wait.Seconds(ShowFor);
        txt?.SetActive(false);
    }
}
