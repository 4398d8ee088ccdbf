using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// Flashes the enemy's renderers red when it is hit, fading out within about a tenth of a second.
/// Without assigned renderers it takes every renderer below its object, inactive ones included.
/// </summary>
public sealed class EnemyHitFlashView : Component
{
    /// <summary>The red a hit paints the enemy at the start of the flash.</summary>
    public static readonly Color FlashColor = new(1f, 0.15f, 0.15f, 1f);

    private readonly List<MeshRenderer> _renderers = new();
    private readonly Color _flashColor = FlashColor;
    private readonly float _duration = 0.12f;
    private EnemyHitFlashPlayback? _playback;

    public void Play() => _playback?.Play();

    internal void SetRenderers(IEnumerable<MeshRenderer> renderers)
    {
        _renderers.Clear();
        _renderers.AddRange(renderers);
    }

    protected override void Awake()
    {
        if (_renderers.Count == 0)
            GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _playback = new EnemyHitFlashPlayback(_renderers, _flashColor, _duration);
    }

    protected override void Update() => _playback?.Tick(Time.DeltaTime);

    protected override void OnDisable() => _playback?.Clear();
}
