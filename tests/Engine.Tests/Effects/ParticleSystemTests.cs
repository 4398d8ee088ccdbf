/*
 * Tests emission, bursts, lifetimes, stopping, time scale, capacity and seeding of the particle
 * system by counting live particles after a known stretch of time. Create builds a configured
 * system and Seconds turns a time into whole frames of one sixtieth of a second. Particles live
 * for 100 s unless a test overrides it, so in those cases the live count equals the number emitted
 * so far.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public class ParticleSystemTests : RuntimeHarness
{
    private ParticleSystem Create(Action<ParticleSystem> setup)
    {
        var go = new GameObject("Effect");
        // The object stays inactive while setup runs, so values needed at the start, such as
        // PlayOnAwake, the seed or a burst at time zero, are set before the system is enabled.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.StartLifetime = 100f;
        system.MaxParticles = 1000;
        setup(system);
        go.SetActive(true);
        return system;
    }

    /// <summary>
    /// Rounding matters because the cast cuts off fractions: a product just under a whole number
    /// would otherwise lose a frame.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    [Theory]
    [InlineData(20f, 2f, 40)]
    [InlineData(7.5f, 4f, 30)]
    [InlineData(90f, 0.5f, 45)]
    public void RateOverTimeEmitsRateTimesSeconds(float rate, float seconds, int expected)
    {
        var system = Create(s => s.RateOverTime = rate);

        Seconds(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void BurstsFireAtTheirTimesInEveryCycle()
    {
        var system = Create(s =>
        {
            s.RateOverTime = 0f;
            s.Duration = 1f;
            // The bursts are listed out of time order on purpose of the check below: the one at 0
            // s must fire first even though it stands second.
            s.Bursts = [new ParticleBurst(0.5f, 5), new ParticleBurst(0f, 10)];
        });

        Seconds(0.25f);
        Assert.Equal(10, system.ParticleCount);
        Seconds(0.5f);
        Assert.Equal(15, system.ParticleCount);
        // By 1.75 s the second cycle has fired both bursts again, at 1 s and 1.5 s: 15 + 10 + 5 =
        // 30.
        Seconds(1f);
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void OneShotStopsEmittingAfterItsDurationAndStopsPlayingWhenTheLastParticleDies()
    {
        var system = Create(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.RateOverTime = 10f;
            s.StartLifetime = 1f;
        });

        // Emission ends at 0.5 s with 10 × 0.5 = 5 particles. None is older than 0.75 s yet, so
        // the system is still playing although it no longer emits.
        Seconds(0.75f);
        Assert.Equal(5, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.True(system.IsAlive);

        // The last particle is born by 0.5 s and lives 1 s, so nothing is left at 1.75 s.
        Seconds(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var system = Create(s =>
        {
            s.PlayOnAwake = false;
            s.StartLifetime = new FloatRange(0.5f, 1f);
        });
        system.Emit(50);

        // At 0.45 s even the shortest possible lifetime of 0.5 s has not run out; at 1.05 s the
        // longest has.
        Seconds(0.45f);
        Assert.Equal(50, system.ParticleCount);
        Seconds(0.6f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, 20, true)]
    [InlineData(true, 0, false)]
    public void StopEndsEmissionAndClearDecidesWhetherLiveParticlesStay(bool clear, int left, bool alive)
    {
        var system = Create(s =>
        {
            s.RateOverTime = 20f;
            s.StartLifetime = 2f;
        });
        Seconds(1f);

        system.Stop(clear);
        // Now 2 s have passed and the oldest particle is just under its 2 s lifetime, so without
        // clearing all 20 remain.
        Seconds(1f);

        Assert.Equal(left, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.Equal(alive, system.IsAlive);
        // Particles born right before the stop at 1 s die at about 3 s; this reaches 3.1 s, where
        // both rows must be dead.
        Seconds(1.1f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void ZeroTimeScaleFreezesParticlesAndEmission()
    {
        var system = Create(s => s.RateOverTime = 30f);
        Seconds(1f);
        var age = system.Particles[0].Age;
        var position = system.Particles[0].Position;

        Runtime.Time.TimeScale = 0f;
        Seconds(1f);

        Assert.Equal(30, system.ParticleCount);
        Assert.Equal(age, system.Particles[0].Age);
        Assert.Equal(position, system.Particles[0].Position);
    }

    [Fact]
    public void EmissionBeyondMaxParticlesIsDropped()
    {
        var system = Create(s =>
        {
            s.MaxParticles = 8;
            s.RateOverTime = 0f;
            // Twenty are asked for and eight fit, so the other twelve are lost.
            s.Bursts = [new ParticleBurst(0f, 20)];
        });

        Frame();

        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameParticles()
    {
        var a = Create(s => s.Seed = 42);
        var b = Create(s => s.Seed = 42);
        var c = Create(s => s.Seed = 43);

        Seconds(0.5f);

        // Whole particles are compared, so every field that takes part in their equality has to
        // match, not just the count.
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles[0].Velocity, c.Particles[0].Velocity);
    }
}
