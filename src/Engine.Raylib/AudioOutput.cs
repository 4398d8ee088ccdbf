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

    private readonly SampleQueue _queue = new(QueueCapacity);
    private readonly short[] _chunk = new short[ChunkSamples];
    private AudioStream _stream;
    private AudioMixer? _mixer;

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
        _queue.Enqueue(samples);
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

    private unsafe void FeedStream()
    {
        while (_queue.Count >= ChunkSamples && RaylibApi.IsAudioStreamProcessed(_stream) && _queue.TryDequeue(_chunk))
        {
            fixed (short* data = _chunk)
                RaylibApi.UpdateAudioStream(_stream, data, ChunkSamples);
        }
    }
}
