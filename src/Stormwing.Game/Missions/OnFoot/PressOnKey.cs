using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// Presses a button by a key while the button shows. The on-foot HUD keeps the arrow keys for walking, so its
/// few buttons that ask to be acknowledged take Enter (a gamepad's A) directly.
/// </summary>
public class PressOnKey : Behaviour
{
    public Key key = Key.Enter;
    public Button? button;

    protected override void Update()
    {
        if (button is { IsActiveAndEnabled: true, Interactable: true } b && Input.GetKeyDown(key)) b.Click();
    }
}
