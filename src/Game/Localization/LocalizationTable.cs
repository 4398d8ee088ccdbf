namespace Game.Localization;

/// <summary>Every language-dependent text of the game, one entry per key.</summary>
public sealed class LocalizationTable
{
    /// <summary>Where the game's table is kept among the configuration assets.</summary>
    public const string ResourcePath = "Localization/LocalizationTable";

    private LocalizationEntry?[]? _entries = [];

    public IReadOnlyList<LocalizationEntry?> Entries => _entries ?? [];
}
