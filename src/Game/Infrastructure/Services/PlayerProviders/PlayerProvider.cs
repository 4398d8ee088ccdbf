using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Game.Infrastructure.Services.PlayerProviders;

/// <summary>Holds the player transform the scene initializer set; a destroyed one counts as not set.</summary>
public sealed class PlayerProvider : IPlayerProvider
{
    private Transform? _playerTransform;

    public Transform PlayerTransform =>
        _playerTransform is { GameObject.IsDestroyed: false }
            ? _playerTransform
            : throw new InvalidOperationException("PlayerProvider has no player. Call SetPlayer before reading it.");

    /// <summary>The player's transform when one is set and alive.</summary>
    public bool TryGetPlayerTransform([NotNullWhen(true)] out Transform? playerTransform)
    {
        playerTransform = _playerTransform is { GameObject.IsDestroyed: false } ? _playerTransform : null;
        return playerTransform != null;
    }

    public void SetPlayer(Transform playerTransform)
    {
        ArgumentNullException.ThrowIfNull(playerTransform);
        _playerTransform = playerTransform;
    }
}
