/*
 * Builds each effect by the same path: create a buffer of fixed length with its own seed, add
 * tones to it, then pass it to Finish, which levels it and makes the clip. Layers start together
 * unless Add is given a start time in seconds. Every layer ends before its buffer does, so
 * lengthening a tone may mean lengthening the buffer too. No state is shared between recipes, and
 * GameSoundLibraryFactory runs them once per process.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.Content.Sounds;

/// <summary>
/// The game's effects, each a few synthesized layers: a noisy body for the blast, a falling sine
/// for the weight, a bright edge for the crack. Every clip is brought to a peak that matches its
/// place in the mix, so a burst of shots over the music stays under the limiter's knee.
/// </summary>
internal static class SoundEffectRecipes
{
    /// <summary>
    /// Base level for the weapons, which scale it: shotgun 0.462, pistol 0.42, rifle 0.378, laser
    /// 0.357.
    /// </summary>
    public const float ShotPeak = 0.42f;
    /// <summary>
    /// Base level for damage and death, scaled to 0.39 for the player's damage, 0.36 for an enemy's
    /// death and 0.3 for an enemy's damage, so the player's own hits stand out.
    /// </summary>
    public const float HitPeak = 0.3f;
    /// <summary>
    /// The highest peak of the effects; together with the music's 0.3 it reaches at most 0.9, which
    /// still leaves room below full scale.
    /// </summary>
    public const float BlastPeak = 0.6f;
    public const float InterfacePeak = 0.28f;

    /// <summary>
    /// The noise carries the body while its cutoff falls from 5200 to 700, the sine drops under it,
    /// and a 0.03 s square adds the snap at the front.
    /// </summary>
    public static AudioClip Pistol()
    {
        var buffer = new SynthBuffer(0.22f, seed: 11);
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.16f, Volume = 0.9f, DecayRate = 28f, Cutoff = 5200f, EndCutoff = 700f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 240f, EndFrequency = 70f, Duration = 0.14f, Volume = 0.8f, DecayRate = 22f });
        buffer.Add(new Tone { Waveform = Waveform.Square, Frequency = 900f, EndFrequency = 300f, Duration = 0.03f, Volume = 0.25f, DecayRate = 90f, Cutoff = 3000f });
        return Finish(buffer, "Pistol Shot", ShotPeak);
    }

    /// <summary>
    /// Longer and lower than the pistol: the noise lasts 0.45 s and the sine falls to 38 Hz.
    /// </summary>
    public static AudioClip Shotgun()
    {
        var buffer = new SynthBuffer(0.5f, seed: 23);
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.45f, Volume = 1f, DecayRate = 9f, Cutoff = 3200f, EndCutoff = 260f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 130f, EndFrequency = 38f, Duration = 0.3f, Volume = 1f, DecayRate = 11f });
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.05f, Volume = 0.5f, DecayRate = 60f, HighPass = 2500f });
        // Starts at 0.28 s, after the blast's onset, and rises in pitch instead of falling, so it
        // is heard as a separate small sound. It ends at 0.34 s, inside the 0.5 s buffer.
        buffer.Add(new Tone { Waveform = Waveform.Square, Frequency = 520f, EndFrequency = 900f, Duration = 0.06f, Volume = 0.12f, DecayRate = 40f, Cutoff = 2000f }, 0.28f);
        return Finish(buffer, "Shotgun Shot", ShotPeak * 1.1f);
    }

    /// <summary>
    /// The shortest of the shots, with all layers over within 0.1 s, so rapid fire overlaps little.
    /// The noise has its lows cut at 900 to leave that range to the sine.
    /// </summary>
    public static AudioClip Rifle()
    {
        var buffer = new SynthBuffer(0.16f, seed: 37);
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.09f, Volume = 1f, DecayRate = 45f, HighPass = 900f, Cutoff = 9000f, EndCutoff = 1800f });
        buffer.Add(new Tone { Waveform = Waveform.Saw, Frequency = 620f, EndFrequency = 140f, Duration = 0.07f, Volume = 0.45f, DecayRate = 50f, Cutoff = 2600f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 160f, EndFrequency = 60f, Duration = 0.1f, Volume = 0.6f, DecayRate = 35f });
        return Finish(buffer, "Rifle Shot", ShotPeak * 0.9f);
    }

    /// <summary>
    /// Built without noise: two falling sweeps give it pitch rather than a blast, and the quick
    /// vibrato makes the square layer shimmer.
    /// </summary>
    public static AudioClip Laser()
    {
        var buffer = new SynthBuffer(0.3f, seed: 41);
        buffer.Add(new Tone { Waveform = Waveform.Square, Frequency = 1900f, EndFrequency = 240f, Duration = 0.26f, Volume = 0.6f, DecayRate = 9f, Cutoff = 4200f, EndCutoff = 1200f, PulseWidth = 0.3f, Vibrato = 0.04f, VibratoRate = 38f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 2600f, EndFrequency = 500f, Duration = 0.18f, Volume = 0.4f, DecayRate = 12f });
        return Finish(buffer, "Laser Shot", ShotPeak * 0.85f);
    }

    /// <summary>
    /// The whole click fits in 0.06 s, so it stays crisp when buttons are pressed in quick
    /// succession.
    /// </summary>
    public static AudioClip ButtonClick()
    {
        var buffer = new SynthBuffer(0.06f, seed: 5);
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 1400f, EndFrequency = 1100f, Duration = 0.045f, Volume = 0.8f, DecayRate = 80f });
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.012f, Volume = 0.35f, DecayRate = 200f, HighPass = 3000f });
        return Finish(buffer, "Button Click", InterfacePeak);
    }

    /// <summary>
    /// Kept dull and brief, with the noise cutoff starting at only 1500, because hits land often
    /// and on top of the shots that cause them.
    /// </summary>
    public static AudioClip EnemyDamage()
    {
        var buffer = new SynthBuffer(0.14f, seed: 53);
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.1f, Volume = 0.8f, DecayRate = 40f, Cutoff = 1500f, EndCutoff = 400f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 190f, EndFrequency = 95f, Duration = 0.12f, Volume = 0.9f, DecayRate = 30f });
        return Finish(buffer, "Enemy Damage", HitPeak);
    }

    /// <summary>
    /// The long saw slide from 420 to 55 Hz carries the effect and outlasts the other layers,
    /// setting the 0.6 s buffer length.
    /// </summary>
    public static AudioClip EnemyDeath()
    {
        var buffer = new SynthBuffer(0.6f, seed: 59);
        buffer.Add(new Tone { Waveform = Waveform.Saw, Frequency = 420f, EndFrequency = 55f, Duration = 0.55f, Volume = 0.7f, DecayRate = 5f, Cutoff = 2200f, EndCutoff = 300f, Vibrato = 0.06f, VibratoRate = 14f });
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.3f, Volume = 0.5f, DecayRate = 12f, Cutoff = 1800f, EndCutoff = 200f });
        // Enters 0.05 s late, so the low thump follows the first attack instead of merging with
        // it.
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 110f, EndFrequency = 45f, Duration = 0.25f, Volume = 0.7f, DecayRate = 14f }, 0.05f);
        return Finish(buffer, "Enemy Death", HitPeak * 1.2f);
    }

    /// <summary>
    /// The square layer gives it a buzzing tone that the enemy's damage sound lacks, which helps
    /// tell the two apart.
    /// </summary>
    public static AudioClip PlayerDamage()
    {
        var buffer = new SynthBuffer(0.32f, seed: 61);
        buffer.Add(new Tone { Waveform = Waveform.Square, Frequency = 260f, EndFrequency = 120f, Duration = 0.28f, Volume = 0.55f, DecayRate = 9f, Cutoff = 1400f, EndCutoff = 500f, PulseWidth = 0.35f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 90f, EndFrequency = 50f, Duration = 0.2f, Volume = 0.8f, DecayRate = 16f });
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.08f, Volume = 0.4f, DecayRate = 45f, Cutoff = 2500f });
        return Finish(buffer, "Player Damage", HitPeak * 1.3f);
    }

    /// <summary>
    /// The noise fills nearly all of the 1.3 s while its cutoff closes from 1600 to 90, so the
    /// blast darkens into a rumble; the 0.06 s high-passed burst marks its start.
    /// </summary>
    public static AudioClip Explosion()
    {
        var buffer = new SynthBuffer(1.3f, seed: 71);
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 1.25f, Volume = 1f, DecayRate = 3.5f, Cutoff = 1600f, EndCutoff = 90f });
        buffer.Add(new Tone { Waveform = Waveform.Sine, Frequency = 70f, EndFrequency = 28f, Duration = 0.9f, Volume = 1f, DecayRate = 4.5f });
        buffer.Add(new Tone { Waveform = Waveform.Noise, Duration = 0.06f, Volume = 0.6f, DecayRate = 50f, HighPass = 1500f });
        return Finish(buffer, "Explosion", BlastPeak);
    }

    /// <summary>
    /// Levelling comes after all layers are added and before the clip is made. Tone volumes
    /// therefore matter only relative to each other, and the clip's loudness is changed through
    /// peak.
    /// </summary>
    private static AudioClip Finish(SynthBuffer buffer, string name, float peak)
    {
        buffer.Normalize(peak);
        return buffer.ToClip(name);
    }
}
