namespace Engine.Navigation.Data;

/// <summary>
/// The four grid directions: 0 is -X, 1 is +Z, 2 is +X, 3 is -Z. A diagonal is named by a
/// direction and the next one clockwise from above (0 with 1 is -X+Z).
/// </summary>
internal static class GridDirection
{
    public const int Count = 4;

    public static int OffsetX(int direction) => direction switch { 0 => -1, 2 => 1, _ => 0 };

    public static int OffsetZ(int direction) => direction switch { 1 => 1, 3 => -1, _ => 0 };

    public static int Next(int direction) => (direction + 1) & 3;

    public static int Previous(int direction) => (direction + 3) & 3;
}
