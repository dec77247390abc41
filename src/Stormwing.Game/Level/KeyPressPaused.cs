using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;

namespace Stormwing.Game.Level;

/// <summary>Time-scale keys for trying out a level: freeze, crawl, slow, and normal speed.</summary>
public class KeyPressPaused : Behaviour
{
    public Key motionSlow0 = Key.Digit7;
    public Key motionSlow1 = Key.Digit8;
    public Key motionMedium = Key.Digit9;
    public Key motionFast = Key.Digit0;

    protected override void Update()
    {
        // Only the first key pressed this frame counts, in this order.
        if (Input.GetKeyDown(motionSlow0)) Time.Scale = 0f;
        else if (Input.GetKeyDown(motionSlow1)) Time.Scale = 0.05f;
        else if (Input.GetKeyDown(motionMedium)) Time.Scale = 0.3f;
        else if (Input.GetKeyDown(motionFast)) Time.Scale = 1f;
    }
}
