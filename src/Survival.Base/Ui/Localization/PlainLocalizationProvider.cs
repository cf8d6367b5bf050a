namespace Survival.Ui;

/// <summary>A source of texts.</summary>
public interface ILocalizationInternal
{
    LocalizationSignal.OnLanguageChanged OnLanguageChanged { get; }

    string GetById(string id);
    string Get(string domainKey, bool ignoreException = false);
    string Get(string domain, string key, bool ignoreException = false);
    string Get(string domain, string key, Language language);
    string Id(string domain, string key);
}

/// <summary>Looks texts up in the flat table. It never fails: a missing key gets a fixed answer.</summary>
public sealed class PlainLocalizationProvider(
    PlainLocalizationData data,
    ILocalizationLanguage language,
    LocalizationSignal.OnLanguageChanged onLanguageChanged
) : ILocalizationInternal
{
    private readonly HashSet<string> _missing = [];

    public LocalizationSignal.OnLanguageChanged OnLanguageChanged => onLanguageChanged;

    /// <summary>The keys that were needed during this run and do not exist.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    public string GetById(string id) =>
        data.FindById(id)?.Get(language.CurrentLanguage)
        ?? Miss(id, $"GetById| id={id}", false, LocalizationManager.EXEPTION);

    /// <summary>A name that the table lacks is answered "No Translations", with nothing written.</summary>
    public string Get(string domainKey, bool ignoreException = false) =>
        data.Find(domainKey)?.Get(language.CurrentLanguage) ?? LocalizationManager.NO_TRANSLATE;

    public string Get(string domain, string key, bool ignoreException = false) =>
        data.Find($"{domain}.{key}")?.Get(language.CurrentLanguage)
        ?? Miss($"{domain}.{key}", $"Get| domain={domain}. key={key}", ignoreException, LocalizationManager.EXEPTION);

    public string Get(string domain, string key, Language language)
    {
        if (data.Find($"{domain}.{key}")?.Get(language) is { } text)
            return text;
        Log.Info($"[{nameof(PlainLocalizationProvider)}] Get| domain={domain}. key={key}. language={language}");
        return LocalizationManager.EXEPTION;
    }

    public string Id(string domain, string key) => data.Find($"{domain}.{key}")?.Id ?? "";

    /// <summary>
    /// Warns once for each name: a label that asks every frame for a missing key would otherwise add a line to the
    /// log file every frame.
    /// </summary>
    private string Miss(string name, string request, bool quietly, string answer)
    {
        if (!quietly && _missing.Add(name))
            Log.Warning($"[{nameof(PlainLocalizationProvider)}] {request}. ex=There is no such key");
        return answer;
    }
}
