using System.Numerics;
using Engine.Core;
using Engine.Effects;

namespace Game.Player.Shooting;

/// <summary>
/// The active weapon's muzzle flash: one instance of its flash template kept at the muzzle, stopped
/// between shots and replayed from the start on each shot (a flash's light follows its particles).
/// </summary>
public sealed class MuzzleFlashPlayback : IDisposable
{
    private readonly List<ParticleSystem> _particleSystems = new();
    private GameObject? _muzzleFlash;

    public GameObject? MuzzleFlash => _muzzleFlash;

    /// <summary>
    /// Puts a new flash at the muzzle (on the override layer when it is 0 or more) and keeps it
    /// stopped; without shoot data, a flash template or a muzzle point the previous one stays.
    /// </summary>
    /// <param name="sizeScale">How large the flash bursts: 1 as made; less in first person, where it bursts a hand's length from the eye.</param>
    public void Rebuild(PlayerShootData? shootData, Transform? muzzlePoint, int layerOverride, float sizeScale = 1f)
    {
        var template = shootData?.MuzzleFlashPrefab;
        if (template == null || muzzlePoint == null || muzzlePoint.GameObject.IsDestroyed)
            return;

        Dispose();
        _muzzleFlash = template.Instantiate(muzzlePoint, root => root.Transform.SetLocalPositionAndRotation(default, Quaternion.Identity));
        _muzzleFlash.GetComponentsInChildren(_particleSystems, includeInactive: true);
        if (layerOverride >= 0)
            ApplyLayer(_muzzleFlash, layerOverride);
        if (sizeScale != 1f)
            Scale(sizeScale);
        StopAndClear();
    }

    public void Play()
    {
        if (_muzzleFlash == null)
            return;
        StopAndClear();
        foreach (var particleSystem in _particleSystems)
            particleSystem.Play();
    }

    public void Dispose()
    {
        if (_muzzleFlash is { IsDestroyed: false })
            _muzzleFlash.Destroy();
        _muzzleFlash = null;
        _particleSystems.Clear();
    }

    private void StopAndClear()
    {
        foreach (var particleSystem in _particleSystems)
            particleSystem.Stop(clear: true);
    }

    /// <summary>Particles keep their sizes whatever the hierarchy's scale, so the fresh instance's own sizes, speeds and spread are scaled.</summary>
    private void Scale(float sizeScale)
    {
        foreach (var particleSystem in _particleSystems)
        {
            particleSystem.StartSize = Scaled(particleSystem.StartSize, sizeScale);
            particleSystem.StartSpeed = Scaled(particleSystem.StartSpeed, sizeScale);
            particleSystem.Shape.Radius *= sizeScale;
        }
    }

    private static FloatRange Scaled(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    private static void ApplyLayer(GameObject gameObject, int layer)
    {
        gameObject.Layer = layer;
        foreach (var child in gameObject.Transform.Children)
            ApplyLayer(child.GameObject, layer);
    }
}
