namespace Engine.Audio;

/// <summary>One clip being played: where it is and how loud.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public int Position;
    public float Gain;

    public readonly bool IsPlaying => Clip != null;

    public void Start(AudioClip clip, float gain)
    {
        Clip = clip;
        Position = 0;
        Gain = gain;
    }

    public void Stop()
    {
        Clip = null;
        Position = 0;
    }

    /// <summary>Adds the next samples of the clip into the output at the gain; a looping voice wraps, another stops at its end.</summary>
    public void MixInto(Span<float> output, float gain, bool loop)
    {
        var clip = Clip;
        if (clip == null)
            return;
        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            Stop();
            return;
        }

        var written = 0;
        while (written < output.Length)
        {
            var count = Math.Min(output.Length - written, samples.Length - Position);
            var source = samples.Slice(Position, count);
            var target = output.Slice(written, count);
            for (var i = 0; i < count; i++)
                target[i] += source[i] * gain;
            written += count;
            Position += count;
            if (Position < samples.Length)
                continue;
            if (!loop)
            {
                Stop();
                return;
            }

            Position = 0;
        }
    }

    /// <summary>Moves on without sound, as when the mix is not heard.</summary>
    public void Skip(int sampleCount, bool loop)
    {
        var clip = Clip;
        if (clip == null)
            return;
        if (clip.SampleCount == 0)
        {
            Stop();
            return;
        }

        var position = Position + sampleCount;
        if (position < clip.SampleCount)
            Position = position;
        else if (loop)
            Position = position % clip.SampleCount;
        else
            Stop();
    }
}
