/*
 * Tests how an effect pool hands out instances of a prefab and takes them back. The cases play
 * effects, step the inherited frame loop, then compare the idle and playing counts and the
 * identity of the returned objects. Puff builds the prefab they share: a one-shot burst of five
 * particles, with a light flash when a duration is given.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public class EffectPoolTests : RuntimeHarness
{
    private static Prefab Puff(float lifetime, float flashDuration = 0f) => new("Puff", root =>
    {
        var system = root.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.1f;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, 5)];
        system.StartLifetime = lifetime;
        // The default of zero leaves the flash out, so the particles alone then decide when the
        // instance is finished.
        if (flashDuration > 0f)
            root.AddComponent<LightFlash>().Duration = flashDuration;
    });

    [Fact]
    public void AFinishedInstanceGoesBackToThePoolAndIsReused()
    {
        using var pool = new EffectPool(Puff(0.5f), warmUp: 1);
        Assert.Equal(1, pool.IdleCount);

        var first = pool.Play(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        // The warm-up made one instance and the first call took it, so this call has to grow the
        // pool; both end up idle later.
        var second = pool.Play(new Vector3(2f, 0f, 0f));
        Assert.NotSame(first, second);
        Frame();
        Assert.Equal(5, first.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.Equal(2, pool.PlayingCount);

        // Forty frames are about 0.67 s, past the 0.5 s lifetime.
        Frames(40);
        Assert.Equal(0, pool.PlayingCount);
        Assert.Equal(2, pool.IdleCount);
        Assert.False(first.ActiveSelf);

        var again = pool.Play(new Vector3(3f, 0f, 0f));
        Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, second));
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0f, 0f), again.Transform.Position);
        Frame();
        Assert.Equal(5, again.GetComponent<ParticleSystem>()!.ParticleCount);
    }

    [Fact]
    public void AShiningFlashKeepsTheInstanceOutOfThePool()
    {
        using var pool = new EffectPool(Puff(0.1f, flashDuration: 1f));
        pool.Play(Vector3.Zero);

        Frames(30);
        Assert.Equal(1, pool.PlayingCount);

        // The particles are gone after about 0.1 s, but the flash lasts 1 s: it still shines at
        // frame 30 and is over by frame 65.
        Frames(35);
        Assert.Equal(0, pool.PlayingCount);
    }

    [Fact]
    public void InstancesDestroyedWithTheirSceneAreForgotten()
    {
        using var pool = new EffectPool(Puff(10f));
        var instance = pool.Play(Vector3.Zero);
        instance.Destroy();
        Frame();

        var next = pool.Play(Vector3.Zero);
        Frame();

        Assert.NotSame(instance, next);
        Assert.Equal(1, pool.PlayingCount);
    }
}
