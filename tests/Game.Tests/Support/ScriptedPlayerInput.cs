using System.Numerics;
using Game.Player.Inputs;

namespace Game.Tests.Support;

/// <summary>The player's input set by a test: a stick held in a direction, jump pressed on every frame it is asked.</summary>
internal sealed class ScriptedPlayerInput : IPlayerInput
{
    public Vector2 Movement { get; set; }

    public bool Jumping { get; set; }

    public Vector2 GetMovementInput() => Movement;

    public bool IsJumpPressed() => Jumping;

    public bool IsFireHeld() => false;
}
