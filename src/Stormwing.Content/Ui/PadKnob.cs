using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>Moves a steering pad's knob with the pad's deflection, so the player sees how hard they steer.</summary>
public sealed class PadKnob : Behaviour
{
    public TouchPad? Pad;
    public RectTransform? Knob;

    protected override void LateUpdate()
    {
        if (Pad is null || Knob is null) return;
        Knob.AnchoredPosition = Pad.Value * Pad.Radius;
    }
}
