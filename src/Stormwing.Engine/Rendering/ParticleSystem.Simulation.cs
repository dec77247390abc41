/*
 * Moves the particle system forward by one time step. Simulate first retires and moves the living
 * particles, then, while playing, fires due bursts and emits by rate, both through Emit. Live
 * particles fill the first count slots of one array, which EnsureCapacity fits to MaxParticles
 * before the slots are used.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Emits <paramref name="particleCount"/> particles at once, whether playing or not.</summary>
    public void Emit(int particleCount)
    {
        EnsureCapacity();
        var random = SceneObject.Runtime.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < particleCount && count < particles.Length; i++)
        {
            // One draw scales both speed and size, so the two vary together; lifetime gets its own
            // draw below.
            var spread = 1f + random.Range(-1f, 1f) * MathX.Clamp01(Randomness);
            var offset = ShapeRadius > 0f ? random.InsideUnitSphere() * ShapeRadius : Vector3.Zero;
            particles[count++] = new Particle
            {
                Position = origin + offset,
                Velocity = Vector3.Transform(ConeDirection(random), rotation) * StartSpeed * spread,
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, Lifetime * (1f + random.Range(-1f, 1f) * MathX.Clamp01(Randomness))),
                SizeFactor = spread,
            };
        }
    }

    /// <summary>A unit direction within <see cref="ConeAngle"/> of +z, spread evenly over the cone's cap.</summary>
    private Vector3 ConeDirection(GameRandom random)
    {
        var cosMax = MathF.Cos(MathX.Clamp(ConeAngle, 0f, 180f) * MathX.Deg2Rad);
        // Equal steps in z cover equal areas of a sphere, so an even draw of z does not crowd the
        // axis as an even draw of the angle would.
        var z = random.Range(cosMax, 1f);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var angle = random.Range(0f, 2f * MathF.PI);
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        // Lowering the limit drops the particles at the end of the array at once.
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    /// <summary>Ages, moves and retires the particles, then emits what this much time asks for.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        EnsureCapacity();
        Age(dt);
        if (IsPlaying)
        {
            playTime += dt;
            FireDueBursts();
            emitDebt += MathF.Max(0f, EmissionRate) * dt;
            // The fraction carries over: at 10 per second and steps of 0.016 s the debt grows by
            // 0.16, so the seventh step reaches 1.12, emits one and keeps 0.12.
            var whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);
            if (Duration > 0f && playTime >= Duration) IsPlaying = false;
        }
        // startedPlaying keeps an object whose system has yet to play from being removed while it
        // is still empty.
        if (DestroyWhenDone && startedPlaying && !IsPlaying && count == 0) SceneObject.Destroy();
    }

    private void Age(float dt)
    {
        var gravity = SceneObject.Runtime.Physics.Gravity * GravityFactor;
        var keep = MathX.Clamp01(1f - Drag * dt);
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the look, so the last particle fills the hole.
                particles[i] = particles[--count];
                // i stays put, because the particle moved into this slot has not been aged yet.
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void FireDueBursts()
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= playTime)
        {
            Emit(bursts[nextBurst].Count);
            nextBurst++;
        }
    }
}
