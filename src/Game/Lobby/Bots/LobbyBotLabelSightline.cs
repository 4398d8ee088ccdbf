using System.Numerics;
using Engine.Physics;

namespace Game.Lobby.Bots;

/// <summary>Whether the level's solid geometry stands between the camera and a name label.</summary>
public sealed class LobbyBotLabelSightline
{
    /// <summary>The last stretch before the label is not tested, so that geometry the label merely touches does not hide it.</summary>
    private const float LabelClearance = 0.3f;

    private readonly int _obstacleMask;

    public LobbyBotLabelSightline(int obstacleMask)
    {
        _obstacleMask = obstacleMask;
    }

    public int Probes { get; private set; }

    public bool IsBlocked(Vector3 eye, Vector3 label)
    {
        Probes++;
        var offset = label - eye;
        var distance = offset.Length() - LabelClearance;
        if (distance <= 0f)
            return false;
        return Physics.Raycast(eye, offset / (distance + LabelClearance), distance, _obstacleMask, QueryTriggerInteraction.Ignore);
    }
}
