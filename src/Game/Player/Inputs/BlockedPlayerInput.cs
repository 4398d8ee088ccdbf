using System.Numerics;
using Game.Infrastructure.Services.InputService;

namespace Game.Player.Inputs;

/// <summary>
/// Passes the wrapped input through unless the gameplay input blocker is held; while it is, it
/// reports no input and does not ask the wrapped input at all (so a latched press stays latched).
/// </summary>
public sealed class BlockedPlayerInput : IPlayerInput
{
    private readonly IPlayerInput? _input;
    private readonly GameplayInputBlocker? _inputBlocker;

    public BlockedPlayerInput(IPlayerInput? input, GameplayInputBlocker? inputBlocker)
    {
        _input = input;
        _inputBlocker = inputBlocker;
    }

    private bool IsBlocked => _inputBlocker is { IsBlocked: true };

    public Vector2 GetMovementInput() => !IsBlocked && _input != null ? _input.GetMovementInput() : Vector2.Zero;

    public bool IsJumpPressed() => !IsBlocked && _input != null && _input.IsJumpPressed();

    public bool IsFireHeld() => !IsBlocked && _input != null && _input.IsFireHeld();
}
