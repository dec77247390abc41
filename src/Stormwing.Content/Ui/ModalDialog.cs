using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// A dialog that opens over other panels of the same canvas: while it shows, the buttons of the panels beneath it
/// take neither keys nor the gamepad, so arrow keys, Enter and Escape act only on the dialog the player sees.
/// </summary>
public sealed class ModalDialog : Behaviour
{
    public SceneObject?[] Beneath = [];

    private readonly List<Button> blocked = [];

    protected override void OnEnabled()
    {
        foreach (var panel in Beneath)
        {
            if (panel is null) continue;
            foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (!button.Interactable) continue;
                button.Interactable = false;
                blocked.Add(button);
            }
        }
    }

    protected override void OnDisabled()
    {
        foreach (var button in blocked)
        {
            if (button.IsAlive) button.Interactable = true;
        }
        blocked.Clear();
    }
}
