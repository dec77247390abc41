using System.Numerics;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Input;

/// <summary>What the desktop devices read this frame, before any mapping; pure data so the mapping can be tested.</summary>
internal readonly record struct DeviceState(
    IReadOnlySet<Key> Keys,
    Vector2 Mouse,
    bool MouseLeft,
    Vector2 LeftStick,
    float RightTrigger,
    Vector2 PadDeflection,
    bool FireButtonHeld,
    bool MouseOverUiAtPress);
