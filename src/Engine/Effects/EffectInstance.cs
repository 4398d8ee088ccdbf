using Engine.Core;

namespace Engine.Effects;

/// <summary>One copy of a pooled effect with its particle systems and flashes looked up once.</summary>
internal sealed class EffectInstance
{
    private readonly ParticleSystem[] _systems;
    private readonly LightFlash[] _flashes;

    public EffectInstance(GameObject root)
    {
        Root = root;
        _systems = root.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToArray();
        _flashes = root.GetComponentsInChildren<LightFlash>(includeInactive: true).ToArray();
    }

    public GameObject Root { get; }

    /// <summary>Some system still emits or has particles, or some flash still shines.</summary>
    public bool IsAlive
    {
        get
        {
            foreach (var system in _systems)
            {
                if (system.IsAlive)
                    return true;
            }

            foreach (var flash in _flashes)
            {
                if (flash.IsPlaying)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Starts whatever enabling the copy did not start by itself.</summary>
    public void Play()
    {
        foreach (var system in _systems)
            system.Play();
        foreach (var flash in _flashes)
        {
            if (!flash.IsPlaying)
                flash.Play();
        }
    }
}
