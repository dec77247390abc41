using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>
/// Shows a HUD layer that lives on a canvas of its own (the enemy markers) exactly while the panel it sits on shows,
/// so that pausing or ending a level clears the markers along with the rest of the HUD.
/// </summary>
public sealed class HudLayerSwitch : Behaviour
{
    public SceneObject? Layer;

    protected override void OnEnabled() => Set(true);

    protected override void OnDisabled() => Set(false);

    private void Set(bool on)
    {
        if (Layer is { IsAlive: true } && Layer.ActiveSelf != on) Layer.SetActive(on);
    }
}
