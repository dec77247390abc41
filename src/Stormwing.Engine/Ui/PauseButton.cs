using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Marks the button that the Escape key (and a gamepad's Start) presses. Without a marked button, the active
/// button named "btnPause" is pressed instead. Marking a pause panel's resume button as well lets Escape leave
/// the pause, since only an active, interactable button is pressed.
/// </summary>
public sealed class PauseButton : Component
{
}
