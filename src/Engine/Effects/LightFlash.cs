using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A point light that flares up and fades to nothing over <see cref="Duration"/> seconds of scaled
/// time, for muzzle flashes and explosions; it drives the <see cref="Rendering.Light"/> on its
/// object, which is switched off once the flash is over. Put one in an effect template (it plays
/// when enabled), or fire one from the runtime's pool with
/// <see cref="Play(Vector3, Color, float, float, float)"/>.
/// </summary>
public sealed class LightFlash : Component, IEffectSlot
{
    private Light? _light;
    private float _age;

    public Color Color { get; set; } = new(1f, 0.8f, 0.5f);

    /// <summary>Intensity at the start of the flash.</summary>
    public float Intensity { get; set; } = 3f;

    public float Range { get; set; } = 6f;

    public float Duration { get; set; } = 0.1f;

    /// <summary>Intensity multiplier over the flash, 0..1; none fades linearly to 0.</summary>
    public FloatCurve? Fade { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>The light on this object, added when missing.</summary>
    public Light Light => _light ??= GetComponent<Light>() ?? GameObject.AddComponent<Light>();

    int IEffectSlot.EffectSlot { get; set; } = -1;

    internal LightFlashPool? Pool { get; set; }

    /// <summary>Fires a pooled flash at a position; it goes back to the pool when it has faded.</summary>
    public static LightFlash Play(Vector3 position, Color color, float intensity, float range, float duration)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        var flash = EffectsSystem.For(runtime).FlashPool.Rent(runtime);
        flash.Transform.Position = position;
        flash.GameObject.SetActive(true);
        flash.Play(color, intensity, range, duration);
        return flash;
    }

    /// <summary>Creates pooled flashes ahead of time, so firing them later allocates nothing.</summary>
    public static void WarmUp(Runtime runtime, int count) => EffectsSystem.For(runtime).FlashPool.WarmUp(runtime, count);

    public void Play(Color color, float intensity, float range, float duration)
    {
        Color = color;
        Intensity = intensity;
        Range = range;
        Duration = duration;
        Play();
    }

    /// <summary>Starts the flash over from full intensity.</summary>
    public void Play()
    {
        var light = Light;
        light.Type = LightType.Point;
        light.Color = Color;
        light.Range = Range;
        light.Intensity = Intensity;
        light.Enabled = true;
        _age = 0f;
        IsPlaying = true;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
            return;
        _age += deltaTime;
        var t = Duration <= 0f ? 1f : _age / Duration;
        if (t >= 1f)
        {
            Finish();
            return;
        }

        Light.Intensity = Intensity * (Fade?.Evaluate(t) ?? 1f - t);
    }

    protected internal override void OnEnable()
    {
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Add(this);
        if (PlayOnEnable)
            Play();
        else if (!IsPlaying)
            Light.Enabled = false;
    }

    protected internal override void OnDisable()
    {
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Remove(this);
        if (IsPlaying)
            SwitchOff();
    }

    private void Finish()
    {
        SwitchOff();
        if (Pool == null)
            return;
        GameObject.SetActive(false);
        Pool.Return(this);
    }

    private void SwitchOff()
    {
        IsPlaying = false;
        Light.Intensity = 0f;
        Light.Enabled = false;
    }
}
