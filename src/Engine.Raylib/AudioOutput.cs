using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound card. Opening it may fail (no sound card, as under a virtual display); the mixer then
/// runs all the same, its output is discarded, the log says so once, and no further device call is
/// made. With a device, the mixer's blocks are queued and fed to a Raylib audio stream from the
/// frame loop, a chunk at a time, whenever the stream has played one of its buffers.
/// </summary>
public sealed class AudioOutput : IAudioSink, IDisposable
{
    private const int ChunkSamples = 2048;
    private const int QueueCapacity = ChunkSamples * 8;

    private readonly short[] _queue = new short[QueueCapacity];
    private readonly short[] _chunk = new short[ChunkSamples];
    private AudioStream _stream;
    private AudioMixer? _mixer;
    private int _queueStart;
    private int _queued;

    private AudioOutput(bool available, AudioStream stream)
    {
        Available = available;
        _stream = stream;
    }

    public bool Available { get; private set; }

    public static AudioOutput Open()
    {
        try
        {
            RaylibApi.InitAudioDevice();
            if (RaylibApi.IsAudioDeviceReady())
            {
                RaylibApi.SetAudioStreamBufferSizeDefault(ChunkSamples);
                var stream = RaylibApi.LoadAudioStream(AudioMixer.SampleRate, 16, 1);
                if (RaylibApi.IsAudioStreamValid(stream))
                {
                    RaylibApi.PlayAudioStream(stream);
                    return new AudioOutput(true, stream);
                }

                RaylibApi.CloseAudioDevice();
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"The audio device failed to open: {error.Message}");
        }

        Log.Info("Audio device unavailable; the game is mixed but plays silent.");
        return new AudioOutput(false, default);
    }

    /// <summary>Plays what <paramref name="mixer"/> renders from now on (nothing without a device).</summary>
    public void Attach(AudioMixer mixer)
    {
        if (!Available || _mixer != null)
            return;
        _mixer = mixer;
        mixer.AddSink(this);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        if (!Available)
            return;
        Enqueue(samples);
        FeedStream();
    }

    public void Dispose()
    {
        _mixer?.RemoveSink(this);
        _mixer = null;
        if (!Available)
            return;
        Available = false;
        RaylibApi.StopAudioStream(_stream);
        RaylibApi.UnloadAudioStream(_stream);
        RaylibApi.CloseAudioDevice();
    }

    /// <summary>Keeps the newest samples when the stream falls behind, so the delay never grows.</summary>
    private void Enqueue(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (_queued == QueueCapacity)
            {
                _queueStart = (_queueStart + 1) % QueueCapacity;
                _queued--;
            }

            _queue[(_queueStart + _queued) % QueueCapacity] = (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
            _queued++;
        }
    }

    private unsafe void FeedStream()
    {
        while (_queued >= ChunkSamples && RaylibApi.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < ChunkSamples; i++)
                _chunk[i] = _queue[(_queueStart + i) % QueueCapacity];
            _queueStart = (_queueStart + ChunkSamples) % QueueCapacity;
            _queued -= ChunkSamples;
            fixed (short* data = _chunk)
                RaylibApi.UpdateAudioStream(_stream, data, ChunkSamples);
        }
    }
}
