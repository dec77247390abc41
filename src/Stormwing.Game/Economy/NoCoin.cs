using Stormwing.Engine.Core;

namespace Stormwing.Game.Economy;

/// <summary>The "not enough coins" message: it hides itself 2 s of game time after every showing.</summary>
public class NoCoin : Behaviour
{
    public const float ShowSeconds = 2f;

    protected override void OnEnabled()
    {
        // A new showing restarts the wait, so a message shown again stays its full time.
        CancelCalls(nameof(FadeOut));
        CallLater(FadeOut, ShowSeconds);
    }

    public void FadeOut() => SceneObject.SetActive(false);
}
