namespace Engine.Audio.Synthesis;

/// <summary>Equal-tempered pitches by MIDI note number (69 is the A at 440 Hz, 60 the middle C).</summary>
public static class Pitch
{
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
