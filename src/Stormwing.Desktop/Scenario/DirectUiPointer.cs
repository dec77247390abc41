using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// A pointer that acts on the widgets themselves, for runs without a UI event system: a click calls the button's
/// click, and a drag moves the element so that its pivot sits at the screen point (pixels from the bottom left),
/// whatever its anchors, its pivot and its canvas's scale.
/// </summary>
public sealed class DirectUiPointer : IUiPointer
{
    public void Click(Button button, Action runFrame) => button.Click();

    public string? Drag(SceneObject target, Vector2 screenPoint, Action runFrame)
    {
        var rect = target.GetComponent<RectTransform>();
        if (rect is null) return $"'{target.Path}' has no RectTransform to drag.";
        rect.Position = screenPoint;
        return null;
    }
}
