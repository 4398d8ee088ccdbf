/*
 * Checks that running effects allocate no managed memory once they have settled. A looping
 * fountain, twenty moving trails, a warmed-up pool of hit effects and pooled light flashes all run
 * together in one scene. Step drives a single frame of that mix; it runs first to fill pools and
 * buffers, then inside measured windows. The closing assertions on counts prove that the effects
 * were really at work, so a zero cannot come from an idle scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public class EffectsAllocationTests : RuntimeHarness
{
    [Fact]
    public void SteadyStateFramesAllocateNothing()
    {
        var fountain = new GameObject("Fountain").AddComponent<ParticleSystem>();
        fountain.RateOverTime = 300f;
        fountain.StartLifetime = new FloatRange(0.5f, 1f);
        fountain.SimulationSpace = ParticleSimulationSpace.World;
        fountain.GravityModifier = 1f;
        fountain.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        fountain.ColorOverLifetime = new ColorGradient(Color.White, Color.Clear);
        var bullets = new TrailRenderer[20];
        for (var i = 0; i < bullets.Length; i++)
            bullets[i] = new GameObject("Bullet").AddComponent<TrailRenderer>();
        using var pool = new EffectPool(new Prefab("Hit", root =>
        {
            // A hit lives for about 0.3 s, or 18 frames, and one is played every tenth frame, so
            // few overlap and the eight warmed-up instances cover them.
            var sparks = root.AddComponent<ParticleSystem>();
            sparks.Looping = false;
            sparks.Duration = 0.1f;
            sparks.RateOverTime = 0f;
            sparks.Bursts = [new ParticleBurst(0f, 12)];
            sparks.StartLifetime = 0.3f;
            root.AddComponent<LightFlash>().Duration = 0.2f;
        }), warmUp: 8);
        LightFlash.WarmUp(Runtime, 4);

        void Step(int frame)
        {
            for (var i = 0; i < bullets.Length; i++)
                bullets[i].Transform.Position = new Vector3(frame * 0.3f, i, 0f);
            if (frame % 10 == 0)
                pool.Play(new Vector3(frame, 0f, 0f), Quaternion.Identity);
            if (frame % 15 == 0)
                LightFlash.Play(new Vector3(0f, 1f, frame), Color.White, 2f, 5f, 0.1f);
            if (frame % 20 == 0)
                bullets[frame % bullets.Length].Clear();
            Frame();
        }

        // These 120 unmeasured frames let one-time costs, such as first calls and growing buffers,
        // happen before counting starts.
        for (var frame = 0; frame < 120; frame++)
            Step(frame);
        // Steady-state garbage shows in every window; a window spoilt once by the test host's own work on this thread does not fail the test.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Frame numbers run on across the windows (120 to 319, 320 to 519, 520 to 719), so the
            // trails keep moving forward and the modulo schedule in Step is not broken.
            for (var frame = 120 + window * 200; frame < 320 + window * 200; frame++)
                Step(frame);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // At 300 particles a second living 0.5 to 1 s, roughly 225 are alive, well above the
        // limit.
        Assert.True(fountain.ParticleCount > 100, "the fountain kept emitting");
        Assert.True(bullets[0].PointCount > 1, "the trails kept recording");
        Assert.True(pool.IdleCount > 0, "hit effects came back to the pool");
        Assert.Equal(0, allocated);
    }
}
