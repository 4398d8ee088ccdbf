namespace Engine.Animation;

/// <summary>
/// Everything about a controller that its animators share, worked out once: parameter indices,
/// the parts its clips animate (by path) and which channels of each, and the layers' states.
/// </summary>
internal sealed class ControllerLayout
{
    private readonly Dictionary<string, int> _parameterByName;
    private readonly Dictionary<int, int> _parameterByHash;
    private readonly HashSet<string> _warnedNames = new();
    private readonly HashSet<int> _warnedHashes = new();

    public ControllerLayout(
        AnimatorController controller,
        Dictionary<string, int> parameterByName,
        Dictionary<int, int> parameterByHash,
        string[] partPaths,
        PoseChannels[] partChannels,
        CompiledLayer[] layers,
        CompiledState[] states,
        int maxLeaves)
    {
        Controller = controller;
        Parameters = controller.Parameters;
        _parameterByName = parameterByName;
        _parameterByHash = parameterByHash;
        PartPaths = partPaths;
        PartChannels = partChannels;
        Layers = layers;
        States = states;
        MaxLeaves = maxLeaves;
    }

    public AnimatorController Controller { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters { get; }

    public string[] PartPaths { get; }

    public PoseChannels[] PartChannels { get; }

    public CompiledLayer[] Layers { get; }

    /// <summary>All states, by global index.</summary>
    public CompiledState[] States { get; }

    /// <summary>The most leaf clips any one state has.</summary>
    public int MaxLeaves { get; }

    public int FindParameter(string name) => _parameterByName.GetValueOrDefault(name, -1);

    public int FindParameter(int hash) => _parameterByHash.GetValueOrDefault(hash, -1);

    /// <summary>True the first time a name is complained about, so each problem is logged once per controller.</summary>
    public bool FirstComplaint(string name) => _warnedNames.Add(name);

    public bool FirstComplaint(int hash) => _warnedHashes.Add(hash);
}
