/*
 * Checks that a muzzle flash rebuilt for first person keeps the catalog prefab's particle systems
 * while shrinking them and moving them to another layer. The test loads a weapon config naming the
 * Shotgun flash, instantiates the same prefab untouched as a template, and has the playback
 * rebuild the flash on a muzzle. It then compares the two sets of particle systems.
 */
using Engine.Core;
using Engine.Effects;
using Game.Content.Weapons.MuzzleFlashes;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Shooting;
using Game.Tests.Support;

namespace Game.Tests.Player.Shooting;

public sealed class MuzzleFlashPlaybackTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly AssetFolder _assets = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _assets.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void AFlashRebuiltForFirstPersonBurstsSmallerOnItsLayer(float sizeScale)
    {
        var shootData = _assets.Load<WeaponConfig>("""{ "$type": "WeaponConfig", "playerShootData": { "muzzleFlash": "Shotgun" } }""").PlayerShootData;
        var template = MuzzleFlashPrefabCatalog.Get(MuzzleFlashPrefabCatalog.Shotgun).Instantiate().GetComponentsInChildren<ParticleSystem>();
        var muzzle = new GameObject("Muzzle").Transform;
        using var playback = new MuzzleFlashPlayback();

        playback.Rebuild(shootData, muzzle, layerOverride: 16, sizeScale);

        var systems = playback.MuzzleFlash!.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(template.Count, systems.Count);
        // Systems are paired by index, which works because both hierarchies come from one prefab
        // and are walked alike.
        for (var i = 0; i < systems.Count; i++)
        {
            Assert.Equal(template[i].StartSize.Max * sizeScale, systems[i].StartSize.Max, 4);
            Assert.Equal(template[i].StartSpeed.Max * sizeScale, systems[i].StartSpeed.Max, 4);
            Assert.Equal(16, systems[i].GameObject.Layer);
        }
    }
}
