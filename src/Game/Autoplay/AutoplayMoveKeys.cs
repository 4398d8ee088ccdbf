using System.Numerics;
using Engine.Input;

namespace Game.Autoplay;

/// <summary>The walking keys the built-in player holds for a movement, W A S D as a player uses them.</summary>
public static class AutoplayMoveKeys
{
    private const float AxisThreshold = 0.35f;

    public static void Press(InputState input, Vector2 move)
    {
        input.SetKey(Key.D, move.X > AxisThreshold);
        input.SetKey(Key.A, move.X < -AxisThreshold);
        input.SetKey(Key.W, move.Y > AxisThreshold);
        input.SetKey(Key.S, move.Y < -AxisThreshold);
    }

    public static void Release(InputState input) => Press(input, Vector2.Zero);
}
