/*
 * Forwards to the clock of Runtime.Current, looked up on each access, so values follow a change of
 * runtime and throw when there is none. TimeSinceStart is scaled time, and setting a negative
 * TimeScale throws.
 */
using Engine.Core;

namespace Engine.Timing;

/// <summary>The current runtime's clock, for game code.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current?.Time ?? throw new InvalidOperationException("No runtime is running.");

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static double TimeSinceStart => State.Time;

    public static double UnscaledTime => State.UnscaledTime;

    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
