using System.Collections;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// A set of ids (exact, case-sensitive) that enumerates them in the order they were first added,
/// which is the order the progress record keeps them in.
/// </summary>
public sealed class OrderedIdSet : IReadOnlyCollection<string>
{
    private readonly List<string> _ordered = new();
    private readonly HashSet<string> _members = new(StringComparer.Ordinal);

    public int Count => _ordered.Count;

    /// <returns>False when the id was already in the set; it keeps its place.</returns>
    public bool Add(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!_members.Add(id))
            return false;
        _ordered.Add(id);
        return true;
    }

    public bool Contains(string? id) => id != null && _members.Contains(id);

    public void Clear()
    {
        _ordered.Clear();
        _members.Clear();
    }

    public List<string>.Enumerator GetEnumerator() => _ordered.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
