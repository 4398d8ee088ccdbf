using System.Globalization;
using Engine.Raylib.Rendering;

namespace Desktop;

/// <summary>
/// One lobby's timed frames, how many bots were about and in view meanwhile, a note on how it was
/// drawn and, for a window, the average milliseconds of each part of the frame (none headless).
/// </summary>
internal sealed record LobbyMeasurement(FrameSampler Frames, LobbyCrowdSight Sight, string Note, IReadOnlyList<double> PhaseMilliseconds)
{
    public string Summary() =>
        Frames.Summary() + string.Create(CultureInfo.InvariantCulture, $"; {Sight.AverageAbout:F1} bots about, {Sight.AverageInView:F1} in view") + Note;

    /// <summary>What each part of the frame costs more (or less) than in the other lobby; empty headless.</summary>
    public string PhasesBeyond(LobbyMeasurement other)
    {
        if (PhaseMilliseconds.Count == 0 || other.PhaseMilliseconds.Count != PhaseMilliseconds.Count)
            return string.Empty;
        var phases = Enum.GetValues<RenderPhase>();
        return string.Join(", ", phases.Select((phase, i) => string.Create(CultureInfo.InvariantCulture,
            $"{phase} {other.PhaseMilliseconds[i]:F2} -> {PhaseMilliseconds[i]:F2} ms")));
    }
}
