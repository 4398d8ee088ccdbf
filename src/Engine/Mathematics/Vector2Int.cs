namespace Engine.Mathematics;

/// <summary>A pair of whole numbers, such as a column and a row of a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;

    public override string ToString() => $"({X}, {Y})";
}
