using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>Turns its object's look on and off at a steady pace (a bomb's warning light).</summary>
public class Blinker : Behaviour
{
    public float interval = 0.5f;

    private MeshRenderer? look;

    protected override void Start()
    {
        look = GetComponent<MeshRenderer>();
        CallRepeating(Toggle, interval, interval);
    }

    private void Toggle()
    {
        if (look is not null) look.Enabled = !look.Enabled;
    }
}
