using Engine.Persistence;
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>
/// The three volumes the player sets, kept in the preference store. Stored values are taken as
/// they are; a change is clamped to 0..1 and written to disk at once.
/// </summary>
public sealed class GameAudioSettingsService : IInitializable
{
    public const string MasterVolumeKey = "Audio.MasterVolume";
    public const string MusicVolumeKey = "Audio.MusicVolume";
    public const string SfxVolumeKey = "Audio.SfxVolume";

    /// <summary>Below this a volume counts as off.</summary>
    public const float AudibleThreshold = 0.001f;

    public float MasterVolume { get; private set; } = 1f;

    public float MusicVolume { get; private set; } = 1f;

    public float SfxVolume { get; private set; } = 1f;

    public bool IsMusicAudible => MasterVolume > AudibleThreshold && MusicVolume > AudibleThreshold;

    public bool IsSfxAudible => MasterVolume > AudibleThreshold && SfxVolume > AudibleThreshold;

    public void Initialize()
    {
        MasterVolume = PlayerPrefs.GetFloat(MasterVolumeKey, 1f);
        MusicVolume = PlayerPrefs.GetFloat(MusicVolumeKey, 1f);
        SfxVolume = PlayerPrefs.GetFloat(SfxVolumeKey, 1f);
    }

    public void SetMasterVolume(float volume) => MasterVolume = Save(MasterVolumeKey, volume);

    public void SetMusicVolume(float volume) => MusicVolume = Save(MusicVolumeKey, volume);

    public void SetSfxVolume(float volume) => SfxVolume = Save(SfxVolumeKey, volume);

    private static float Save(string key, float volume)
    {
        var clamped = Math.Clamp(volume, 0f, 1f);
        PlayerPrefs.SetFloat(key, clamped);
        PlayerPrefs.Save();
        return clamped;
    }
}
