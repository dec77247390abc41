using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Keeps the Escape key (and a gamepad's B and Start) inside the canvas it sits in while it is active: a button
/// marked with <see cref="PauseButton"/> in that canvas is still pressed, but nothing under the canvas is, and
/// without such a button Escape does nothing. For a notice that only an explicit choice may close.
/// </summary>
public sealed class EscapeStop : Component
{
}
