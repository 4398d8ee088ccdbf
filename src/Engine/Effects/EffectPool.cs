using System.Numerics;
using Engine.Core;

namespace Engine.Effects;

/// <summary>
/// Copies of a one-shot effect template (a prefab whose objects carry particle systems and perhaps
/// a light flash), played at a place and taken back by the runtime's <see cref="EffectsSystem"/>
/// once none of their systems is alive and no flash shines. Taken-back copies wait inactive for
/// the next play; warmed up ahead of time, playing allocates nothing. Copies destroyed with their
/// scene are forgotten.
/// </summary>
public sealed class EffectPool : IDisposable
{
    private readonly Stack<EffectInstance> _idle = new();
    private readonly List<EffectInstance> _playing = new();
    private readonly Transform? _parent;
    private readonly EffectsSystem _system;

    public EffectPool(Prefab template, int warmUp = 0, Transform? parent = null)
    {
        Template = template;
        _parent = parent;
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        _system = EffectsSystem.For(runtime);
        _system.Add(this);
        for (var i = 0; i < warmUp; i++)
        {
            var instance = Create();
            instance.Root.SetActive(false);
            _idle.Push(instance);
        }
    }

    public Prefab Template { get; }

    public int PlayingCount => _playing.Count;

    public int IdleCount => _idle.Count;

    public GameObject Play(Vector3 position) => Play(position, Quaternion.Identity);

    /// <summary>Plays a copy at the place and returns its root.</summary>
    public GameObject Play(Vector3 position, Quaternion rotation)
    {
        var instance = Rent();
        instance.Root.Transform.SetPositionAndRotation(position, rotation);
        instance.Root.SetActive(true);
        instance.Play();
        _playing.Add(instance);
        return instance.Root;
    }

    /// <summary>Takes back every copy that has finished; the effects system calls it once a frame.</summary>
    internal void ReturnFinished()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var instance = _playing[i];
            var destroyed = instance.Root.IsDestroyed;
            if (!destroyed && instance.IsAlive)
                continue;
            _playing[i] = _playing[^1];
            _playing.RemoveAt(_playing.Count - 1);
            if (destroyed)
                continue;
            instance.Root.SetActive(false);
            _idle.Push(instance);
        }
    }

    public void Dispose() => _system.Remove(this);

    private EffectInstance Rent()
    {
        while (_idle.Count > 0)
        {
            var instance = _idle.Pop();
            if (!instance.Root.IsDestroyed)
                return instance;
        }

        return Create();
    }

    private EffectInstance Create() => new(Template.Instantiate(_parent));
}
