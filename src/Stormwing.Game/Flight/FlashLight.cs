using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Flight;

/// <summary>Fades its light out (muzzle flashes, explosion glows); whoever fires it sets the intensity up.</summary>
public class FlashLight : Behaviour
{
    /// <summary>Intensity lost per second.</summary>
    public float LightMult = 2f;

    private Light? lamp;

    protected override void Update()
    {
        lamp ??= GetComponent<Light>();
        if (lamp is not null) lamp.Intensity -= LightMult * Time.Delta;
    }
}
