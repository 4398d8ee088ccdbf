using Engine.Audio;

namespace Game.Platform.Kelvara;

/// <summary>The platform's own audio switch; on the desktop it is the engine's listener volume and pause.</summary>
public sealed class KelvaraAudio
{
    public float Volume
    {
        get => AudioListener.Volume;
        set => AudioListener.Volume = value;
    }

    public bool IsPaused
    {
        get => AudioListener.Pause;
        set => AudioListener.Pause = value;
    }
}
