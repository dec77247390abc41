using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// How a scenario's pointer works the retained UI. The runner has checked that the target is active (and, for a
/// click, interactable); an implementation may run frames through <paramref name="runFrame"/> for a press and a
/// release that the UI event system sees.
/// </summary>
public interface IUiPointer
{
    void Click(Button button, Action runFrame);

    /// <summary>Drags <paramref name="target"/> to a screen point (pixels from the bottom left); returns why it could not, or null.</summary>
    string? Drag(SceneObject target, Vector2 screenPoint, Action runFrame);
}
