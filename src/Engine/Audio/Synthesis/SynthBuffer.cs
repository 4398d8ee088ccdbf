/*
 * Synthesizes tones into one float array: Add runs an oscillator through a pitch slide, vibrato,
 * optional filters and a volume envelope, and sums the result onto what is already there. Once the
 * tones are added, Normalize can bring the sum to a chosen peak, and ToClip takes a copy for
 * playback. The noise state belongs to the buffer and advances with each noise sample, so the
 * order in which noise tones are added changes the result.
 */
using System.Runtime.CompilerServices;

namespace Engine.Audio.Synthesis;

/// <summary>
/// A sheet of samples that tones are rendered onto, summed. A looping buffer wraps whatever runs
/// past its end round to its start, so a track loops without a click. Noise is seeded, so every
/// start-up makes the same sounds.
/// </summary>
public sealed class SynthBuffer
{
    private const float TwoPi = MathF.PI * 2f;
    /// <summary>
    /// Seconds of linear fade at a tone's end, 176 samples at 44100 Hz, so a tone that has not
    /// decayed to silence does not stop with a click.
    /// </summary>
    private const float EndFade = 0.004f;
    /// <summary>
    /// Must be a power of two, because Add masks the sample index with this value minus one.
    /// </summary>
    private const int FilterUpdateSamples = 16;
    private const float SamplePeriod = 1f / AudioMixer.SampleRate;

    private readonly float[] _samples;
    private readonly bool _loop;
    private uint _noise;

    public SynthBuffer(float seconds, bool loop = false, uint seed = 1)
    {
        // At least one sample, so the wrap in Add never divides by zero.
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * AudioMixer.SampleRate))];
        _loop = loop;
        // The shifts and XORs in NextNoise turn zero into zero, so a zero seed would give a
        // constant instead of noise.
        _noise = seed == 0 ? 1u : seed;
    }

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Renders the tone onto the buffer from <paramref name="start"/> seconds.</summary>
    /// <remarks>Compiled optimised from the first call: start-up renders millions of samples through it once.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in Tone tone, float start = 0f)
    {
        var count = (int)(tone.Duration * AudioMixer.SampleRate);
        if (count <= 0 || tone.Volume == 0f)
            return;
        var offset = (int)MathF.Round(start * AudioMixer.SampleRate);
        var frequency = tone.Frequency;
        // One multiplication per sample covers the whole slide: 440 to 880 Hz over 44100 samples
        // gives a step of 2^(1/44100). An end left at zero gives a step of 1, which holds the
        // start value.
        var frequencyStep = SlideStep(tone.Frequency, tone.EndFrequency, count);
        var cutoff = tone.Cutoff;
        var cutoffStep = SlideStep(tone.Cutoff, tone.EndCutoff, count);
        var pulseWidth = tone.PulseWidth > 0f ? tone.PulseWidth : 0.5f;
        var highPassCoefficient = tone.HighPass > 0f ? MathF.Exp(-TwoPi * tone.HighPass / AudioMixer.SampleRate) : 0f;
        var attackSamples = (int)(tone.Attack * AudioMixer.SampleRate);
        var decayStep = MathF.Exp(-tone.DecayRate / AudioMixer.SampleRate);
        var fadeSamples = (int)(EndFade * AudioMixer.SampleRate);
        var decay = 1f;
        var phase = 0f;
        var lowPassAlpha = 1f;
        var lowPassed = 0f;
        var highPassInput = 0f;
        var highPassed = 0f;
        for (var i = 0; i < count; i++)
        {
            var vibrato = tone.Vibrato > 0f ? 1f + tone.Vibrato * MathF.Sin(TwoPi * tone.VibratoRate * i * SamplePeriod) : 1f;
            var sample = Oscillate(tone.Waveform, phase, pulseWidth);
            // Vibrato bends only the phase advance, so the slide of the frequency itself is not
            // disturbed.
            phase += frequency * vibrato * SamplePeriod;
            if (phase >= 1f)
                phase -= MathF.Floor(phase);
            frequency *= frequencyStep;

            if (cutoff > 0f)
            {
                // The exponential is costly, so the coefficient is refreshed every 16 samples
                // while the cutoff slides on each one. Sample 0 passes the test, so the initial 1
                // is replaced before use.
                if ((i & (FilterUpdateSamples - 1)) == 0)
                    lowPassAlpha = 1f - MathF.Exp(-TwoPi * cutoff * SamplePeriod);
                lowPassed += lowPassAlpha * (sample - lowPassed);
                sample = lowPassed;
                cutoff *= cutoffStep;
            }

            if (highPassCoefficient > 0f)
            {
                // Passes changes in the input and lets a constant level die away.
                highPassed = highPassCoefficient * (highPassed + sample - highPassInput);
                highPassInput = sample;
                sample = highPassed;
            }

            var level = decay;
            // Decay stays at 1 during the attack, so the fall begins from full level once the ramp
            // ends.
            if (i < attackSamples)
                level *= (float)i / attackSamples;
            else
                decay *= decayStep;
            var remaining = count - i;
            if (remaining < fadeSamples)
                level *= (float)remaining / fadeSamples;

            var index = offset + i;
            // In a looping buffer of 1000 samples, index 1003 lands on 3; without looping the rest
            // of the tone is dropped.
            if (index >= _samples.Length)
            {
                if (!_loop)
                    break;
                index %= _samples.Length;
            }

            _samples[index] += sample * tone.Volume * level;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        // A silent buffer has no peak to scale from, and dividing by it would fill the samples
        // with NaN.
        if (loudest <= 0f)
            return;
        var gain = peak / loudest;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= gain;
    }

    /// <summary>
    /// Cloned because AudioClip keeps the array it is given; later calls to Add or Normalize must
    /// not alter the clip.
    /// </summary>
    public AudioClip ToClip(string name) => new(name, (float[])_samples.Clone());

    /// <summary>The factor per sample that slides a value exponentially from one end to the other over the count.</summary>
    private static float SlideStep(float from, float to, int count) =>
        from <= 0f || to <= 0f || from == to ? 1f : MathF.Pow(to / from, 1f / count);

    /// <summary>
    /// Expects a phase from 0 up to 1. The triangle, for example, runs from -1 at phase 0 to 1 at
    /// 0.5 and back.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Oscillate(Waveform waveform, float phase, float pulseWidth) => waveform switch
    {
        Waveform.Sine => MathF.Sin(TwoPi * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < pulseWidth ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => NextNoise(),
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
