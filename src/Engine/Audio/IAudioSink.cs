namespace Engine.Audio;

/// <summary>Takes the mixer's output, one block of mono samples at <see cref="AudioMixer.SampleRate"/> per frame.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> samples);
}
