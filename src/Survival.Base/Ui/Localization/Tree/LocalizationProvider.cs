/*
 * Answers text look-ups from the tree through a cache of earlier searches. The provider turns a
 * missing key into a KeyNotFoundException, while the cache returns null and remembers it. Cached
 * entries are never dropped, so the tree has to be filled before it is searched: a key added after
 * a failed search for it stays missing here.
 */
namespace Survival.Ui;

/// <summary>Looks texts up in the tree-shaped table. Unlike the flat provider it throws on a missing key.</summary>
public sealed class LocalizationProvider(
    LocalizationCache data,
    ILocalizationLanguage language,
    LocalizationSignal.OnLanguageChanged onLanguageChanged
) : ILocalizationInternal
{
    public LocalizationSignal.OnLanguageChanged OnLanguageChanged => onLanguageChanged;

    /// <summary>
    /// Reads the current language on each call, so a caller such as TextLocalization can keep one
    /// id and ask again after the language changes.
    /// </summary>
    public string GetById(string id) =>
        (data.FindById(id) ?? throw new KeyNotFoundException(id)).Get(language.CurrentLanguage);

    public string Get(string domainKey, bool ignoreException = false) =>
        throw new NotSupportedException("A tree needs the domain and the key apart.");

    public string Get(string domain, string key, bool ignoreException = false) =>
        Get(domain, key, language.CurrentLanguage);

    /// <summary>
    /// The parameter hides the constructor's language, so the current language plays no part here.
    /// </summary>
    public string Get(string domain, string key, Language language) => GetKey(domain, key).Get(language);

    public string Id(string domain, string key) => GetKey(domain, key).Id;

    public LocalizationKey GetKey(string domain, string key) =>
        data.Find(domain, key) ?? throw new KeyNotFoundException(LocalizationCache.Concat(domain, key));
}

/// <summary>Remembers every search of the tree, the fruitless ones too.</summary>
public sealed class LocalizationCache(LocalizationData data)
{
    private readonly Dictionary<string, Domain?> _cachedDomain = [];
    private readonly Dictionary<string, LocalizationKey?> _cachedKey = [];
    private readonly Dictionary<string, LocalizationKey?> _cachedId = [];

    public static string Concat(string domain, string key) => $"{domain}.{key}";

    public Domain? FindDomain(string search) => Remember(_cachedDomain, search, data.Find);

    public LocalizationKey? FindById(string id) => Remember(_cachedId, id, data.FindKeyById);

    public LocalizationKey? Find(string searchDomain, string searchKey) =>
        Remember(_cachedKey, Concat(searchDomain, searchKey), _ => FindDomain(searchDomain)?.Find(searchKey));

    /// <summary>
    /// "Popups.Alert:Header" is split and searched. A string without exactly one colon is answered
    /// only from results already stored under the joined form, "Popups.Alert.Header".
    /// </summary>
    public LocalizationKey? Find(string search) =>
        _cachedKey.GetValueOrDefault(search) ?? (search.Split(':') is [var domain, var key] ? Find(domain, key) : null);

    /// <summary>
    /// TryGetValue tells a remembered null from a name not yet searched, so a miss costs one
    /// search. If the search throws, nothing is stored.
    /// </summary>
    private static T Remember<T>(Dictionary<string, T> cache, string name, Func<string, T> search) =>
        cache.TryGetValue(name, out var known) ? known : cache[name] = search(name);
}
