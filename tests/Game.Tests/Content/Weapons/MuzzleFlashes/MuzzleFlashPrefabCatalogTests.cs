/*
 * Instantiates each muzzle flash in a headless runtime and checks that it stays idle until played,
 * then bursts once and dies out along with its light. An unknown name must raise an error that
 * quotes it.
 */
using Engine.Effects;
using Game.Content.Weapons.MuzzleFlashes;
using Game.Tests.Support;

namespace Game.Tests.Content.Weapons.MuzzleFlashes;

public sealed class MuzzleFlashPrefabCatalogTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(MuzzleFlashPrefabCatalog.Pistol)]
    [InlineData(MuzzleFlashPrefabCatalog.Shotgun)]
    [InlineData(MuzzleFlashPrefabCatalog.Rifle)]
    [InlineData(MuzzleFlashPrefabCatalog.Heavy)]
    public void AFlashWaitsToBePlayedAndPlayingItsParticlesBurstsOnceAndLightsTheMuzzle(string name)
    {
        var flash = MuzzleFlashPrefabCatalog.Get(name).Instantiate();
        var systems = flash.GetComponentsInChildren<ParticleSystem>();
        var light = flash.GetComponent<LightFlash>()!;
        // Frames pass before anything is played, so a flash that started by itself would be
        // caught.
        _runtime.StepFrames(2);

        Assert.NotEmpty(systems);
        Assert.All(systems, system => Assert.False(system.Looping || system.IsAlive));
        Assert.All(systems, system => Assert.Equal(EffectBlendMode.Additive, system.BlendMode));
        Assert.False(light.IsPlaying);

        // Only the particle systems are played; the light has to come on by itself in response.
        foreach (var system in systems)
        {
            system.Stop(clear: true);
            system.Play();
        }

        _runtime.StepFrames(1);
        Assert.True(light.IsPlaying);
        Assert.Contains(systems, system => system.ParticleCount > 0);
        // Thirty frames must be enough for the particles and the light to go out again.
        _runtime.StepFrames(30);
        Assert.All(systems, system => Assert.False(system.IsAlive));
        Assert.False(light.IsPlaying);
    }

    [Fact]
    public void AnUnknownFlashIsReportedByName()
    {
        var error = Assert.Throws<ArgumentException>(() => MuzzleFlashPrefabCatalog.Get("Blaster"));

        Assert.Contains("Blaster", error.Message);
    }
}
