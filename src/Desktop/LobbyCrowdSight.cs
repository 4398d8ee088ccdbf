/*
 * Each call to Count adds the bots active and in view at that moment to running sums, and the
 * averages divide those by the number of calls: 90 bots over 30 calls give 3.0.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Lobby.Bots;

namespace Desktop;

/// <summary>Counts, frame by frame, the crowd's bots that are about and those the main camera can see.</summary>
internal sealed class LobbyCrowdSight
{
    private readonly LobbyBotCrowdView _crowd;
    private long _about;
    private long _inView;
    private int _frames;

    public LobbyCrowdSight(LobbyBotCrowdView crowd)
    {
        _crowd = crowd;
    }

    public double AverageAbout => _frames == 0 ? 0.0 : (double)_about / _frames;

    public double AverageInView => _frames == 0 ? 0.0 : (double)_inView / _frames;

    public void Count()
    {
        _frames++;
        var camera = Camera.Main is { } main ? LobbyBotCameraSnapshot.Of(main) : default;
        foreach (var bot in _crowd.PoolParent.Children)
        {
            // Inactive children of the pool enter neither sum, so the number in view cannot exceed
            // the number about.
            if (!bot.GameObject.ActiveSelf)
                continue;
            _about++;
            if (LobbyBotAnimationLod.IsInView(camera, bot.Position))
                _inView++;
        }
    }
}
