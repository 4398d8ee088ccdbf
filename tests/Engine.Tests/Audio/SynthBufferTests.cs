/*
 * Checks the synthesizer by reading rendered samples: placing and wrapping tones, seeded noise,
 * normalizing, note pitches and frequency sweeps. The tests add tones to a SynthBuffer and inspect
 * its Samples, choosing waveforms whose values are easy to predict. Times are turned into sample
 * positions with AudioMixer.SampleRate.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthBufferTests
{
    /// <summary>
    /// A square wave has the same magnitude throughout, so the absolute value of a sample equals
    /// the volume wherever in the period it falls.
    /// </summary>
    private static readonly Tone Beep = new() { Waveform = Waveform.Square, Frequency = 441f, Duration = 0.1f, Volume = 0.5f };

    /// <summary>
    /// The tone runs from 0.95 s to 1.05 s in a 1 s buffer. Looping puts the last 0.05 s at the
    /// start, where 0.02 s reads 0.5; otherwise that part is cut off.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void ATonePastTheEndWrapsRoundToTheStartOnlyInALoopingBuffer(bool loop, float atStart)
    {
        var buffer = new SynthBuffer(1f, loop);

        buffer.Add(Beep, start: 0.95f);

        Assert.Equal(0.5f, MathF.Abs(buffer.Samples[(int)(0.97f * AudioMixer.SampleRate)]), 4);
        Assert.Equal(atStart, MathF.Abs(buffer.Samples[(int)(0.02f * AudioMixer.SampleRate)]), 4);
        Assert.Equal(0f, buffer.Samples[(int)(0.5f * AudioMixer.SampleRate)]);
    }

    /// <summary>
    /// The second buffer stays as it was and serves as the reference. Normalizing has to scale all
    /// samples alike, so the ratio of two samples must survive it.
    /// </summary>
    [Fact]
    public void TheSameSeedMakesTheSameNoiseAndNormalizingSetsTheLoudestSample()
    {
        var noise = new Tone { Waveform = Waveform.Noise, Duration = 0.2f, Volume = 3f, DecayRate = 10f, Cutoff = 2000f, EndCutoff = 200f };
        var first = new SynthBuffer(0.2f, seed: 7);
        var second = new SynthBuffer(0.2f, seed: 7);
        first.Add(noise);
        second.Add(noise);
        Assert.True(first.Samples.SequenceEqual(second.Samples));

        first.Normalize(0.4f);

        Assert.Equal(0.4f, first.Samples.ToArray().Max(MathF.Abs), 5);
        Assert.Equal(second.Samples[100] / second.Samples[200], first.Samples[100] / first.Samples[200], 3);
    }

    /// <summary>
    /// Twelve notes halve or double the frequency. Note 60 is nine below 69, so 440 * 2^(-9/12) =
    /// 261.626.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.626f)]
    public void NotesAreEqualTemperedFromTheAAt440Hertz(int note, float hertz) =>
        Assert.Equal(hertz, Pitch.Frequency(note), 2);

    /// <summary>
    /// Crossings are counted in equally long windows at both ends. The ranges leave room for the
    /// pitch moving within each window.
    /// </summary>
    [Fact]
    public void APitchSweepFallsFromItsStartToItsEndFrequency()
    {
        var buffer = new SynthBuffer(1f);
        buffer.Add(new Tone { Waveform = Waveform.Saw, Frequency = 800f, EndFrequency = 100f, Duration = 1f, Volume = 1f });

        Assert.InRange(Crossings(buffer.Samples[..4410]), 65, 80);
        Assert.InRange(Crossings(buffer.Samples[^4410..]), 8, 14);
    }

    /// <summary>Upward zero crossings: one per period of a saw.</summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // A sample of exactly zero is counted once: 0.2, 0, -0.1 matches at the zero and not
            // again after it.
            if (samples[i - 1] > 0f && samples[i] <= 0f)
                count++;
        }

        return count;
    }
}
