using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// A pointer that works the UI through its event system, as a player's finger would: a click is a press and a
/// release on the button, a drag sends drag begin, moves and drag end to what takes them. An element that takes
/// no drag is moved by its rectangle instead, so that layout scenarios still work.
/// </summary>
public sealed class EventSystemUiPointer : IUiPointer
{
    private readonly DirectUiPointer fallback = new();

    public void Click(Button button, Action runFrame)
    {
        if (!UiEventSystem.For(button.SceneObject.Runtime).Click(button.SceneObject)) button.Click();
    }

    public string? Drag(SceneObject target, Vector2 screenPoint, Action runFrame) =>
        UiEventSystem.For(target.Runtime).Drag(target, screenPoint) ? null : fallback.Drag(target, screenPoint, runFrame);
}
