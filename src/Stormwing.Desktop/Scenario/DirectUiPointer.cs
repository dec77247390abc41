using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// A pointer that acts on the widgets themselves, for runs without a UI event system: a click calls the button's
/// click, and a drag moves the element's rectangle so that its pivot sits at the point, taken in the canvas's
/// reference pixels from its bottom-left corner (exact for an element anchored at that corner of its canvas).
/// </summary>
public sealed class DirectUiPointer : IUiPointer
{
    public void Click(Button button, Action runFrame) => button.Click();

    public string? Drag(SceneObject target, Vector2 screenPoint, Action runFrame)
    {
        var rect = target.GetComponent<RectTransform>();
        if (rect is null) return $"'{target.Path}' has no RectTransform to drag.";
        var canvas = target.GetComponentInParent<Canvas>();
        var runtime = target.Runtime;
        var scale = canvas is null
            ? Vector2.One
            : canvas.ReferenceResolution / new Vector2(Math.Max(1, runtime.ScreenWidth), Math.Max(1, runtime.ScreenHeight));
        rect.AnchoredPosition = screenPoint * scale;
        return null;
    }
}
