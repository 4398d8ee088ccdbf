namespace Engine.Hosting;

/// <summary>How long a host runs and what it does at the end.</summary>
public sealed record HostOptions
{
    /// <summary>Stop after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Stop once this many seconds have passed (real time in a window, game time headless).</summary>
    public double? MaxSeconds { get; init; }

    /// <summary>Save the last frame drawn as a PNG here (window only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels at start-up; the host's own default without one.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The mouse acts as a finger: its left button and position feed touch 0.</summary>
    public bool Mobile { get; init; }

    /// <summary>Whether a run that has done <paramref name="frames"/> frames over <paramref name="seconds"/> seconds is over.</summary>
    public bool LimitReached(int frames, double seconds) =>
        (MaxFrames is { } maxFrames && frames >= maxFrames) || (MaxSeconds is { } maxSeconds && seconds >= maxSeconds);
}
