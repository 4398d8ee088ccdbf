/*
 * Pins the command line's contract by passing argument arrays to CommandLineOptions.Parse and
 * reading back the properties or the CommandLineException. The cases cover the defaults, both ways
 * of giving a value, the limits of numbers and the input that must be refused. One test compares
 * the usage text with a list of options kept by hand and with the names in
 * BenchmarkCatalog.Default, so a new option has to be added to that list too.
 */
using Engine.Rendering;
using Desktop;
using Game.Platform.Mediation;

namespace Desktop.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void NoArgumentsMeanANormalWindowedRun()
    {
        var options = CommandLineOptions.Parse([]);

        Assert.False(options.Headless);
        Assert.False(options.Mobile);
        Assert.False(options.Autoplay);
        Assert.False(options.DebugNavigation);
        Assert.False(options.Help);
        // Null means the option was not given, which keeps an absent value apart from one the user
        // typed.
        Assert.Null(options.Frames);
        Assert.Null(options.Seconds);
        Assert.Null(options.Scene);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.LogPath);
        Assert.Null(options.Bench);
        Assert.Null(options.AudioOutPath);
        Assert.Null(options.Quality);
        Assert.False(options.ShowFrameTime);
        // Advertisements are on unless --ads says otherwise, unlike the switches above, which
        // start off.
        Assert.Equal(MediationMode.On, options.Advertisements);
    }

    [Theory]
    [InlineData("on", MediationMode.On)]
    [InlineData("fail", MediationMode.Fail)]
    [InlineData("off", MediationMode.Off)]
    public void TheAdvertisementModeIsReadByItsName(string name, MediationMode mode)
    {
        Assert.Equal(mode, CommandLineOptions.Parse(["--ads", name]).Advertisements);
    }

    [Fact]
    public void EveryOptionIsReadWithItsValueInEitherForm()
    {
        // Values come either as the next argument (--frames 120) or after an equals sign
        // (--seconds=2.5), and --seed=-7 shows that a value may begin with a minus. --help and
        // --bench stand in the middle on purpose of the check: the options after them must still
        // be read.
        var options = CommandLineOptions.Parse(
        [
            "--headless", "--frames", "120", "--seconds=2.5", "--scene", "Game2", "--data-dir=/tmp/ws", "--screenshot", "shot.png",
            "--audio-out", "run.wav",
            "--mobile", "--log", "run.log", "--autoplay", "--god", "--bench", "waves", "--debug-nav", "--first-person", "--help", "--gallery-dir=pictures", "--window", "1680x720",
            "--no-abilities", "--seed=-7",
            "--quality=Medium", "--show-frame-time",
        ]);

        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);
        Assert.Equal(2.5, options.Seconds);
        Assert.Equal("Game2", options.Scene);
        Assert.Equal("/tmp/ws", options.DataDirectory);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.True(options.Mobile);
        Assert.Equal("run.log", options.LogPath);
        Assert.True(options.Autoplay);
        Assert.True(options.God);
        Assert.Equal("waves", options.Bench);
        Assert.True(options.DebugNavigation);
        Assert.True(options.FirstPerson);
        Assert.True(options.Help);
        Assert.Equal("run.wav", options.AudioOutPath);
        Assert.True(options.NoAbilities);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("pictures", options.GalleryDirectory);
        Assert.Equal((1680, 720), options.WindowSize);
        Assert.Equal(QualityLevel.Medium, options.Quality);
        Assert.True(options.ShowFrameTime);
    }

    /// <summary>
    /// The upper limit is inclusive: 1E7 is accepted here, while 10000001 is refused in the bad
    /// input cases.
    /// </summary>
    [Theory]
    [InlineData("1e3", 1000)]
    [InlineData("36000", 36000)]
    [InlineData("1E7", 10_000_000)]
    public void Seconds_may_be_written_with_an_exponent_up_to_the_longest_run(string text, double seconds)
    {
        Assert.Equal(seconds, CommandLineOptions.Parse(["--seconds", text]).Seconds);
    }

    [Fact]
    public void The_help_lists_every_option_the_parser_reads_and_every_benchmark()
    {
        string[] options = ["--headless", "--frames", "--seconds", "--scene", "--data-dir", "--screenshot", "--window", "--gallery-dir", "--mobile",
            "--log", "--autoplay", "--god", "--debug-nav", "--record", "--replay", "--ads", "--no-abilities", "--seed", "--first-person", "--audio-out", "--quality", "--show-frame-time", "--bench", "--help"];

        // The trailing space makes the whole name match, so a longer option that merely begins the
        // same way cannot satisfy the check.
        Assert.All(options, option => Assert.Contains(option + " ", CommandLineOptions.Usage, StringComparison.Ordinal));
        // Two leading spaces tie the match to an indented entry, not to the same word within a
        // sentence of the help.
        Assert.All(BenchmarkCatalog.Default.Names, name => Assert.Contains("  " + name + " ", CommandLineOptions.Usage, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first string is what the message must name; the rest become args, so ("--frames",
    /// "--frames", "0") parses --frames 0. The cases include missing and blank values, values out
    /// of range or of the wrong form, a switch given a value, a repeated option and unknown words.
    /// NaN needs its own refusal because its ordered comparisons with any limit are false. --scene
    /// followed by --headless shows that an option is not swallowed as a value, and --god is
    /// refused alone though the full set above accepts it.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--frames", "--frames", "-3")]
    [InlineData("--frames", "--frames", "1.5")]
    [InlineData("--frames", "--frames", "ten")]
    [InlineData("--frames", "--frames", "99999999999")]
    [InlineData("--seconds", "--seconds", "0")]
    [InlineData("--seconds", "--seconds", "-1")]
    [InlineData("--seconds", "--seconds", "NaN")]
    [InlineData("--seconds", "--seconds", "1e9")]
    [InlineData("--seconds", "--seconds", "10000001")]
    [InlineData("--god", "--god")]
    [InlineData("--scene", "--scene", "--headless")]
    [InlineData("--log", "--log=")]
    [InlineData("--screenshot", "--screenshot", " ")]
    [InlineData("--headless", "--headless=yes")]
    [InlineData("--audio-out", "--audio-out")]
    [InlineData("--window", "--window", "1280")]
    [InlineData("--window", "--window", "0x720")]
    [InlineData("--frames", "--frames", "5", "--frames", "6")]
    [InlineData("--quality", "--quality", "ultra")]
    [InlineData("--quality", "--quality")]
    [InlineData("--seed", "--seed", "1.5")]
    [InlineData("--seed", "--seed")]
    [InlineData("--wat", "--wat")]
    [InlineData("play", "play")]
    [InlineData("-h", "-h")]
    [InlineData("--ads", "--ads", "sometimes")]
    public void BadInputIsRefusedWithAMessageNamingIt(string named, params string[] args)
    {
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from number parsing would fail the case.
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
