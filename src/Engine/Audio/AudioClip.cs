namespace Engine.Audio;

/// <summary>A mono sound held as samples in -1..1 at the mixer's rate; the engine owns the data, the backend only plays the mix.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleCount => _samples.Length;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => Name;
}
