using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene: the mix is heard only while an enabled listener is active. The global
/// <see cref="Pause"/> and <see cref="Volume"/> act on everything the current runtime plays.
/// </summary>
public sealed class AudioListener : Component
{
    private AudioMixer? _mixer;

    private static AudioMixer Mixer => Runtime.Current?.Audio ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>Holds every source where it is and silences the mix until cleared.</summary>
    public static bool Pause
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    /// <summary>The master volume of the mix, 0..1.</summary>
    public static float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    protected internal override void OnEnable()
    {
        _mixer = Runtime.Current?.Audio;
        _mixer?.Add(this);
    }

    protected internal override void OnDisable()
    {
        _mixer?.Remove(this);
        _mixer = null;
    }
}
