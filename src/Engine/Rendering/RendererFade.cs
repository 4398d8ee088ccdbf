namespace Engine.Rendering;

/// <summary>
/// Fades a group of renderers in and out. Below full opacity each renderer draws with a
/// see-through twin of its own material (<see cref="TransparentTwins"/>) at its tint's alpha; at
/// full opacity each gets its own material back. A material another system put on a renderer
/// meanwhile is left as it is.
/// </summary>
public sealed class RendererFade
{
    private readonly TransparentTwins _twins;
    private readonly List<MeshRenderer> _renderers;
    private readonly List<Material> _originals;

    /// <param name="twins">The see-through twins to draw with; fades that share one set batch together. A set of its own without one.</param>
    /// <param name="capacity">How many renderers it holds before its lists grow, for a fade warmed in a pool.</param>
    public RendererFade(TransparentTwins? twins = null, int capacity = 0)
    {
        _twins = twins ?? new TransparentTwins();
        _renderers = new List<MeshRenderer>(capacity);
        _originals = new List<Material>(capacity);
    }

    /// <summary>The current opacity, 1 when not faded.</summary>
    public float Alpha { get; private set; } = 1f;

    public int Count => _renderers.Count;

    /// <summary>Takes the renderers to fade from now on, replacing the ones before (which get their materials back).</summary>
    public void SetRenderers(IReadOnlyList<MeshRenderer> renderers)
    {
        SetAlpha(1f);
        _renderers.Clear();
        for (var i = 0; i < renderers.Count; i++)
            _renderers.Add(renderers[i]);
    }

    /// <summary>Sets the opacity of every renderer (clamped to 0..1); allocates only for a material it has not faded before.</summary>
    public void SetAlpha(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha >= 1f)
        {
            if (Alpha < 1f)
                Restore();
            Alpha = 1f;
            return;
        }

        if (Alpha >= 1f)
            Remember();
        Alpha = alpha;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsDestroyed)
                continue;
            var original = _originals[i];
            var current = renderer.Material ?? Material.Default;
            if (current == original || current == Twin(original))
                renderer.Material = Twin(original);
            renderer.Tint = renderer.Tint.WithAlpha(alpha);
        }
    }

    private void Remember()
    {
        _originals.Clear();
        for (var i = 0; i < _renderers.Count; i++)
            _originals.Add(_renderers[i].Material ?? Material.Default);
    }

    private void Restore()
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsDestroyed)
                continue;
            var original = _originals[i];
            if (renderer.Material == Twin(original))
                renderer.Material = original;
            renderer.Tint = renderer.Tint.WithAlpha(1f);
        }
    }

    private Material Twin(Material original) => _twins.For(original);
}
