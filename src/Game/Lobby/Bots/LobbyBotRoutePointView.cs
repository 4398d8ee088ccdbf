using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Lobby.Bots;

/// <summary>A spot bots walk to and wait at for a few seconds, facing its look-at point or, without one, the way the point faces.</summary>
public sealed class LobbyBotRoutePointView : Component
{
    private const float MinLookOffsetSqr = 0.001f;

    private Transform? _lookAtPoint;
    private LobbyBotRoutePointKind _kind = LobbyBotRoutePointKind.Walk;
    private float _approachRadius = 1.25f;
    private float _minWaitTime = 1.5f;
    private float _maxWaitTime = 4f;

    public LobbyBotRoutePointKind Kind
    {
        get => _kind;
        internal set => _kind = value;
    }

    public Vector3 Position => Transform.Position;

    /// <summary>Bots stop anywhere within this radius, so that several do not stand on one spot.</summary>
    public float ApproachRadius
    {
        get => _approachRadius;
        internal set => _approachRadius = value;
    }

    internal Transform? LookAtPoint
    {
        get => _lookAtPoint;
        set => _lookAtPoint = value;
    }

    internal void SetWaitTimes(float min, float max)
    {
        _minWaitTime = min;
        _maxWaitTime = max;
    }

    public float GetWaitTime(LobbyBotRandom random) => random.Range(_minWaitTime, MathF.Max(_minWaitTime, _maxWaitTime));

    /// <summary>Looking level at the look-at point from the bot, or the point's own rotation when there is no point to look at.</summary>
    public Quaternion GetWaitRotation(Vector3 botPosition)
    {
        if (_lookAtPoint is { GameObject.IsDestroyed: false })
        {
            var offset = _lookAtPoint.Position - botPosition;
            offset.Y = 0f;
            if (offset.LengthSquared() > MinLookOffsetSqr)
                return Rotations.LookRotation(offset);
        }

        return Transform.Rotation;
    }
}
