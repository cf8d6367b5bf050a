/*
 * Keeps the top domains of the text table and resolves dotted names, ids and "domain:key" strings.
 * A look-up by name finds the domain first, then searches that domain and everything below it.
 * AddKey creates the domains that are missing and gives the key a generated id and the table's
 * languages.
 */
namespace Survival.Ui;

/// <summary>A table of texts whose keys live in nested domains.</summary>
public sealed class LocalizationData(params Language[] languages)
{
    public Language[] Languages { get; } = languages;
    public List<Domain> Domains { get; } = [];

    /// <summary>
    /// A dotted path may begin at a top domain or at its child, so "Alert.Shop" can match inside
    /// "Popups"; matches under two tops throw. An undotted name finds top domains only.
    /// </summary>
    public Domain? Find(string domain) =>
        domain.Contains('.')
            ? Domains.Select(top => top.Path(domain.Split('.'))).SingleOrDefault(found => found is not null)
            : Domains.SingleOrDefault(top => top.Name == domain);

    public Domain? FindById(string id) => Domains.Find(top => top.FindById(id) is not null);

    public LocalizationKey? FindKeyById(string id) => FindById(id)?.FindById(id);

    public LocalizationKey? Get(string searchDomain, string searchKey) => Find(searchDomain)?.Find(searchKey);

    /// <summary>Takes "domain:key".</summary>
    public LocalizationKey? Get(string search) => search.Split(':') is [var domain, var key] ? Get(domain, key) : null;

    public void AddKey(string domain, string key) =>
        (Find(domain) ?? AddDomain(domain)).Add(key, GenerateId(), Languages);

    public Domain AddDomain(string domain)
    {
        var path = domain.Split('.');
        if (Find(path[0]) is not { } top)
            Domains.Add(top = new Domain(path[0]));
        // The path still includes its first segment, which is harmless because the top domain
        // accepts its own name and stays where it is.
        return top.AddPath(path);
    }

    public string GenerateId() => LocalizationKey.GenerateId(id => FindById(id) is not null);

    /// <summary>Writes the table as text, a line to a key.</summary>
    public string Deserialize()
    {
        var builder = new System.Text.StringBuilder();
        Domains.ForEach(top => top.Deserialize(builder, $"{top.Name}."));
        return builder.ToString();
    }
}
