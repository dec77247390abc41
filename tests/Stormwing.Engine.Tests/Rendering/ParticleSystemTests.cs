/*
 * Checks particle emission, ageing, motion and clean-up by stepping game time and looking at the
 * live particles. Emitter loads a scene with one system set up by the caller and returns it with
 * its stepper, which runs at 50 frames per second, so a step is 0.02 s. Burst times count from the
 * start of play, and a burst at time 0 has already gone off when a playing system's scene is
 * loaded. Checks keep some distance from the exact moment of a change, so whole-frame rounding
 * does not decide them.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The settings are applied while the component is being added during Load, early enough for
    /// options such as PlayOnStart to count.
    /// </summary>
    private static (Stepper Stepper, ParticleSystem System) Emitter(Action<ParticleSystem> configure)
    {
        ParticleSystem system = null!;
        var catalog = new SceneCatalog().Add("fx", () =>
        {
            system = new SceneObject("Smoke").AddComponent(configure);
        });
        var stepper = new Stepper(catalog, fps: 50).Load("fx");
        return (stepper, system);
    }

    [Fact]
    public void A_burst_emits_its_count_and_every_particle_dies_after_its_lifetime()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = 0f;
            ps.Lifetime = 1f;
            // Without randomness the 30 particles share one lifetime, so all are alive at 0.9 s
            // and none at 1.1 s.
            ps.Randomness = 0f;
            ps.AddBurst(0f, 30);
        });

        Assert.Equal(30, system.ParticleCount);
        stepper.Seconds(0.9f);
        Assert.Equal(30, system.ParticleCount);
        stepper.Seconds(0.2f);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_timed_burst_waits_for_its_time_after_play()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = 0f;
            ps.Lifetime = 10f;
            // The later burst is added first on purpose, as the order of adding must not matter: 5
            // particles after 0.6 s, then 5 + 12 = 17 after 1.1 s. The long lifetime keeps any
            // from dying meanwhile.
            ps.AddBurst(1f, 12);
            ps.AddBurst(0.5f, 5);
        });

        Assert.Equal(0, system.ParticleCount);
        stepper.Seconds(0.6f);
        Assert.Equal(5, system.ParticleCount);
        stepper.Seconds(0.5f);
        Assert.Equal(17, system.ParticleCount);
    }

    /// <summary>
    /// The expected count is the rate times the shorter of elapsed time and lifetime: 20 * 0.5 = 10
    /// while still filling up, then 20 * 2 = 40 and 100 * 0.3 = 30 once deaths balance births.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.5f, 2f, 10)]
    [InlineData(20f, 5f, 2f, 40)]
    [InlineData(100f, 1f, 0.3f, 30)]
    public void Steady_emission_settles_at_rate_times_lifetime(float rate, float seconds, float lifetime, int expected)
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = rate;
            ps.Lifetime = lifetime;
            ps.Randomness = 0f;
        });

        stepper.Seconds(seconds);

        Assert.InRange(system.ParticleCount, expected - 2, expected + 2);
    }

    [Fact]
    public void A_system_that_does_not_play_on_start_waits_for_play()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.PlayOnStart = false;
            ps.EmissionRate = 10f;
            // Set so that the idle second would remove the object if having no particles were
            // enough to count as done.
            ps.DestroyWhenDone = true;
            ps.AddBurst(0f, 4);
        });
        stepper.Seconds(1f);

        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.SceneObject.IsAlive, "a system that never played is not done");

        system.Play();
        // Play fires the burst at time 0 at once, without waiting for a frame. A second at rate 10
        // then brings the count to about 4 + 10 = 14.
        Assert.Equal(4, system.ParticleCount);
        stepper.Seconds(1f);
        Assert.InRange(system.ParticleCount, 12, 15);
    }

    [Fact]
    public void Max_particles_caps_the_live_count()
    {
        var (_, system) = Emitter(ps =>
        {
            ps.MaxParticles = 8;
            ps.AddBurst(0f, 50);
        });

        // The burst asks for 50, but only as many as the cap allows are created.
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_a_paused_game_freezes_the_particles()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = 50f;
            ps.Lifetime = 1f;
        });
        stepper.Seconds(0.5f);
        system.Stop();
        var left = system.ParticleCount;
        // Three seconds of frames are far beyond the 1 s lifetime, so the count can only hold if
        // particles age by scaled time. Stop itself leaves the living ones in place.
        Time.Scale = 0f;
        stepper.Seconds(3f);

        Assert.False(system.IsPlaying);
        Assert.Equal(left, system.ParticleCount);

        Time.Scale = 1f;
        // Longer than the lifetime, because Randomness is left at its default here.
        stepper.Seconds(1.5f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_fly_along_forward_fall_with_gravity_and_change_size_and_colour_over_life()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = 0f;
            ps.Lifetime = 2f;
            ps.Randomness = 0f;
            ps.ConeAngle = 0f;
            ps.StartSpeed = 10f;
            ps.GravityFactor = 1f;
            ps.StartSize = 1f;
            ps.EndSize = 3f;
            ps.StartColor = Color.White;
            ps.EndColor = Color.Black;
            ps.AddBurst(0f, 1);
        });

        stepper.Seconds(1f);
        var p = system.Particles[0];

        // One second at speed 10 gives z near 10, and a fall of half of 9.8 gives y near -4.9. The
        // ranges leave room for the error of moving in steps.
        Assert.InRange(p.Position.Z, 9.5f, 10.5f);
        Assert.InRange(p.Position.Y, -5.5f, -4.3f);
        // One second is half of the 2 s life, so size is midway between 1 and 3, and red midway
        // between 1 and 0.
        Assert.Equal(2f, system.SizeOf(p), 1);
        Assert.Equal(0.5f, system.ColorOf(p).R, 1);
    }

    [Fact]
    public void A_one_shot_effect_with_destroy_when_done_removes_its_object()
    {
        var (stepper, system) = Emitter(ps =>
        {
            ps.EmissionRate = 0f;
            ps.Lifetime = 0.5f;
            // Emission ends after 0.1 s but the particles live for 0.5 s; the object may go only
            // when both are over, well within the second stepped.
            ps.Duration = 0.1f;
            ps.DestroyWhenDone = true;
            ps.AddBurst(0f, 10);
        });

        stepper.Seconds(1f);

        Assert.False(system.SceneObject.IsAlive);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run builds its own scene and system and sets no seed, so equal results rest on the
        // default one. The wide cone and radius let random choices show in the position, which
        // must match exactly.
        Vector3 Run()
        {
            var (stepper, system) = Emitter(ps =>
            {
                ps.ConeAngle = 60f;
                ps.ShapeRadius = 2f;
                ps.AddBurst(0f, 5);
            });
            stepper.Seconds(0.3f);
            return system.Particles[4].Position;
        }

        Assert.Equal(Run(), Run());
    }
}
