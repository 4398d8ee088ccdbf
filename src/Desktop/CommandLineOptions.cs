/*
 * Turns the argument list into one read-only set of run settings, or stops at the first mistake
 * with a CommandLineException that names it. Parse walks the arguments once: it splits each at
 * '=', refuses repeats, then picks the option by exact name and hands its text to a small
 * converter that checks the range. Value shares the loop's index, so a value given as the next
 * argument is consumed and not read again as an option. Rules that span two options are checked
 * after the loop. The help text joins a fixed option list with the scenarios in BenchmarkCatalog.
 */
using System.Globalization;
using Engine.Rendering;
using Game.Platform.Mediation;

namespace Desktop;

/// <summary>
/// The options of one run, read from the command line. Options take their value as the next
/// argument or after '=' (<c>--frames 60</c> or <c>--frames=60</c>).
/// </summary>
public sealed class CommandLineOptions
{
    /// <summary>The longest run <c>--seconds</c> takes: about 115 days, well inside what the frame counters hold.</summary>
    public const double MaxSeconds = 10_000_000;

    /// <summary>
    /// Kept by hand, so an option added to the switch in Parse needs its line here too. The
    /// benchmark list after it comes from the catalog, but the names under --bench are also typed
    /// here.
    /// </summary>
    private const string Options = """
        Usage: Desktop [options]

          --headless         run without a window or audio device (fixed 1/60 s frames)
          --frames N         quit after N frames
          --seconds S        quit after S seconds (game time when headless)
          --scene NAME       start in the named scene instead of Bootstrap
          --data-dir DIR     keep preferences, progress and the log in DIR
          --screenshot FILE  save the last frame drawn as a PNG
          --window WxH       open the window at this size in pixels (default 1280x720)
          --gallery-dir DIR  open the Gallery scene, save one PNG per group in DIR, then quit
          --mobile           play as on a phone: on-screen controls, the mouse acts as a finger
          --log FILE         write the log to FILE (default: game.log in the data folder)
          --autoplay         a built-in player starts a run and fights until it dies or the time is up
          --god              the built-in player takes no damage (with --autoplay), for long unattended runs
          --first-person     start with the camera zoomed fully in (first person)
          --no-abilities     the built-in player buys no barricades, landmines or turrets
          --seed N           every random choice of the run follows N, so two runs meet the same waves
          --debug-nav        start with the navigation overlay shown (F3 switches it)
          --audio-out FILE   write the game's sound mix to FILE as a WAV (headless too, in game time)
          --record FILE      write every input event of the run to FILE (one event a line)
          --replay FILE      play a file written by --record back through the input devices
          --ads MODE         advertisements: on (default), fail (every show fails), off (none is ever ready)
          --bench NAME       run a benchmark and print its figures (navigation, combat,
                             bullets and horde headless; render opens a window)
          --quality LEVEL    draw at low, medium or high quality for this run (the first
                             start picks one from the graphics renderer and keeps it);
                             with --bench render, time that level alone
          --show-frame-time  start with the frame-time figure shown (F2 switches it)
          --help             show this help
        """;

    /// <summary>Every option, then every benchmark by name with what it measures.</summary>
    public static string Usage => Options + Environment.NewLine + BenchmarkList();

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when not given, so a limit is told apart from no limit; a given value is at least 1.
    /// Parse accepts it together with --seconds and does not choose between them.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// Null when not given, otherwise finite, above zero and at most MaxSeconds. Fractions such as
    /// 0.5 are kept.
    /// </summary>
    public double? Seconds { get; private set; }

    /// <summary>
    /// Held as typed; the name is not checked against the existing scenes while parsing.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>
    /// Null when not given, which DataFolderLocator.Resolve accepts as the request for its default
    /// folder. Parsing neither expands the path nor touches the disk.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public bool Mobile { get; private set; }

    /// <summary>The window's size in pixels at start-up, when asked for.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>The folder the gallery writes its pictures into; it opens the Gallery scene.</summary>
    public string? GalleryDirectory { get; private set; }

    public string? LogPath { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>The built-in player takes no damage.</summary>
    public bool God { get; private set; }

    public bool FirstPerson { get; private set; }

    /// <summary>The built-in player leaves the abilities alone.</summary>
    public bool NoAbilities { get; private set; }

    /// <summary>
    /// Null means no seed was asked for, which differs from a seed of 0. Negative seeds are
    /// accepted.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>The navigation overlay starts shown, as if F3 had been pressed.</summary>
    public bool DebugNavigation { get; private set; }

    /// <summary>The mixer's output is written to this WAV file.</summary>
    public string? AudioOutPath { get; private set; }

    /// <summary>
    /// Any non-blank text passes here. BenchmarkCatalog.Run does the lookup, ignoring case, and
    /// answers an unknown name with the usage exit code and the known names.
    /// </summary>
    public string? Bench { get; private set; }

    /// <summary>The quality level for this run, over the one kept in the preferences.</summary>
    public QualityLevel? Quality { get; private set; }

    /// <summary>The frame-time figure starts shown, as if F2 had been pressed.</summary>
    public bool ShowFrameTime { get; private set; }

    /// <summary>Every input event of the run is written here.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>A recording played back through the input queue.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>How the local advertising mediation answers.</summary>
    public MediationMode Advertisements { get; private set; } = MediationMode.On;

    /// <summary>
    /// Does not cut parsing short: the remaining arguments are still read, so a mistake elsewhere
    /// on the line throws even when --help is present.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; throws <see cref="CommandLineException"/> for anything unknown, missing or malformed.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // Compares by exact case, as the switch below does, so "--Frames" is an unknown option and
        // not a second "--frames".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            // A single-dash form such as "-h" ends up here as well, as does a stray value left
            // after a switch, for example the "true" in "--headless true".
            if (!argument.StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"unexpected argument '{argument}'; options start with '--'.");
            // Only the first '=' splits, so a value may hold more of them: "--log=a=b.txt" gives
            // the name "--log" and the value "a=b.txt". Without '=' the inline value is null,
            // whereas "--log=" gives an empty string, which Value refuses.
            var equals = argument.IndexOf('=');
            var name = equals < 0 ? argument : argument[..equals];
            string? inlineValue = equals < 0 ? null : argument[(equals + 1)..];
            // Works on the name without its value, so "--frames=60 --frames 90" is refused;
            // neither the first nor the last one silently wins.
            if (!seen.Add(name))
                throw new CommandLineException($"{name} is given more than once.");

            switch (name)
            {
                case "--headless":
                    options.Headless = Switch(name, inlineValue);
                    break;
                case "--mobile":
                    options.Mobile = Switch(name, inlineValue);
                    break;
                case "--autoplay":
                    options.Autoplay = Switch(name, inlineValue);
                    break;
                case "--god":
                    options.God = Switch(name, inlineValue);
                    break;
                case "--first-person":
                    options.FirstPerson = Switch(name, inlineValue);
                    break;
                case "--no-abilities":
                    options.NoAbilities = Switch(name, inlineValue);
                    break;
                case "--seed":
                    options.Seed = Integer(name, Value(name, inlineValue, args, ref i));
                    break;
                case "--debug-nav":
                    options.DebugNavigation = Switch(name, inlineValue);
                    break;
                case "--help":
                    options.Help = Switch(name, inlineValue);
                    break;
                case "--frames":
                    options.Frames = PositiveInteger(name, Value(name, inlineValue, args, ref i));
                    break;
                case "--seconds":
                    options.Seconds = PositiveNumber(name, Value(name, inlineValue, args, ref i));
                    break;
                case "--scene":
                    options.Scene = Value(name, inlineValue, args, ref i);
                    break;
                case "--data-dir":
                    options.DataDirectory = Value(name, inlineValue, args, ref i);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(name, inlineValue, args, ref i);
                    break;
                case "--window":
                    options.WindowSize = Size(name, Value(name, inlineValue, args, ref i));
                    break;
                case "--gallery-dir":
                    options.GalleryDirectory = Value(name, inlineValue, args, ref i);
                    break;
                case "--log":
                    options.LogPath = Value(name, inlineValue, args, ref i);
                    break;
                case "--audio-out":
                    options.AudioOutPath = Value(name, inlineValue, args, ref i);
                    break;
                case "--bench":
                    options.Bench = Value(name, inlineValue, args, ref i);
                    break;
                case "--quality":
                    options.Quality = Level(name, Value(name, inlineValue, args, ref i));
                    break;
                case "--show-frame-time":
                    options.ShowFrameTime = Switch(name, inlineValue);
                    break;
                case "--record":
                    options.RecordPath = Value(name, inlineValue, args, ref i);
                    break;
                case "--replay":
                    options.ReplayPath = Value(name, inlineValue, args, ref i);
                    break;
                case "--ads":
                    options.Advertisements = AdvertisementMode(name, Value(name, inlineValue, args, ref i));
                    break;
                default:
                    throw new CommandLineException($"unknown option '{name}'.");
            }
        }

        // Has to wait until every argument is read, because --god may come before --autoplay.
        if (options.God && !options.Autoplay)
            throw new CommandLineException("--god is for the built-in player; add --autoplay.");
        return options;
    }

    private static string BenchmarkList()
    {
        // Read from the catalog on each call, so a scenario added there appears in the help
        // without an edit here. Names are padded to 17 characters to line the descriptions up; a
        // longer name would push its own description to the right.
        var lines = new System.Text.StringBuilder("Benchmarks (--bench NAME):");
        foreach (var benchmark in BenchmarkCatalog.Default.Benchmarks)
            lines.Append(Environment.NewLine).Append("  ").Append(benchmark.Name.PadRight(17)).Append(' ').Append(benchmark.Description);
        return lines.ToString();
    }

    /// <summary>
    /// Being present is what turns a switch on, so even "--headless=true" is refused, and leaving
    /// the option out is the only way to have it off.
    /// </summary>
    private static bool Switch(string name, string? inlineValue) =>
        inlineValue == null ? true : throw new CommandLineException($"{name} takes no value.");

    /// <summary>
    /// Prefers the text after '=' and otherwise takes the next argument, moving the caller's index
    /// onto it. With "--frames 60" at index 0 the index becomes 1, and the loop's own increment
    /// goes on to 2.
    /// </summary>
    private static string Value(string name, string? inlineValue, IReadOnlyList<string> args, ref int index)
    {
        var value = inlineValue;
        if (value == null)
        {
            // A following option is not swallowed as a value: "--scene --headless" reports that
            // --scene needs one. Text that really starts with "--" can still be given after '='. A
            // single dash passes, which lets "--seed -5" work.
            if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"{name} needs a value.");
            value = args[++index];
        }

        // Catches "--scene=" and a quoted blank argument. Other text is returned untrimmed.
        if (string.IsNullOrWhiteSpace(value))
            throw new CommandLineException($"{name} needs a value.");
        return value;
    }

    private static QualityLevel Level(string name, string text) =>
        QualityLevels.TryParse(text, out var level) ? level : throw new CommandLineException($"{name} wants low, medium or high, not '{text}'.");

    /// <summary>
    /// Matches lower case exactly, so "ON" is refused.
    /// </summary>
    private static MediationMode AdvertisementMode(string name, string text) => text switch
    {
        "on" => MediationMode.On,
        "fail" => MediationMode.Fail,
        "off" => MediationMode.Off,
        _ => throw new CommandLineException($"{name} wants on, fail or off, not '{text}'."),
    };

    private static int PositiveInteger(string name, string text)
    {
        // NumberStyles.None allows digits alone, so "+5", " 5" and "1,000" fail, and so does a
        // number too large for an int. Zero parses and is stopped by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value <= 0)
            throw new CommandLineException($"{name} wants a whole number above zero, not '{text}'.");
        return value;
    }

    /// <summary>
    /// Unlike PositiveInteger it takes a leading sign and zero, since any int can serve as a seed.
    /// </summary>
    private static int Integer(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new CommandLineException($"{name} wants a whole number, not '{text}'.");

    private static (int Width, int Height) Size(string name, string text)
    {
        // Splits on a lower-case 'x' only: "1280X720" gives one part and "1x2x3" three, both
        // refused. "x720" gives two, and its empty width then fails in PositiveInteger.
        var parts = text.Split('x');
        if (parts.Length != 2)
            throw new CommandLineException($"{name} wants a size such as 1280x720, not '{text}'.");
        return (PositiveInteger(name, parts[0]), PositiveInteger(name, parts[1]));
    }

    private static double PositiveNumber(string name, string text)
    {
        // Takes "1.5" and "1e3" but no sign, with '.' as the decimal point whatever the system's
        // language. The finite test is needed because TryParse also accepts "NaN" and "Infinity",
        // and NaN would slip past both the zero and the maximum comparison.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value) || value <= 0)
            throw new CommandLineException($"{name} wants a number of seconds above zero, not '{text}'.");
        if (value > MaxSeconds)
            throw new CommandLineException(string.Create(CultureInfo.InvariantCulture,
                $"{name} wants at most {MaxSeconds:0} seconds (about {MaxSeconds / 86400:0} days), not '{text}'."));
        return value;
    }
}
