using Engine.Audio;
using Game.Platform.Kelvara;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Puts the master volume on the engine's output and the platform's audio.</summary>
public static class GameAudioOutput
{
    /// <summary>
    /// Sets the clamped master volume on both and un-pauses them, unless <paramref name="gamePaused"/>
    /// says a game pause holds the sound, which then stays paused until that pause ends.
    /// </summary>
    public static void EnsureGameplayAudible(float masterVolume, bool gamePaused)
    {
        var volume = Math.Clamp(masterVolume, 0f, 1f);
        TrySetKelvaraAudio(volume, gamePaused);
        AudioListener.Pause = gamePaused;
        AudioListener.Volume = volume;
    }

    public static void TrySetKelvaraAudio(float volume, bool? paused = null)
    {
        try
        {
            KelvaraSDK.Audio.Volume = volume;
            if (paused is { } isPaused)
                KelvaraSDK.Audio.IsPaused = isPaused;
        }
        catch (InvalidOperationException)
        {
        }
    }
}
