/*
 * Follows analytics events from GameplayAnalyticsService through the Firebase initialization gate
 * to the event file. Started begins the dependency check, which finishes as frames are stepped;
 * until it succeeds events are dropped, not queued, and after a failure no file appears. One test
 * works on FirebaseAnalytics directly to cover a file whose last line was cut off. AssertEvent
 * parses a written line and checks its time, name and single parameter.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Game.Infrastructure.Services.AnalyticsServices;
using Game.Infrastructure.Services.FirebaseServices;
using Game.Platform.Firebase;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AnalyticsServices;

/// <summary>Analytics events through the local analytics service, which writes them as JSON lines.</summary>
public sealed class GameplayAnalyticsServiceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    /// <summary>
    /// A new folder for each test case, so events found there were written by that case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("analytics-").FullName;

    private string EventFile => Path.Combine(_folder, "analytics.jsonl");

    public void Dispose()
    {
        // The runtime ends before the folder that its services write to is removed.
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void EventsBeforeTheDependencyCheckIsReadyAreDroppedAndLaterOnesWritten()
    {
        var firebase = Started(new FirebaseSettings { EventFilePath = EventFile, DependencyCheckSeconds = 1f });
        var analytics = new GameplayAnalyticsService(firebase);

        analytics.LogWaveCompleted(1);
        // Half of the 1 second check at 60 frames to the second; the 40 frames below bring the
        // total to 70, past its end.
        _headless.StepFrames(30);
        analytics.LogWaveCompleted(2);
        _headless.StepFrames(40);
        Assert.True(firebase.IsReady);
        analytics.LogWaveCompleted(3);
        analytics.LogPlayerDied(3);

        var lines = File.ReadAllLines(EventFile);
        // Waves 1 and 2 were logged before the check was done and must not turn up later.
        Assert.Equal(2, lines.Length);
        AssertEvent(lines[0], "wave_completed", "wave_number", 3);
        AssertEvent(lines[1], "player_died", "highest_wave_number", 3);
        Assert.Contains((LogLevel.Information, "Firebase initialized successfully."), _headless.Lines);
    }

    [Fact]
    public void AFailedDependencyCheckIsAnErrorAndKeepsAnalyticsOff()
    {
        var firebase = Started(new FirebaseSettings { EventFilePath = EventFile, DependencyCheckSeconds = 0.1f, DependencyStatus = DependencyStatus.UnavailableOther });
        _headless.StepFrames(30);

        new GameplayAnalyticsService(firebase).LogWaveCompleted(1);

        Assert.False(firebase.IsReady);
        Assert.False(File.Exists(EventFile));
        Assert.Contains((LogLevel.Error, "Firebase dependencies are not available: UnavailableOther"), _headless.Lines);
    }

    [Fact]
    public void ALineCutShortByACrashIsClosedSoTheNextEventStaysReadable()
    {
        // The formatted text includes its own line end, so the file holds one full event and then
        // 20 characters with no line end.
        var whole = Encoding.UTF8.GetString(FirebaseAnalytics.FormatLine(DateTime.UtcNow, "wave_completed", [new AnalyticsParameter("wave_number", 1)]));
        File.WriteAllText(EventFile, whole + whole[..20]);

        // A new instance meets the existing file, as after a restart, and has to end the broken
        // line before appending. Otherwise the second event would run on from the fragment and
        // could not be parsed.
        new FirebaseAnalytics(EventFile).LogEvent("wave_completed", new AnalyticsParameter("wave_number", 2));

        var lines = File.ReadAllLines(EventFile);
        Assert.Equal(3, lines.Length);
        AssertEvent(lines[0], "wave_completed", "wave_number", 1);
        // The fragment is kept as it was, so a reader of the file must allow for a line that is
        // not valid JSON.
        Assert.Equal(whole[..20], lines[1]);
        AssertEvent(lines[2], "wave_completed", "wave_number", 2);
    }

    private FirebaseInitializationService Started(FirebaseSettings settings)
    {
        var service = new FirebaseInitializationService(new FirebaseApp(settings));
        _headless.Runtime.RunOnMainContext(service.Initialize);
        return service;
    }

    private static void AssertEvent(string line, string name, string parameter, int value)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        // Passing the line makes a failure print the text whose time could not be parsed.
        Assert.True(DateTime.TryParse(root.GetProperty("time").GetString(), out _), line);
        Assert.Equal(name, root.GetProperty("event").GetString());
        var parameters = root.GetProperty("params");
        Assert.Equal(value, parameters.GetProperty(parameter).GetInt32());
        Assert.Single(parameters.EnumerateObject());
    }
}
