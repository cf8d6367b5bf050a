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

    public string Get(string domainKey, bool ignoreException = false) =>
        data.Find(domainKey)?.Get(language.CurrentLanguage)
        ?? Miss(domainKey, $"Get| key={domainKey}", ignoreException, LocalizationManager.NO_TRANSLATE);

    public string Get(string domain, string key, bool ignoreException = false) =>
        Get(domain, key, language.CurrentLanguage, ignoreException);

    public string Get(string domain, string key, Language language) => Get(domain, key, language, false);

    public string Id(string domain, string key) => data.Find($"{domain}.{key}")?.Id ?? "";

    private string Get(string domain, string key, Language wanted, bool quietly) =>
        data.Find($"{domain}.{key}")?.Get(wanted)
        ?? Miss($"{domain}.{key}", $"Get| domain={domain}. key={key}", quietly, LocalizationManager.EXEPTION);

    private string Miss(string name, string request, bool quietly, string answer)
    {
        if (!quietly && _missing.Add(name))
            Log.Warning($"[{nameof(PlainLocalizationProvider)}] {request}. ex=There is no such key");
        return answer;
    }
}
