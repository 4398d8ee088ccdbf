namespace Engine.Audio;

/// <summary>
/// The runtime's mixer. At the end of every frame it renders as many samples as the frame lasted
/// (unscaled time, so a game paused by time scale still hears its menus unless the listener is
/// paused) from every active source, applies the master volume and the soft limiter, and hands the
/// block to its sinks (the sound card, a WAV file). With no enabled listener, or while paused, the
/// block is silent; paused sources hold their place, unheard ones move on. Nothing allocates per frame.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>The longest block one frame renders (a fifth of a second); longer frames drop the rest.</summary>
    public const int MaxBlockSamples = SampleRate / 5;

    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<IAudioSink> _sinks = new();
    private readonly float[] _block = new float[MaxBlockSamples];
    private double _owedSamples;
    private float _volume = 1f;

    public bool Paused { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Listeners enabled on active objects.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddSink(IAudioSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        if (!_sinks.Contains(sink))
            _sinks.Add(sink);
    }

    public void RemoveSink(IAudioSink sink) => _sinks.Remove(sink);

    /// <summary>Renders the samples of <paramref name="seconds"/> (carrying the fraction to the next frame) and gives them to the sinks.</summary>
    public void RenderFrame(float seconds)
    {
        _owedSamples += Math.Max(0f, seconds) * (double)SampleRate;
        var count = (int)Math.Min(_owedSamples, MaxBlockSamples);
        _owedSamples = Math.Min(_owedSamples - count, 1.0);
        if (count <= 0)
            return;
        var block = _block.AsSpan(0, count);
        Render(block);
        for (var i = 0; i < _sinks.Count; i++)
            _sinks[i].Write(block);
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix and advances every source by as many.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (Paused)
            return;
        if (_listeners.Count == 0)
        {
            for (var i = 0; i < _sources.Count; i++)
                _sources[i].Skip(output.Length);
            return;
        }

        for (var i = 0; i < _sources.Count; i++)
            _sources[i].MixInto(output);
        var volume = _volume;
        for (var i = 0; i < output.Length; i++)
            output[i] = SoftLimiter.Apply(output[i] * volume);
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    internal void Remove(AudioListener listener) => _listeners.Remove(listener);
}
