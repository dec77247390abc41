using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// Emits soft round particles from its object's position into world space: a steady rate per second and timed
/// bursts while playing, each particle moving with its start speed, pulled by gravity, slowed by drag, and
/// changing size and colour from start to end over its life. Simulated after each frame's updates, in game time,
/// so a paused game freezes its smoke; randomness comes from the runtime's seeded source.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = [];
    private int count;
    private float emitDebt;
    private float playTime;
    private int nextBurst;
    private bool startedPlaying;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Seconds each particle lives (before <see cref="Randomness"/>).</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Speed at emission, units per second, along a direction inside <see cref="ConeAngle"/> of forward.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the object's forward axis that particles leave in; 180 is every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere inside a sphere of this radius around the object.</summary>
    public float ShapeRadius { get; set; }

    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; } = 1.5f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>How much of the physics world's gravity pulls on the particles (negative rises, like hot smoke).</summary>
    public float GravityFactor { get; set; }

    /// <summary>Fraction of its speed a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>0 to 1: how much lifetime, speed and size vary between particles (0.2 is ±20 %).</summary>
    public float Randomness { get; set; } = 0.2f;

    /// <summary>Seconds of emission per play; 0 or less emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>Starts on its own when the object first becomes active.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Additive particles glow (fire, sparks); the others blend over what is behind (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>Removes the object once it has stopped and its last particle has died (one-shot effects).</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Bursts fired at their time after each <see cref="Play"/>, in time order.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of <see cref="Duration"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void AddBurst(float time, int particleCount)
    {
        var burst = new ParticleBurst(time, particleCount);
        var at = bursts.FindLastIndex(b => b.Time <= time) + 1;
        bursts.Insert(at, burst);
    }

    /// <summary>Starts (or restarts) emission and the burst timeline; live particles carry on.</summary>
    public void Play()
    {
        IsPlaying = true;
        startedPlaying = true;
        playTime = 0f;
        nextBurst = 0;
        emitDebt = 0f;
        FireDueBursts();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) count = 0;
    }

    /// <summary>The size of a particle now: from start to end size over its life, times its own factor.</summary>
    public float SizeOf(in Particle p) => MathX.Lerp(StartSize, EndSize, p.LifeFraction) * p.SizeFactor;

    /// <summary>The colour of a particle now: from start to end colour over its life.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    protected internal override void Created()
    {
        if (PlayOnStart && !startedPlaying) Play();
    }

    protected internal override void LateUpdate() => Simulate(Time.Delta);
}
