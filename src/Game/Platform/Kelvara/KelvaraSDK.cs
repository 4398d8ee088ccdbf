using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Platform.Kelvara;

/// <summary>
/// The publishing platform's facade: the modules the game reads about the device it runs on and its audio.
/// Set up once at launch, for the current runtime; a runtime that was not set up reads a desktop.
/// </summary>
public static class KelvaraSDK
{
    private static readonly KelvaraDevice Desktop = new(isMobile: false);
    private static readonly ConditionalWeakTable<Runtime, KelvaraDevice> Devices = new();
    private static readonly KelvaraAudio AudioModule = new();

    public static KelvaraDevice Device =>
        Runtime.Current is { } runtime && Devices.TryGetValue(runtime, out var device) ? device : Desktop;

    /// <summary>The platform's audio; it needs a running game (an invalid-operation error otherwise).</summary>
    public static KelvaraAudio Audio => AudioModule;

    public static void Initialize(bool isMobile) =>
        Devices.AddOrUpdate(Runtime.Current ?? throw new InvalidOperationException("No runtime is running."), new KelvaraDevice(isMobile));
}
