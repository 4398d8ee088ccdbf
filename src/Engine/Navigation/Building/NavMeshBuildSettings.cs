namespace Engine.Navigation.Building;

/// <summary>
/// The agent the navigation mesh is baked for and the resolution of the bake. Sizes are in world
/// units, the slope in degrees. The defaults describe a humanoid: radius 0.5, height 2, steps of
/// 0.4, slopes up to 45 degrees, on a grid of 0.25 by 0.1.
/// </summary>
public sealed class NavMeshBuildSettings
{
    public float AgentRadius { get; init; } = 0.5f;

    public float AgentHeight { get; init; } = 2f;

    public float MaxSlope { get; init; } = 45f;

    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Width of one grid cell on the ground plane.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Vertical resolution of the heightfield.</summary>
    public float CellHeight { get; init; } = 0.1f;

    /// <summary>Cells eroded from every edge so that the agent's centre keeps its radius from walls.</summary>
    internal int RadiusInCells => (int)MathF.Ceiling(AgentRadius / CellSize - 1e-4f);

    internal int HeightInCells => (int)MathF.Ceiling(AgentHeight / CellHeight - 1e-4f);

    internal int StepInCells => (int)MathF.Floor(StepHeight / CellHeight + 1e-4f);

    internal void Validate()
    {
        Require(AgentRadius >= 0f, nameof(AgentRadius), "cannot be negative");
        Require(AgentHeight > 0f, nameof(AgentHeight), "must be positive");
        Require(MaxSlope is >= 0f and < 90f, nameof(MaxSlope), "must be in 0..90 degrees");
        Require(StepHeight >= 0f, nameof(StepHeight), "cannot be negative");
        Require(CellSize > 0f, nameof(CellSize), "must be positive");
        Require(CellHeight > 0f, nameof(CellHeight), "must be positive");
    }

    private static void Require(bool condition, string name, string message)
    {
        if (!condition)
            throw new ArgumentException($"{name} {message}.", name);
    }
}
