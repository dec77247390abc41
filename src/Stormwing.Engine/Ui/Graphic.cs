using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>A visible UI element with a colour; it takes the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract partial class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle; one is added to the object when it has none.</summary>
    public RectTransform RectTransform => rectTransform is { IsAlive: true }
        ? rectTransform
        : rectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour the element is drawn with: its own colour times the tint of a button on the same object.</summary>
    public Color DrawColor => SceneObject.GetComponent<Button>() is { } button ? Color * button.CurrentTint : Color;
}
