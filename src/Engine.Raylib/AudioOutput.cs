using Engine.Diagnostics;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The audio device. Opening it may fail (no sound card, as under a virtual display); the game then
/// runs silent, says so once, and no further audio call is made.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private AudioOutput(bool available)
    {
        Available = available;
    }

    public bool Available { get; private set; }

    public static AudioOutput Open()
    {
        RaylibApi.InitAudioDevice();
        var available = RaylibApi.IsAudioDeviceReady();
        if (!available)
            Log.Info("Audio device unavailable; the game plays silent.");
        return new AudioOutput(available);
    }

    public void Dispose()
    {
        if (Available)
            RaylibApi.CloseAudioDevice();
        Available = false;
    }
}
