/*
 * Tests the built game from outside, through DesktopProcess: arguments and folders go in; exit
 * codes, console text and game.log come out. A test prepares the temporary folder, runs the game
 * to its end or stops it with a signal, then checks the results. xUnit builds a new instance for
 * each case, so cases never share a data folder.
 */
using System.Diagnostics;
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>The built game started in its own process as a new user would start it, and stopped as a system would stop it.</summary>
public sealed class StartAndStopTests : IDisposable
{
    /// <summary>
    /// The exit codes scripts can rely on: 0 for a normal end, 1 for an error during play, 2 for a
    /// start that was refused.
    /// </summary>
    private const int Done = 0;
    private const int StoppedOnAnError = 1;
    private const int BadStart = 2;

    private readonly string _folder = Directory.CreateTempSubdirectory("desktop-start-").FullName;

    /// <summary>
    /// Runs after the test method, whose using has by then killed any game still running, so no
    /// child process is left writing into the folder being deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Only the path is made here; tests that put nothing in it leave the game to create the
    /// folder.
    /// </summary>
    private string DataFolder => Path.Combine(_folder, "data");

    /// <summary>
    /// The first string is a label that ArgumentsFor turns into arguments and files on disk. The
    /// expected text leaves out parts that vary, such as the temporary path. 10,000,000 seconds
    /// divided by 86,400 is about 115.7, hence the 116 days.
    /// </summary>
    [Theory]
    [InlineData("unknown scene", "error: there is no scene 'Nonexistent'; the scenes are Bootstrap, LobbyScene, Game2, Gallery.")]
    [InlineData("data folder that is a file", "is a file, not a folder; pass another one with --data-dir.")]
    [InlineData("data folder that cannot be created", "cannot be created (")]
    [InlineData("preference file that is a folder", "prefs.json is a folder, not a preference file; move it out of the way to start.")]
    [InlineData("a run longer than the clock is meant for", "error: --seconds wants at most 10000000 seconds (about 116 days), not '1e9'.")]
    public void ABadStartNamesTheProblemInOneLineAndExitsWithTwo(string start, string line)
    {
        using var game = DesktopProcess.Run(ArgumentsFor(start));

        Assert.Equal(BadStart, game.ExitCode);
        var error = Assert.Single(Lines(game.Error));
        Assert.StartsWith("error: ", error);
        Assert.Contains(line, error);
        // .NET begins the frames of a stack trace with three spaces and "at", so this text stands
        // for a trace shown to the player.
        Assert.DoesNotContain("   at ", game.Output);
    }

    [Theory]
    [InlineData("game2")]
    [InlineData("LOBBYSCENE")]
    public void SceneNamesAreTakenInAnyCase(string scene)
    {
        using var game = DesktopProcess.Run(["--headless", "--frames", "30", "--scene", scene, "--data-dir", DataFolder]);

        Assert.Equal(Done, game.ExitCode);
        Assert.Empty(game.Error);
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedLeavesTheLogOnTheConsoleAndThePlayGoesOn()
    {
        // _folder is an existing directory, so opening it as the log file must fail.
        using var game = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", DataFolder, "--log", _folder]);

        Assert.Equal(Done, game.ExitCode);
        Assert.Contains($"[warning] The log file {_folder} cannot be opened (", game.Output);
        Assert.Contains("[info] Headless run: 30 frames", game.Output);
    }

    /// <summary>
    /// A data folder that takes no new file, here because folders stand where the log, the save's
    /// temporary file and the analytics events go (a read-only folder to a user who is not root),
    /// through a run that saves progress and sends events.
    /// </summary>
    [Fact]
    public void ADataFolderThatCannotBeWrittenToWarnsOnceThatProgressWillNotBeSavedAndThePlayGoesOn()
    {
        Directory.CreateDirectory(Path.Combine(DataFolder, "game.log"));
        Directory.CreateDirectory(Path.Combine(DataFolder, "prefs.json.tmp"));
        Directory.CreateDirectory(Path.Combine(DataFolder, "analytics.jsonl"));

        using var game = DesktopProcess.Run(["--headless", "--seconds", "120", "--autoplay", "--data-dir", DataFolder]);

        Assert.Equal(Done, game.ExitCode);
        Assert.Contains("[info] Game Loop State", game.Output);
        // Three paths are blocked, yet exactly one warning line may appear; a second one from the
        // log, the save or the analytics would fail here.
        var warning = Assert.Single(Lines(game.Output), line => line.StartsWith("[warning]", StringComparison.Ordinal));
        Assert.Contains($"the data folder {DataFolder} cannot be written to", warning);
        Assert.Contains("progress and settings will not be saved this session", warning);
        Assert.Contains("[info] The log goes to the console only", game.Output);
        // 120 seconds at 60 frames a second make 7200 frames, so the run was not cut short.
        Assert.Contains("[info] Headless run: 7200 frames", game.Output);
        Assert.Empty(game.Error);
    }

    [Fact]
    public void FiguresAreWrittenTheSameWayInAnyLanguage()
    {
        // Russian formatting would write 0,5 with a comma. 30 frames at 60 a second are 0.5 s, and
        // both the console and the log must keep the point.
        using var game = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", DataFolder],
            environment: new Dictionary<string, string> { ["LANG"] = "ru_RU.UTF-8", ["LC_ALL"] = "ru_RU.UTF-8" });

        Assert.Equal(Done, game.ExitCode);
        Assert.Contains("[info] Headless run: 30 frames (0.5 s of game time) in ", game.Output);
        Assert.Contains("(0.5 s of game time)", File.ReadAllText(Path.Combine(DataFolder, "game.log")));
    }

    /// <summary>A build that lost the start weapon's asset: the run cannot be played, and says why.</summary>
    [Fact]
    public void AnErrorDuringPlayPutsTheStackTraceInTheLogAndAShortLineOnTheConsoleAndExitsWithOne()
    {
        var build = Path.Combine(_folder, "build");
        // The asset is deleted from a copy because other tests start the game from the shared
        // output folder. Passing the copy to Run starts the Desktop.dll inside it.
        CopyFolder(AppContext.BaseDirectory, build);
        File.Delete(Path.Combine(build, "Resources", "WeaponShop", "PistolDefault.json"));

        using var game = DesktopProcess.Run(["--headless", "--seconds", "30", "--autoplay", "--data-dir", DataFolder], build);

        Assert.Equal(StoppedOnAnError, game.ExitCode);
        var error = Assert.Single(Lines(game.Error));
        Assert.Contains("Start weapon not found in Resources/WeaponShop", error);
        Assert.Contains("details in", error);
        Assert.DoesNotContain("   at ", game.Output + game.Error);
        // The trace must be in the log, since the console line refers the reader there for
        // details.
        Assert.Contains("   at ", File.ReadAllText(Path.Combine(DataFolder, "game.log")));
    }

    [Theory]
    [InlineData("HUP", "SIGHUP")]
    [InlineData("QUIT", "SIGQUIT")]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void AStopSignalEndsTheRunWithTheNormalShutdown(string signal, string named)
    {
        // The signals are sent with the Unix kill command, so on Windows the case ends before a
        // game is started.
        if (OperatingSystem.IsWindows())
            return;
        // An hour of game time is asked for so that the signal, not the time limit, ends the run.
        using var game = DesktopProcess.Start(["--headless", "--scene", "Game2", "--seconds", "3600", "--data-dir", DataFolder]);
        // Waiting for this line makes the signal arrive during play and not while the process is
        // still starting; the collected text becomes the failure message.
        Assert.True(game.WaitForOutput("Game Loop State"), game.Output + game.Error);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        game.WaitForExit();

        // A process killed outright by a signal would not report 0, so this shows that the game
        // handled it and shut down itself.
        Assert.Equal(Done, game.ExitCode);
        Assert.Contains($"[info] {named} received; stopping after this frame.", game.Output);
        Assert.Contains("[info] Shutting down in scene Game2", game.Output);
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends, and blank lines are dropped
    /// so that Assert.Single counts real lines.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Folders are created first because File.Copy does not create a missing target folder. The
        // relative path keeps the layout: from/Resources/x lands in to/Resources/x.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private string[] ArgumentsFor(string start)
    {
        // A plain file serves two cases: given as the data folder itself, and as the parent of
        // one, where no folder can be created.
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, string.Empty);
        switch (start)
        {
            case "unknown scene":
                return ["--headless", "--frames", "5", "--scene", "Nonexistent", "--data-dir", DataFolder];
            case "data folder that is a file":
                return ["--headless", "--frames", "5", "--data-dir", file];
            case "data folder that cannot be created":
                return ["--headless", "--frames", "5", "--data-dir", Path.Combine(file, "data")];
            case "preference file that is a folder":
                Directory.CreateDirectory(Path.Combine(DataFolder, "prefs.json"));
                return ["--headless", "--frames", "5", "--data-dir", DataFolder];
            // Takes the label of the too long run, and any label without a case of its own, so a
            // new label needs a case above.
            default:
                return ["--headless", "--seconds", "1e9", "--data-dir", DataFolder];
        }
    }
}
