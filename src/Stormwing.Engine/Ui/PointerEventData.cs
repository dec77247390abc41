using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>What a pointer event handler is told: where the pointer is now, where it was pressed, and what it hit.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in screen pixels from the bottom left.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer when the event was sent (or none).</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}
