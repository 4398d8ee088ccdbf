/*
 * Turns a theme's text patterns into one audio clip. Compose works out the timing, then walks the
 * chords bar by bar and has the drum, bass, pad and lead helpers each add their tones to the same
 * buffer at absolute times in seconds. Note translates scale degrees into MIDI notes for the three
 * pitched parts. Levelling comes last, once the buffer holds every layer.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.Content.Sounds;

/// <summary>Plays a <see cref="MusicTheme"/> onto a looping buffer: drums, a bass line, a soft chord pad and the lead.</summary>
internal static class MusicComposer
{
    public const float MusicPeak = 0.3f;

    /// <summary>
    /// Semitones above the key's root for degrees 1 to 7; Note relies on the array length to know
    /// when a degree passes the octave.
    /// </summary>
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    public static AudioClip Compose(MusicTheme theme)
    {
        // A beat is 60 / tempo seconds and holds four steps: at tempo 100 a step lasts 0.15 s, a
        // bar 2.4 s and eight chords 19.2 s.
        var step = 60f / theme.Tempo / 4f;
        var bar = step * MusicTheme.StepsPerBar;
        var buffer = new SynthBuffer(bar * theme.Chords.Length, loop: true, seed: 97);
        for (var index = 0; index < theme.Chords.Length; index++)
        {
            var start = index * bar;
            var chordRoot = Note(theme, theme.Chords[index], octave: 0);
            AddDrums(buffer, theme, start, step);
            // The fifth is four scale degrees above the chord's root, so it follows the key. For
            // chord 6 with key root 60 in major, the root is 69 and the fifth 76, which drop two
            // octaves to 45 and 52.
            AddBass(buffer, theme.Bass, chordRoot - 24, Note(theme, theme.Chords[index] + 4, octave: 0) - 24, start, step);
            AddPad(buffer, theme, theme.Chords[index], start, bar);
            // The modulo repeats a lead shorter than the chord list; the lead needs at least one
            // pattern, or the remainder divides by zero.
            AddLead(buffer, theme, theme.Lead[index % theme.Lead.Length], start, step);
        }

        // Tone volumes only set the balance between layers; this sets the level of the finished
        // mix, so it has to follow the last Add.
        buffer.Normalize(MusicPeak);
        return buffer.ToClip(theme.Name);
    }

    /// <summary>The MIDI note of a scale degree (1-based, may pass the octave) above the key's root.</summary>
    private static int Note(MusicTheme theme, int degree, int octave)
    {
        var scale = theme.Minor ? MinorScale : MajorScale;
        var zeroBased = degree - 1;
        // Degree 9 in major gives zeroBased 8, thus one octave plus scale[1]: root + 12 + 2.
        // Degrees start at 1, since 0 would index the scale at -1 and throw.
        return theme.KeyRoot + 12 * (octave + zeroBased / scale.Length) + scale[zeroBased % scale.Length];
    }

    private static void AddDrums(SynthBuffer buffer, MusicTheme theme, float start, float step)
    {
        // Each pattern is indexed for all 16 steps, so a shorter string throws. Drum durations are
        // fixed in seconds and do not follow the tempo.
        for (var i = 0; i < MusicTheme.StepsPerBar; i++)
        {
            var time = start + i * step;
            if (theme.Kick[i] == 'x')
                buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 150f, EndFrequency = 42f, Duration = 0.26f, Volume = 1f, DecayRate = 13f }, time);
            if (theme.Snare[i] == 'x')
            {
                buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.18f, Volume = 0.45f, DecayRate = 20f, HighPass = 900f, Cutoff = 7000f }, time);
                buffer.Add(new Tone { Waveform = Waveform.Triangle, Frequency = 200f, EndFrequency = 160f, Duration = 0.08f, Volume = 0.35f, DecayRate = 30f }, time);
            }

            // Steps 0, 4, 8 and 12 fall on the beat and get the louder hat.
            if (theme.HiHat[i] == 'x')
                buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.04f, Volume = i % 4 == 0 ? 0.2f : 0.13f, DecayRate = 90f, HighPass = 6500f }, time);
        }
    }

    private static void AddBass(SynthBuffer buffer, string pattern, int root, int fifth, float start, float step)
    {
        for (var i = 0; i < MusicTheme.StepsPerBar; i++)
        {
            if (pattern[i] is not ('x' or 'o'))
                continue;
            var note = pattern[i] == 'o' ? fifth : root;
            // Lasting 1.8 steps, a note overlaps a hit on the very next step; one on step 15 of
            // the last bar runs past the buffer's nominal end.
            buffer.Add(new Tone
            {
                Waveform = Waveform.Saw, Frequency = Pitch.Frequency(note), Duration = step * 1.8f, Volume = 0.4f,
                Attack = 0.004f, DecayRate = 4f, Cutoff = 900f, EndCutoff = 280f,
            }, start + i * step);
        }
    }

    private static void AddPad(SynthBuffer buffer, MusicTheme theme, int chord, float start, float bar)
    {
        // Offsets 0, 2 and 4 stack the triad in scale degrees, so the key decides whether it is
        // major or minor: chord 6 at root 60 in major sounds 57, 60 and 64.
        foreach (var interval in (ReadOnlySpan<int>)[0, 2, 4])
        {
            buffer.Add(new Tone
            {
                Waveform = Waveform.Triangle, Frequency = Pitch.Frequency(Note(theme, chord + interval, octave: 0) - 12),
                Duration = bar * 0.75f, Volume = 0.075f, Attack = 0.12f, DecayRate = 1f,
            }, start);
        }
    }

    private static void AddLead(SynthBuffer buffer, MusicTheme theme, string pattern, float start, float step)
    {
        for (var i = 0; i < MusicTheme.StepsPerBar; i++)
        {
            if (!char.IsAsciiDigit(pattern[i]))
                continue;
            var length = 1;
            // Counts the holds after the digit, so "5---" gives length 4. The count stops at the
            // bar's end, so a note cannot be held into the next bar; the outer loop then skips the
            // '-' steps as non-digits.
            while (i + length < MusicTheme.StepsPerBar && pattern[i + length] == '-')
                length++;
            var frequency = Pitch.Frequency(Note(theme, pattern[i] - '0', octave: 1));
            var tone = theme.BrightLead
                ? new Tone
                {
                    Waveform = Waveform.Square, Frequency = frequency, Duration = step * length * 0.95f, Volume = 0.16f,
                    Attack = 0.005f, DecayRate = 3f, Cutoff = 3200f, EndCutoff = 1400f, PulseWidth = 0.25f,
                }
                : new Tone
                {
                    Waveform = Waveform.Triangle, Frequency = frequency, Duration = step * length, Volume = 0.3f,
                    Attack = 0.02f, DecayRate = 1.5f, Vibrato = 0.006f, VibratoRate = 5.5f,
                };
            buffer.Add(tone, start + i * step);
        }
    }
}
