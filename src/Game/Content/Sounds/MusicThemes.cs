/*
 * Holds the two scores as shared static data that MusicComposer reads when the sound library is
 * synthesized. In both, every pattern is 16 characters long and the lead has one pattern for each
 * of the eight chords.
 */
namespace Game.Content.Sounds;

/// <summary>The tracks of the two scenes: an easy-going major tune for the hub, a driving minor one for the fight.</summary>
internal static class MusicThemes
{
    /// <summary>
    /// The chords are C major, A minor, F major and G major, played twice; at tempo 100 the loop
    /// lasts 19.2 s.
    /// </summary>
    public static readonly MusicTheme Lobby = new()
    {
        Name = "Lobby Music",
        Tempo = 100f,
        KeyRoot = 60,
        Minor = false,
        Chords = [1, 6, 4, 5, 1, 6, 4, 5],
        Kick = "x.......x.x.....",
        Snare = "....x.......x...",
        HiHat = "x.x.x.x.x.x.x.x.",
        Bass = "x...x...x...o.x.",
        Lead =
        [
            "5---3---5-6-5---",
            "3---1---3-5-3---",
            "4---6---8-6-4---",
            "5---7---5-4-2---",
            "5---3---5-6-8---",
            "6---5---3-1-3---",
            "4-6-8-6-4-3-2---",
            "2---4---5-------",
        ],
        BrightLead = false,
    };

    /// <summary>
    /// At tempo 128 a step is about 0.117 s and the loop 15 s. Root 57 is the A below middle C, and
    /// the two closing bars both stay on chord 7.
    /// </summary>
    public static readonly MusicTheme Run = new()
    {
        Name = "Run Music",
        Tempo = 128f,
        KeyRoot = 57,
        Minor = true,
        Chords = [1, 6, 3, 7, 1, 6, 7, 7],
        Kick = "x...x...x...x...",
        Snare = "....x.......x..x",
        HiHat = "xxx.x.xxx.x.x.xx",
        Bass = "x.xxx.xxx.xxo.xx",
        Lead =
        [
            "1-3-5-3-8-5-3-5-",
            "6-8-6-3-6-8-9-8-",
            "3-5-7-5-3-5-8-7-",
            "7-9-7-2-7-5-4-2-",
            "1-3-5-8-5-3-1-3-",
            "6-8-3-8-6-4-3-4-",
            "7-2-4-2-7-4-2-7-",
            "5---4---2---7---",
        ],
        BrightLead = true,
    };
}
