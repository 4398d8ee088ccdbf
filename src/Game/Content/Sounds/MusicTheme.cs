namespace Game.Content.Sounds;

/// <summary>
/// A looping track written out as patterns of sixteenth steps, one bar per chord. Drum and bass
/// patterns hold 'x' for a hit ('o' in the bass plays the chord's fifth); the lead holds scale
/// degrees ('1' the key's root to '9' the second above the octave), '-' to hold the note on and
/// '.' for a rest. Chords are scale degrees of the key too, so everything stays in tune.
/// </summary>
internal sealed record MusicTheme
{
    public const int StepsPerBar = 16;

    public required string Name { get; init; }

    public required float Tempo { get; init; }

    /// <summary>MIDI note of the key's root.</summary>
    public required int KeyRoot { get; init; }

    public required bool Minor { get; init; }

    /// <summary>The chord of each bar as the scale degree of its root (1..7).</summary>
    public required int[] Chords { get; init; }

    public required string Kick { get; init; }

    public required string Snare { get; init; }

    public required string HiHat { get; init; }

    public required string Bass { get; init; }

    /// <summary>One pattern per bar.</summary>
    public required string[] Lead { get; init; }

    /// <summary>A bright square lead for the fight, a soft triangle for the hub.</summary>
    public required bool BrightLead { get; init; }
}
