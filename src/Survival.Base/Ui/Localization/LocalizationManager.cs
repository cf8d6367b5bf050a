namespace Survival.Ui;

public interface ILocalization
{
    string Get(string domainKey, bool ignoreException = false);
    void Listen(Action listener);
    void Unlisten(Action listener);
}

/// <summary>Answers a dotted key with its text in the current language.</summary>
public sealed class LocalizationManager : ILocalization
{
    private readonly ILocalizationInternal _provider;

    /// <summary>The answer for a missing key asked for by domain and key.</summary>
    public const string EXEPTION = "Exception";

    /// <summary>The answer for a missing key asked for by its full name.</summary>
    public const string NO_TRANSLATE = "No Translations";

    public LocalizationManager(ILocalizationInternal provider) => _provider = provider;

    public string Get(string domainKey, bool ignoreException = false) => _provider.Get(domainKey, ignoreException);

    public string Get(string domain, string key, bool ignoreException = false) =>
        _provider.Get(domain, key, ignoreException);

    public string Get(string domain, string key, Language language) => _provider.Get(domain, key, language);

    /// <summary>Without arguments the text comes as it stands, braces and all.</summary>
    public string GetText(string domain, params object[]? args) =>
        args is null or [] ? Get(domain) : string.Format(Get(domain), args);

    public void Listen(Action listener) => _provider.OnLanguageChanged.Listen(listener);

    public void Unlisten(Action listener) => _provider.OnLanguageChanged.Unlisten(listener);
}
