/*
 * Checks the mixer sample by sample: how sources, one-shots, the listener and the limiter shape
 * the output, and how much sound a frame produces. The constructor puts a listener and a source on
 * one object. Most tests start clips and pull samples straight from Runtime.Audio through Render,
 * without playing a frame, so every clip position is known exactly. The frame test goes the other
 * way and counts what a sink is given.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

/// <summary>Sources of constant clips, so every rendered sample says which clips are sounding and how loud.</summary>
public sealed class AudioMixerTests : RuntimeHarness
{
    private readonly AudioSource _source;
    private readonly AudioListener _listener;

    public AudioMixerTests()
    {
        var gameObject = new GameObject("Speaker");
        _listener = gameObject.AddComponent<AudioListener>();
        _source = gameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }

    private static AudioClip Constant(float value, int samples) => new($"constant {value}", Enumerable.Repeat(value, samples).ToArray());

    /// <summary>
    /// Each call moves the playing clips on by the number of samples asked for, so successive calls
    /// in a test continue where the last one stopped.
    /// </summary>
    private float[] Render(int samples)
    {
        var output = new float[samples];
        Runtime.Audio.Render(output);
        return output;
    }

    /// <summary>
    /// Sample 0 has both shots: 0.5 * (0.2 + 0.1 * 2) = 0.2. By sample 60 the 50-sample shot is
    /// over, leaving 0.1, and by 120 both are.
    /// </summary>
    [Fact]
    public void OneShotsOverlapOnOneSourceAndEachStopsAtItsEnd()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Constant(0.2f, 100));
        _source.PlayOneShot(Constant(0.1f, 50), volumeScale: 2f);

        var mix = Render(150);

        Assert.Equal(0.5f * (0.2f + 0.2f), mix[0], 5);
        Assert.Equal(0.5f * 0.2f, mix[60], 5);
        Assert.Equal(0f, mix[120]);
        Assert.Equal(0, _source.PlayingOneShotCount);
    }

    /// <summary>
    /// The ramp starts again after its third sample, with 0.05 from the one-shot on top. That shot
    /// still has 995 samples left at Stop, so the silence shows it was cut off.
    /// </summary>
    [Fact]
    public void ALoopingClipWrapsAndStopSilencesTheClipAndItsOneShots()
    {
        _source.Clip = new AudioClip("ramp", [0.1f, 0.2f, 0.3f]);
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Constant(0.05f, 1000));

        Assert.Equal([0.15f, 0.25f, 0.35f, 0.15f, 0.25f], Render(5), new FloatTolerance(1e-5f));
        Assert.True(_source.IsPlaying);

        _source.Stop();

        Assert.All(Render(10), sample => Assert.Equal(0f, sample));
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// Pausing keeps the position: after 0.1 and two silent samples comes 0.2. Without an enabled
    /// listener the clip moves on, so 0.3 is lost unheard and 0.4 follows, which is also the clip's
    /// end.
    /// </summary>
    [Fact]
    public void APausedListenerHoldsEverySourceInPlaceAndAMissingOneLetsThemPlayOnUnheard()
    {
        _source.Clip = new AudioClip("ramp", [0.1f, 0.2f, 0.3f, 0.4f]);
        _source.Play();
        Render(1);

        AudioListener.Pause = true;
        Assert.All(Render(2), sample => Assert.Equal(0f, sample));
        AudioListener.Pause = false;
        Assert.Equal(0.2f, Render(1)[0], 5);

        _listener.Enabled = false;
        Assert.Equal(0f, Render(1)[0]);
        _listener.Enabled = true;
        Assert.Equal(0.4f, Render(1)[0], 5);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// 24 shots add up to 16.8, or 4.2 at quarter volume, and must still stay within the ceiling.
    /// Up to the knee the limiter must leave the mix unchanged, so the exact value is checked only
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 24)]
    [InlineData(0.25f, 24)]
    public void TheMasterVolumeScalesTheMixAndTheLimiterKeepsItBelowFullScale(float volume, int shots)
    {
        AudioListener.Volume = volume;
        for (var i = 0; i < shots; i++)
            _source.PlayOneShot(Constant(0.7f, 10));

        var peak = Render(10).Max(MathF.Abs);

        Assert.InRange(peak, 0f, SoftLimiter.Ceiling);
        if (shots * 0.7f * volume <= SoftLimiter.Knee)
            Assert.Equal(shots * 0.7f * volume, peak, 5);
    }

    /// <summary>
    /// Sixty default frames give one second of samples, but the half-second frame adds no more than
    /// MaxBlockSamples.
    /// </summary>
    [Fact]
    public void EachFrameRendersItsOwnLengthOfSoundToTheSinks()
    {
        var sink = new CountingSink();
        Runtime.Audio.AddSink(sink);

        Frames(60);
        Frame(0.5f);

        Assert.Equal(AudioMixer.SampleRate + AudioMixer.MaxBlockSamples, sink.Samples);
    }

    /// <summary>
    /// Disabling drops the clip that was playing, and neither kind of play call takes effect while
    /// the source is disabled.
    /// </summary>
    [Fact]
    public void ADisabledSourceForgetsItsClipAndIgnoresPlayCalls()
    {
        _source.Clip = Constant(0.3f, 100);
        _source.Play();
        _source.Enabled = false;
        _source.Play();
        _source.PlayOneShot(Constant(0.3f, 100));

        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, Render(1)[0]);
    }

    private sealed class CountingSink : IAudioSink
    {
        public long Samples { get; private set; }

        public void Write(ReadOnlySpan<float> samples) => Samples += samples.Length;
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
