namespace Engine.Audio.Synthesis;

/// <summary>
/// One synthesized sound event: a waveform whose pitch slides from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> (exponentially), shaped by a linear attack and an exponential decay
/// that reaches silence at <see cref="Duration"/>, then through a low-pass filter whose cutoff
/// slides too, and an optional high-pass.
/// </summary>
public readonly record struct Tone
{
    public Waveform Waveform { get; init; }

    /// <summary>Hertz at the start; noise ignores it.</summary>
    public float Frequency { get; init; }

    /// <summary>Hertz at the end; the start frequency when not set.</summary>
    public float EndFrequency { get; init; }

    public float Duration { get; init; }

    public float Volume { get; init; }

    public float Attack { get; init; }

    /// <summary>How fast the level falls after the attack: larger is a quicker, more percussive fall; 0 holds then fades at the end.</summary>
    public float DecayRate { get; init; }

    /// <summary>Low-pass cutoff in hertz at the start; 0 leaves the sound unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Low-pass cutoff at the end; the start cutoff when not set.</summary>
    public float EndCutoff { get; init; }

    /// <summary>High-pass cutoff in hertz; 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>Vibrato depth as a fraction of the frequency, at <see cref="VibratoRate"/> hertz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Pulse width of the square wave, 0..1 (0.5 when not set).</summary>
    public float PulseWidth { get; init; }
}
