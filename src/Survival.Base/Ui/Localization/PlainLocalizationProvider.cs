using System.Text;

namespace Survival.Ui;

/// <summary>A source of texts.</summary>
public interface ILocalizationInternal
{
    string GetById(string id);
    string Get(string domainKey, bool ignoreException = false);
    string Get(string domain, string key, bool ignoreException = false);
    string Get(string domain, string key, Language language);
    string Id(string domain, string key);
    LocalizationSignal.OnLanguageChanged OnLanguageChanged { get; }
}

/// <summary>Looks texts up in the flat table. It never fails: a missing key gets a fixed answer.</summary>
public sealed class PlainLocalizationProvider : ILocalizationInternal
{
    private readonly PlainLocalizationData _data;
    private readonly ILocalizationLanguage _language;
    private readonly LocalizationSignal.OnLanguageChanged _onLanguageChanged;

    // One builder for every provider, in which a domain, a dot and a key are put together.
    private static readonly RunLocal<StringBuilder> Builder = new(() => new());

    public PlainLocalizationProvider(
        PlainLocalizationData data,
        ILocalizationLanguage language,
        LocalizationSignal.OnLanguageChanged onLanguageChanged
    ) => (_data, _language, _onLanguageChanged) = (data, language, onLanguageChanged);

    public LocalizationSignal.OnLanguageChanged OnLanguageChanged => _onLanguageChanged;

    public string GetById(string id)
    {
        try
        {
            return Single(Scan(id, byId: true)).Get(_language.CurrentLanguage);
        }
        catch (Exception error)
        {
            return Warn($"GetById| id={id}. ex={error.Message}", false);
        }
    }

    /// <summary>A name that the table lacks is answered "No Translations", with nothing written.</summary>
    public string Get(string domainKey, bool ignoreException = false)
    {
        if (_data is null || _language is null)
            return "-";
        try
        {
            var (found, count) = Scan(domainKey, byId: false);
            if (count > 1)
                throw Several();
            return found is null ? LocalizationManager.NO_TRANSLATE : found.Get(_language.CurrentLanguage);
        }
        catch (Exception error)
        {
            if (!ignoreException)
                Log.Error($"[{nameof(PlainLocalizationProvider)}] Get| key={domainKey}. ex={error.Message}");
            return LocalizationManager.EXEPTION;
        }
    }

    public string Get(string domain, string key, bool ignoreException = false)
    {
        var name = Compose(domain, key);
        try
        {
            return Single(Scan(name, byId: false)).Get(_language.CurrentLanguage);
        }
        catch (Exception error)
        {
            return Warn($"Get| domain={domain}. key={key}. ex={error.Message}", ignoreException);
        }
    }

    public string Get(string domain, string key, Language language)
    {
        var name = Compose(domain, key);
        try
        {
            return Single(Scan(name, byId: false)).Get(language);
        }
        catch (Exception)
        {
            Log.Info($"[{nameof(PlainLocalizationProvider)}] Get| domain={domain}. key={key}. language={language}");
            return LocalizationManager.EXEPTION;
        }
    }

    public string Id(string domain, string key) => _data.Find(Compose(domain, key))?.Id ?? "";

    // The whole list, by hand: labels and bars look their texts up at every refresh, and a query over the name would
    // make a closure each time. Two matches are as many as it needs to tell a failure.
    private (LocalizationKey? Key, int Count) Scan(string wanted, bool byId)
    {
        var (found, count) = ((LocalizationKey?)null, 0);
        var keys = _data.Keys;
        for (var i = 0; i < keys.Count && count < 2; i++)
            if ((byId ? keys[i].Id : keys[i].Name) == wanted)
                (found, count) = (found ?? keys[i], count + 1);
        return (found, count);
    }

    private static LocalizationKey Single((LocalizationKey? Key, int Count) found) =>
        found switch
        {
            (_, > 1) => throw Several(),
            ({ } key, _) => key,
            _ => throw new InvalidOperationException("Sequence contains no matching element"),
        };

    private static InvalidOperationException Several() => new("Sequence contains more than one matching element");

    private static string Compose(string domain, string key) =>
        Builder.Value.Clear().Append(domain).Append('.').Append(key).ToString();

    /// <summary>Unless asked to be quiet, warns of a failed lookup; the answer is always "Exception".</summary>
    private static string Warn(string request, bool quietly)
    {
        if (!quietly)
            Log.Warning($"[{nameof(PlainLocalizationProvider)}] {request}");
        return LocalizationManager.EXEPTION;
    }
}
