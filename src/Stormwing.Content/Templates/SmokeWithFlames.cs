using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>Lights a smoke trail once the flames beside it are lit, so that a burning aircraft trails smoke.</summary>
public sealed class SmokeWithFlames : Behaviour
{
    public ParticleSystem? Smoke;

    private ParticleSystem? flames;

    protected override void Start() => flames = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (flames is { IsPlaying: true } && Smoke is { IsAlive: true, IsPlaying: false } smoke) smoke.Play();
    }
}
