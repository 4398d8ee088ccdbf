/*
 * Play puts the ring back to its start and shows it, Update advances the time, and Apply turns the
 * progress from 0 to 1 into scale and opacity. The renderer is hidden again when the progress
 * reaches 1 or the component is disabled. LandmineExplosionEffect polls IsPlaying to learn when
 * the ring is done.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Abilities.Landmines;

/// <summary>A flat ring on the ground that races outwards from a blast and fades as it grows.</summary>
public sealed class ExplosionShockRing : Component
{
    private float _elapsed;

    internal MeshRenderer? Renderer { get; set; }
    internal float StartRadius { get; set; } = 0.2f;
    internal float EndRadius { get; set; } = 2.6f;
    internal float Duration { get; set; } = 0.35f;
    internal Color Color { get; set; } = Color.White;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        _elapsed = 0f;
        IsPlaying = true;
        Apply(0f);
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        if (Renderer is { IsDestroyed: false })
            Renderer.Enabled = false;
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        _elapsed += Time.DeltaTime;
        // A duration of zero or less counts as finished at once, which also avoids the division.
        var t = Duration > 0f ? Math.Clamp(_elapsed / Duration, 0f, 1f) : 1f;
        Apply(t);
        if (t < 1f)
            return;
        IsPlaying = false;
        if (Renderer is { IsDestroyed: false })
            Renderer.Enabled = false;
    }

    private void Apply(float t)
    {
        if (Renderer is not { IsDestroyed: false })
            return;
        // The growth starts fast and slows down: at half time it is 0.75 of the way, a radius of
        // 2.0 with the defaults, while the opacity has fallen by just half.
        var eased = 1f - (1f - t) * (1f - t);
        var radius = StartRadius + (EndRadius - StartRadius) * eased;
        Renderer.Enabled = true;
        Renderer.Transform.LocalScale = new Vector3(radius, 1f, radius);
        Renderer.Tint = Color.WithAlpha(Color.A * (1f - t));
    }
}
