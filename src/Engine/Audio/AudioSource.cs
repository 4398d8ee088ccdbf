using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip into the runtime's mix: <see cref="Play"/> starts its own clip from the beginning
/// (looping if asked), <see cref="PlayOneShot"/> adds a clip that plays once over whatever already
/// plays, up to <see cref="MaxOneShots"/> at a time (the oldest gives way). Sources are not
/// positional: every source is heard at its volume wherever it is. A disabled source is silent and
/// forgets what it was playing.
/// </summary>
public sealed class AudioSource : Component
{
    public const int MaxOneShots = 24;

    private readonly AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private AudioVoice _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private AudioMixer? _mixer;

    /// <summary>The clip <see cref="Play"/> plays; giving a source another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            _voice.Stop();
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether the source's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _voice.IsPlaying;

    public int PlayingOneShotCount
    {
        get
        {
            var count = 0;
            foreach (var voice in _oneShots)
            {
                if (voice.IsPlaying)
                    count++;
            }

            return count;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the clips of the one-shots still playing.</summary>
    public void GetPlayingOneShots(List<AudioClip> results)
    {
        results.Clear();
        foreach (var voice in _oneShots)
        {
            if (voice.Clip != null)
                results.Add(voice.Clip);
        }
    }

    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled)
            return;
        _voice.Start(_clip, 1f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voice.Stop();
        for (var i = 0; i < _oneShots.Length; i++)
            _oneShots[i].Stop();
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        var slot = 0;
        var furthest = -1;
        for (var i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].IsPlaying)
            {
                slot = i;
                break;
            }

            if (_oneShots[i].Position > furthest)
            {
                furthest = _oneShots[i].Position;
                slot = i;
            }
        }

        _oneShots[slot].Start(clip, Math.Max(0f, volumeScale));
    }

    internal void MixInto(Span<float> output)
    {
        _voice.MixInto(output, _volume, Loop);
        for (var i = 0; i < _oneShots.Length; i++)
            _oneShots[i].MixInto(output, _volume * _oneShots[i].Gain, loop: false);
    }

    internal void Skip(int sampleCount)
    {
        _voice.Skip(sampleCount, Loop);
        for (var i = 0; i < _oneShots.Length; i++)
            _oneShots[i].Skip(sampleCount, loop: false);
    }

    protected internal override void OnEnable()
    {
        _mixer = Runtime.Current?.Audio;
        _mixer?.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        _mixer?.Remove(this);
        _mixer = null;
    }
}
