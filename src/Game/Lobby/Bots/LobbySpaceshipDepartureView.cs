using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Lobby.Bots;

/// <summary>
/// A short beam at the ship's door when a bot boards: it shoots up and narrows away. A bot that
/// boards while the beam still shows starts it again.
/// </summary>
public sealed class LobbySpaceshipDepartureView : Component
{
    private const float Duration = 0.9f;
    private const float RiseShare = 0.25f;

    private Transform? _beam;
    private Vector3 _beamScale = Vector3.One;
    private float _timeLeft;

    internal Transform? Beam
    {
        get => _beam;
        set
        {
            _beam = value;
            if (value == null)
                return;
            _beamScale = value.LocalScale;
            value.GameObject.SetActive(false);
        }
    }

    public bool IsPlaying => _timeLeft > 0f;

    public void Play()
    {
        if (_beam == null)
            return;
        _timeLeft = Duration;
        _beam.GameObject.SetActive(true);
        Show(0f);
    }

    protected override void Update()
    {
        if (_timeLeft <= 0f || _beam == null)
            return;
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0f)
        {
            _beam.GameObject.SetActive(false);
            return;
        }

        Show(1f - _timeLeft / Duration);
    }

    private void Show(float progress)
    {
        var rise = MathF.Min(1f, progress / RiseShare);
        var width = progress <= RiseShare ? 1f : 1f - (progress - RiseShare) / (1f - RiseShare);
        _beam!.LocalScale = new Vector3(_beamScale.X * width, _beamScale.Y * MathF.Max(0.05f, rise), _beamScale.Z * width);
    }
}
