namespace Engine.Rendering;

/// <summary>
/// A see-through twin of each opaque material (same colours, blended by alpha), made on first
/// request and kept, so that every fade sharing this set draws the same twin and batches together.
/// A material that is see-through already is its own twin.
/// </summary>
public sealed class TransparentTwins
{
    private readonly Dictionary<Material, Material> _twins = new();

    public Material For(Material original)
    {
        if (original.Transparent)
            return original;
        if (!_twins.TryGetValue(original, out var twin))
        {
            twin = new Material(original.Name + " (faded)", original.BaseColor)
            {
                EmissionColor = original.EmissionColor,
                Unlit = original.Unlit,
                Transparent = true,
            };
            _twins[original] = twin;
        }

        return twin;
    }
}
