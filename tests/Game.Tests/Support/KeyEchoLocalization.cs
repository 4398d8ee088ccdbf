using Game.Localization;

namespace Game.Tests.Support;

/// <summary>A localization that answers every key with the key itself, with the arguments of a format after it.</summary>
internal sealed class KeyEchoLocalization : ILocalizationService
{
    public event Action? LanguageChanged;

    public ProjectLanguage CurrentLanguage { get; private set; }

    public string Get(string key) => key;

    public string Format(string key, params object?[] args) => args.Length == 0 ? key : key + " " + string.Join(" ", args);

    public bool TryGet(string key, out string value)
    {
        value = key;
        return true;
    }

    public void SetLanguage(ProjectLanguage language)
    {
        CurrentLanguage = language;
        LanguageChanged?.Invoke();
    }
}
